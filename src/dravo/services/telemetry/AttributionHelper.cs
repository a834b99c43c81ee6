using Dravo.Core;

namespace Dravo.HyperCasualSetup;

/// <summary>Sends the attribution event that is configured for a level's number when that level starts.</summary>
public sealed class AttributionHelper : Behaviour
{
    public GameContextWithAnalytics gameContext = null!;

    public AttributionLevelEvent[] events = [];

    /// <summary>Kept for the purchase that removes advertising, which the game does not sell.</summary>
    public string noAdsProductId = "";

    public string noAdsPurchaseEvent = "";

    private readonly Dictionary<int, string> _eventDictionary = [];

    protected override void OnStart()
    {
        foreach (AttributionLevelEvent levelEvent in events)
        {
            _eventDictionary[levelEvent.linearNumber] = levelEvent.@event;
        }

        gameContext ??= SceneObject.Require<GameContextWithAnalytics>();
        gameContext.GetMenuManagerSafe(flow => flow.onPlayerCreated += PlayerCreated);
    }

    private void PlayerCreated(UI.MenuManager flow, LevelPlayer player) => player.OnGameStart += _ => GameStarted(flow);

    private void GameStarted(UI.MenuManager flow)
    {
        if (flow.TryGetLastOpenedLinearIndex(out int index) && _eventDictionary.TryGetValue(index + 1, out string? token))
        {
            OutsideServices.Attribution.TrackEvent(token);
        }
    }

    /// <summary>The attribution service's token for the start of the level with a number, counted from 1.</summary>
    [Serializable]
    public struct AttributionLevelEvent
    {
        public int linearNumber;
        public string @event;
    }
}
