using System.Collections.Concurrent;

namespace Dravo.App;

/// <summary>Prints the log. A warning or an error that comes again, as one in a frame hook will, is printed only once.</summary>
internal sealed class ConsoleLog : IDisposable
{
    private readonly ConcurrentDictionary<LogEntry, bool> _printed = new();

    public ConsoleLog() => Log.Received += Print;

    public bool SawError => _printed.Keys.Any(entry => entry.IsError);

    public void Dispose() => Log.Received -= Print;

    private void Print(LogEntry entry)
    {
        if (entry.Type == LogType.Info)
        {
            Console.WriteLine(entry.Message);
        }
        else if (_printed.TryAdd(entry, true))
        {
            Console.Error.WriteLine(entry.IsError ? $"error: {entry.Message}\n{entry.StackTrace}" : $"warning: {entry.Message}");
        }
    }
}
