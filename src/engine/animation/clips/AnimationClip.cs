namespace Dravo.Engine;

/// <summary>
/// Key-framed motion of an object and its descendants, played by an <see cref="Animator"/> or a <see cref="ClipPlayer"/>.
/// </summary>
public sealed class AnimationClip : Asset
{
    /// <param name="length">Seconds, above 0. A still pose is a short clip with one key on each track.</param>
    public AnimationClip(string name, float length, bool loops, IReadOnlyList<ClipTrack> tracks)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Name = name;
        Length = length;
        Loops = loops;
        Tracks = tracks;
    }

    /// <summary>Seconds for one pass.</summary>
    public float Length { get; }

    public bool Loops { get; }

    public IReadOnlyList<ClipTrack> Tracks { get; }

    /// <summary>The place in the clip that shows after some seconds of playing: wrapped round, or held at the ends.</summary>
    internal float Wrap(float time) => Loops ? time - (MathF.Floor(time / Length) * Length) : Math.Clamp(time, 0f, Length);
}
