namespace Dravo.Engine;

/// <summary>A short silent film, held as one sprite for each frame.</summary>
public sealed class VideoClip : Asset
{
    public VideoClip(string name, IReadOnlyList<Sprite> frames, float framesPerSecond)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerSecond);
        Name = name;
        Frames = frames;
        FramesPerSecond = framesPerSecond;
    }

    public IReadOnlyList<Sprite> Frames { get; }

    public float FramesPerSecond { get; }
}
