namespace Dravo.Content.Game;

/// <summary>
/// Keeps a figure's feet in step with the ground that it covers, and kicks up a puff of dust every stride. It only watches
/// where its object goes; whatever moves the object is left alone.
/// </summary>
public sealed class Footsteps : Behaviour
{
    // Slower than this, in units a second, the figure stands; a longer jump in one frame is a warp, not a step.
    private const float StandingSpeed = 0.2f;
    private const float LongestStep = 1.5f;
    private const float FastestPace = 3f;

    private static readonly int s_pace = Animator.Hash(PersonClips.Pace);

    public Animator animator = null!;

    /// <summary>Whether the pace follows the speed. Off for a character whose own module sets it.</summary>
    public bool setsPace = true;

    /// <summary>Played once each <see cref="stride"/>.</summary>
    public ParticleEmitter? dust;

    /// <summary>Units between two puffs of dust.</summary>
    public float stride = 1.4f;

    private Vector3 _last;
    private float _travelled;

    protected override void OnStart() => _last = Transform.Position;

    protected override void OnLateFrame()
    {
        Vector3 step = Transform.Position - _last;
        _last = Transform.Position;
        step.Y = 0f;
        float distance = step.Length();
        float speed = Clock.DeltaTime > 0f ? distance / Clock.DeltaTime : 0f;
        if (speed < StandingSpeed || distance > LongestStep)
        {
            _travelled = 0f;
            return;
        }

        float ground = PersonClips.GroundSpeed(animator.CurrentState(0).NameHash);
        if (setsPace && ground > 0f)
        {
            animator.SetFloat(s_pace, MathF.Min(speed / ground, FastestPace));
        }

        _travelled += distance;
        if (_travelled >= stride)
        {
            _travelled -= stride;
            dust?.Play();
        }
    }
}
