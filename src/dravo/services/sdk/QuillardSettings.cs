namespace Dravo.QuillardSDK;

/// <summary>Who the game is to the analytics service. The values come from the service settings, never from the game.</summary>
public sealed class QuillardSettings : DataAsset
{
    public string GameID = "";

    /// <summary>Signs requests; it stays inside the core.</summary>
    public string GameSecret = "";

    /// <summary>The settings of this run's <see cref="ServiceSettings"/>.</summary>
    public static QuillardSettings FromServiceSettings()
    {
        ServiceSettings services = ServiceSettings.Current;
        return Create("QuillardSettings", new QuillardSettings { GameID = services.GameId, GameSecret = services.GameSecret });
    }
}
