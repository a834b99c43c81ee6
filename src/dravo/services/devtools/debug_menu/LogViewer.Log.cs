namespace Dravo;

public sealed partial class LogViewer
{
    /// <summary>One message, as it was logged.</summary>
    [Serializable]
    public record struct Log(string condition, string stackTrace, LogType type);
}
