using System.Collections.Concurrent;

namespace Dravo.App;

/// <summary>
/// Prints the log as plain text. A warning or an error that comes again, as one in a frame hook will, is printed only once.
/// </summary>
internal sealed class ConsoleLog : IDisposable
{
    private readonly ConcurrentDictionary<LogEntry, bool> _printed = new();

    public ConsoleLog() => Log.Received += Print;

    public bool SawError => _printed.Keys.Any(entry => entry.IsError);

    public void Dispose() => Log.Received -= Print;

    private void Print(LogEntry entry)
    {
        // Messages may carry the colour tags of the in-game log viewer, which a console would show as they are.
        string message = RichText.Plain(entry.Message);
        if (entry.Type == LogType.Info)
        {
            Console.WriteLine(message);
        }
        else if (_printed.TryAdd(entry, true))
        {
            Console.Error.WriteLine(entry switch
            {
                { IsError: false } => $"warning: {message}",
                { StackTrace.Length: 0 } => $"error: {message}",
                _ => $"error: {message}\n{entry.StackTrace}",
            });
        }
    }
}
