namespace Dravo;

/// <summary>The attribution client of this machine: it keeps the events that it is given.</summary>
public sealed class LocalAttributionSdk : RecordingBackEnd, IAttributionSdk
{
    public void TrackEvent(string token) => Record($"{nameof(TrackEvent)} {token}");
}
