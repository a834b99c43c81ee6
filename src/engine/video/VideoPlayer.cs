namespace Dravo.Engine;

/// <summary>Shows a <see cref="VideoClip"/> once, on unscaled time, and leaves its last frame standing.</summary>
public sealed class VideoPlayer : Behaviour
{
    private float _time;

    public event Action<VideoPlayer>? Ended;

    /// <summary>
    /// Raised with the reason, in place of <see cref="Ended"/>, when there is nothing to show or nowhere to show it.
    /// </summary>
    public event Action<VideoPlayer, string>? Failed;

    [field: Persist]
    public VideoClip? Clip { get; set; }

    [field: Persist]
    public SpriteRenderer? Screen { get; set; }

    [field: Persist]
    public bool PlaysOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Starts from the first frame. Neither event is raised before the start hooks have had their chance to subscribe.
    /// </summary>
    public void Play()
    {
        IsPlaying = true;
        _time = 0f;
    }

    public void Stop() => IsPlaying = false;

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnLateFrame()
    {
        if (!IsPlaying)
        {
            return;
        }

        if (Clip is not { Frames.Count: > 0 })
        {
            Fail("The clip is missing or has no frames.");
        }
        else if (!Screen.Exists())
        {
            Fail("The player has no screen.");
        }
        else
        {
            ShowNextFrame(Clip, Screen);
        }
    }

    private void ShowNextFrame(VideoClip clip, SpriteRenderer screen)
    {
        int frame = (int)(_time * clip.FramesPerSecond);
        _time += Clock.UnscaledDeltaTime;
        screen.Sprite = clip.Frames[Math.Min(frame, clip.Frames.Count - 1)];
        if (frame >= clip.Frames.Count)
        {
            Stop();
            Ended?.Invoke(this);
        }
    }

    private void Fail(string reason)
    {
        Stop();
        Failed?.Invoke(this, reason);
    }
}
