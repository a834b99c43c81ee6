namespace Dravo;

/// <summary>
/// A sound in three parts, each optional: one that starts it, one that loops until it is stopped, and one that ends it.
/// </summary>
public abstract class ASoundEffect : AReusableItem
{
    public SoundSource audioSource = null!;

    public override bool IsActive => audioSource.IsPlaying;

    /// <summary>The volume that every play begins with.</summary>
    protected abstract float StartVolume { get; }

    public override void Stop()
    {
        Enabled = false;
        PlayClip(ChooseEndClip(), loop: false);
    }

    public override void StopImmediately()
    {
        Enabled = false;
        audioSource.Stop();
    }

    protected abstract SoundClip? ChooseStartClip();

    protected abstract SoundClip? ChooseCycleClip();

    protected abstract SoundClip? ChooseEndClip();

    protected override void OnCreate() => Enabled = false;

    protected override void OnPlay()
    {
        Enabled = true;
        audioSource.Volume = StartVolume;
        PlayClip(ChooseStartClip(), loop: false);
    }

    protected override void OnFrame()
    {
        if (!audioSource.IsPlaying)
        {
            PlayClip(ChooseCycleClip(), loop: true);
        }
    }

    private void PlayClip(SoundClip? clip, bool loop)
    {
        if (clip is null)
        {
            audioSource.Stop();
            return;
        }

        audioSource.Clip = clip;
        audioSource.Loops = loop;
        audioSource.Play();
    }
}
