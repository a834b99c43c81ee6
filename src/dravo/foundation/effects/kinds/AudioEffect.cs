namespace Dravo;

/// <summary>A sound effect that picks each of its three parts at random from a set of clips.</summary>
public sealed class AudioEffect : ASoundEffect
{
    public SoundClip[]? startClips;
    public SoundClip[]? cycleClips;
    public SoundClip[]? endClips;

    private float _defaultVolume = 1f;

    protected override float StartVolume => _defaultVolume;

    protected override SoundClip? ChooseStartClip() => Pick(startClips);

    protected override SoundClip? ChooseCycleClip() => Pick(cycleClips);

    protected override SoundClip? ChooseEndClip() => Pick(endClips);

    protected override void OnCreate()
    {
        base.OnCreate();
        _defaultVolume = audioSource.Volume;
    }

    private static SoundClip? Pick(SoundClip[]? clips) =>
        clips is { Length: > 0 } ? clips[Rng.Shared.Range(0, clips.Length)] : null;
}
