namespace Dravo.App;

/// <summary>The program cannot start as it was asked to. The message is one sentence for the player.</summary>
internal sealed class StartupException(string message) : Exception(message);
