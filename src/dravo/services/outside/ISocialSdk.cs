namespace Dravo;

/// <summary>What the game asks of the social network's client: app activations and standard app events.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <param name="onInitialized">Called once the client is ready.</param>
    void Init(Action onInitialized);

    void ActivateApp();

    void SetAdvertiserTrackingEnabled(bool enabled);

    /// <param name="valueToSum">None for an event that counts nothing.</param>
    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters);
}
