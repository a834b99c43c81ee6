namespace Dravo.Content.Samples;

/// <summary>Writes the findings of the trigger checks, as they are logged, onto a board.</summary>
public sealed class FindingsBoard : Behaviour
{
    public WorldText text = null!;

    protected override void OnEnable() => Log.Received += Note;

    protected override void OnDisable() => Log.Received -= Note;

    // A finding names what was tried before a colon; the bare "enter" and "exit" of each body are left out.
    private void Note(LogEntry entry)
    {
        if (entry.Message.Contains(':'))
        {
            text.Text = text.Text.Length == 0 ? entry.Message : $"{text.Text}\n{entry.Message}";
        }
    }
}
