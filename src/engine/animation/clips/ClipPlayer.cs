namespace Dravo.Engine;

/// <summary>
/// Plays clips by name, one at a time, where a whole <see cref="Animator"/> would be too much. A stopped player leaves the pose
/// as it is.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly Queue<ClipPlayback> _queue = new();
    private ClipPlayback[]? _playbacks;
    private ClipRig? _rig;
    private Vector4[] _pose = [];
    private Vector4[] _fadeFrom = [];
    private ClipPlayback? _current;
    private float _fadeSeconds;
    private float _fadeElapsed;

    /// <summary>Read when the player is first used.</summary>
    [field: Persist]
    public AnimationClip[] Clips { get; set; } = [];

    /// <summary>Plays the first clip whenever the player comes on.</summary>
    [field: Persist]
    public bool PlaysOnEnable { get; set; }

    public bool IsPlaying => _current is not null;

    /// <summary>The named clip's speed and time; null when the player has no such clip.</summary>
    public ClipPlayback? this[string clipName]
    {
        get
        {
            foreach (ClipPlayback playback in _playbacks ??= [.. Clips.Select(clip => new ClipPlayback(clip))])
            {
                if (playback.Clip.Name == clipName)
                {
                    return playback;
                }
            }

            return null;
        }
    }

    /// <summary>
    /// Drops the queue and switches to a clip; one that already plays goes on. False when there is no such clip.
    /// </summary>
    public bool Play(string clipName) => CrossFade(clipName, 0f);

    /// <summary>As <see cref="Play"/>, blending in from the pose last shown.</summary>
    public bool CrossFade(string clipName, float seconds)
    {
        if (this[clipName] is not { } playback)
        {
            return false;
        }

        _queue.Clear();
        if (playback != _current || playback.HasEnded)
        {
            Begin(playback, seconds);
        }

        return true;
    }

    /// <summary>Plays a clip once those before it have ended, or now when none plays. False when there is no such clip.</summary>
    public bool Queue(string clipName)
    {
        if (this[clipName] is not { } playback)
        {
            return false;
        }

        if (IsPlaying)
        {
            _queue.Enqueue(playback);
        }
        else
        {
            Begin(playback, 0f);
        }

        return true;
    }

    public void Stop()
    {
        _current = null;
        _queue.Clear();
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable && Clips.Length > 0)
        {
            Play(Clips[0].Name);
        }
    }

    protected override void OnDisable() => Stop();

    private protected override void OnAnimate()
    {
        if (_current is not { } playback)
        {
            return;
        }

        playback.Time += Clock.DeltaTime * playback.Speed;
        _fadeElapsed += Clock.DeltaTime;
        Show(playback);
        if (_current == playback && playback.HasEnded)
        {
            _current = null;
            if (_queue.TryDequeue(out ClipPlayback? next))
            {
                Begin(next, 0f);
            }
        }
    }

    private void Begin(ClipPlayback playback, float fadeSeconds)
    {
        playback.Rewind();
        _current = playback;
        _fadeSeconds = fadeSeconds;
        _fadeElapsed = 0f;
        _pose.CopyTo(_fadeFrom, 0);
    }

    private void Show(ClipPlayback playback)
    {
        if (_rig is null)
        {
            _rig = new ClipRig(Transform, Clips);
            _pose = _rig.NewPose();
            _fadeFrom = _rig.NewPose();
        }

        _rig.Rest(_pose);
        _rig.Sample(playback.Clip, playback.Time, _pose);
        if (_fadeElapsed < _fadeSeconds && !playback.HasEnded)
        {
            _rig.Blend(_pose, _fadeFrom, 1f - (_fadeElapsed / _fadeSeconds));
        }

        _rig.Apply(_pose);
    }
}
