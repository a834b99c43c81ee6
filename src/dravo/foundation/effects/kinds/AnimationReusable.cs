namespace Dravo;

/// <summary>
/// An effect made of up to three clips: one that starts it, one that follows, and one that plays when it is stopped.
/// </summary>
public sealed class AnimationReusable : AReusableItem
{
    /// <summary>Must hold the three clips.</summary>
    public ClipPlayer animation = null!;

    public AnimationClip? startClip;
    public AnimationClip? loopClip;
    public AnimationClip? endClip;

    /// <summary>Seconds.</summary>
    public float fadeTime;

    private ActionManager.Action _current;
    private ActionManager.ActionComplete? _onStartClipEnd;

    /// <summary>When set, the clips follow this manager's clock instead of the frame's.</summary>
    public ActionManager? ActionManager { get; set; }

    public override bool IsActive =>
        animation.Enabled && animation.IsPlaying && (ActionManager is null || !_current.IsFinished());

    public override void Stop()
    {
        if (endClip is null)
        {
            StopImmediately();
        }
        else
        {
            PlayClip(endClip);
        }
    }

    public override void StopImmediately()
    {
        animation.Stop();
        _current.Stop();
    }

    protected override void OnPlay()
    {
        StopImmediately();
        if (startClip is not null)
        {
            _current = PlayClip(startClip);
        }

        if (loopClip is null)
        {
            return;
        }

        if (ActionManager is null)
        {
            animation.Queue(loopClip.Name);
        }
        else if (_current.IsFinished())
        {
            _current = PlayClip(loopClip);
        }
        else
        {
            _current.OnFinish = _onStartClipEnd ??= OnStartClipEnd;
        }
    }

    private void OnStartClipEnd(object? data, bool completed)
    {
        if (completed && loopClip is not null && animation.Exists())
        {
            _current = PlayClip(loopClip);
        }
    }

    private ActionManager.Action PlayClip(AnimationClip clip)
    {
        if (ActionManager is not null)
        {
            return animation.CrossFadeState(clip.Name, ActionManager, fadeTime);
        }

        animation.CrossFade(clip.Name, fadeTime);
        return default;
    }
}
