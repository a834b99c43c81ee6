namespace Dravo.Content.Samples;

/// <summary>Switches another object on and off in turn, beginning with off.</summary>
public sealed class ComingAndGoing : Behaviour
{
    public SceneObject target = null!;
    public float secondsAway = 1f;
    public float secondsPresent = 5f;

    protected override void OnFrame() => target.IsActive = Clock.Time % (secondsAway + secondsPresent) >= secondsAway;
}
