namespace Dravo.Tests.Engine;

/// <summary>Writes each hook that it gets into a journal, as "name hook", and can react to one of them.</summary>
internal sealed class Probe(List<string> journal, string? trigger = null, Action<Probe>? reaction = null) : Behaviour
{
    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("step");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnAppQuit() => Note("quit");

    private void Note(string hook)
    {
        journal.Add($"{Name} {hook}");
        if (hook == trigger)
        {
            reaction?.Invoke(this);
        }
    }
}
