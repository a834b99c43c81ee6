namespace Dravo.Engine;

/// <summary>Where one clip of a <see cref="ClipPlayer"/> stands and how fast it runs.</summary>
public sealed class ClipPlayback
{
    internal ClipPlayback(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }

    public float Length => Clip.Length;

    /// <summary>Seconds played. It keeps growing while the clip loops.</summary>
    public float Time { get; set; }

    /// <summary>Lasts over stops and restarts. At 0 the clip moves only when <see cref="Time"/> is set.</summary>
    public float Speed { get; set; } = 1f;

    internal bool HasEnded => !Clip.Loops && (Speed < 0f ? Time <= 0f : Time >= Length);

    internal void Rewind() => Time = Speed < 0f ? Length : 0f;
}
