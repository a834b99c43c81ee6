namespace Dravo.Desktop;

/// <summary>No window can be opened. The message is one sentence for the player.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
