namespace Dravo;

/// <summary>The older form of <see cref="AudioEffect"/>: one clip for each part, always at full volume.</summary>
public sealed class DeprectedAudioEffect : ASoundEffect
{
    public SoundClip? startClip;
    public SoundClip? cycleClip;
    public SoundClip? endClip;

    protected override float StartVolume => 1f;

    protected override SoundClip? ChooseStartClip() => startClip;

    protected override SoundClip? ChooseCycleClip() => cycleClip;

    protected override SoundClip? ChooseEndClip() => endClip;
}
