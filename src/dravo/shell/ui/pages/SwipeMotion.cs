namespace Dravo.UI;

/// <summary>
/// The motion of a swiped strip of pages, in pages and unscaled seconds. It measures the speed of a drag, and then snaps to a
/// page with the constant acceleration that gets there on time. Its owner times the snap.
/// </summary>
public sealed class SwipeMotion
{
    /// <summary>How quickly, per second, the measured speed follows the finger's.</summary>
    private const float Responsiveness = 4f;

    private float _lastProgress;
    private float _acceleration;

    /// <summary>Page i is centred at progress i.</summary>
    public float Progress { get; set; }

    public float Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Where the latest snap ends.</summary>
    public float Target { get; private set; }

    /// <summary>The page nearest to a progress; -1 when there are no pages.</summary>
    public static int NearestPage(float progress, int pageCount) =>
        Math.Min(Math.Max(Maths.RoundToInt(progress), 0), pageCount - 1);

    public void BeginDrag()
    {
        IsDragging = true;
        _lastProgress = Progress;
    }

    /// <summary>Call once a frame.</summary>
    public void MeasureDrag()
    {
        if (IsDragging)
        {
            float step = Clock.UnscaledDeltaTime;
            Velocity = Maths.Lerp(Velocity, (Progress - _lastProgress) / step, Responsiveness * step);
            _lastProgress = Progress;
        }
    }

    /// <summary>Gives the page at which the strip would come to rest if it braked evenly.</summary>
    public int EndDrag(float snapTime, int pageCount)
    {
        IsDragging = false;
        return NearestPage(Progress + Velocity * snapTime * 0.5f, pageCount);
    }

    public void BeginSnap(float target, float snapTime)
    {
        Target = target;
        _acceleration = snapTime > 0f ? 2f * (target - Progress - Velocity * snapTime) / (snapTime * snapTime) : 0f;
    }

    /// <summary>Accelerates for one frame of the snap and gives the progress to move to.</summary>
    public float StepSnap()
    {
        Velocity += Clock.UnscaledDeltaTime * _acceleration;
        return Progress + Clock.UnscaledDeltaTime * Velocity;
    }
}
