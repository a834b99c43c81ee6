namespace Dravo;

/// <summary>What the game asks of the attribution service's client.</summary>
public interface IAttributionSdk
{
    /// <param name="token">The service's name for the event.</param>
    void TrackEvent(string token);
}
