using System.Collections.Concurrent;

namespace Dravo.Content.Samples;

/// <summary>Writes the findings of the trigger checks onto a board, as they are logged.</summary>
public sealed class FindingsBoard : Behaviour
{
    public WorldText text = null!;

    // The log may speak from any thread; the board is written on the main one.
    private readonly ConcurrentQueue<string> _findings = new();

    protected override void OnEnable() => Log.Received += Note;

    protected override void OnDisable() => Log.Received -= Note;

    protected override void OnFrame()
    {
        while (_findings.TryDequeue(out string? finding))
        {
            text.Text = text.Text.Length == 0 ? finding : $"{text.Text}\n{finding}";
        }
    }

    /// <summary>Keeps what the checks conclude, and leaves out the "enter" and "exit" of each body on the way.</summary>
    private void Note(LogEntry entry)
    {
        if (entry.Type == LogType.Info && (entry.Message.StartsWith("standart ", StringComparison.Ordinal)
            || entry.Message.Contains(" inside collider: ", StringComparison.Ordinal)))
        {
            _findings.Enqueue(entry.Message);
        }
    }
}
