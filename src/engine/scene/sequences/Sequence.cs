/*
 * Steps an iterator from one yielded wait to the next: Advance runs it at the start, and
 * ResumeIfDue at each later resume point that its current wait names.
 */
namespace Dravo.Engine;

/// <summary>A method that runs over several frames. See <see cref="Behaviour.StartSequence"/>.</summary>
public sealed class Sequence : IAsyncWork
{
    private readonly Behaviour _owner;
    private readonly IEnumerator<Wait> _steps;
    /// <summary>
    /// Taken at the start; once the owner's epoch differs from it, the sequence counts as done.
    /// </summary>
    private readonly int _epoch;
    private Wait _wait;
    private int _suspendedInFrame;
    private bool _hasEnded;

    internal Sequence(Behaviour owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _steps = steps;
        _epoch = owner.SequenceEpoch;
    }

    /// <summary>Whether it has run to its end, failed or been stopped.</summary>
    public bool IsDone => _hasEnded || _epoch != _owner.SequenceEpoch;

    public void Stop() => _hasEnded = true;

    internal void ResumeIfDue(ResumePoint point)
    {
        // NextFrame is over at once, so without this a sequence advanced earlier in the frame
        // could go on again in it.
        bool isTooSoon = point == ResumePoint.Frame && _suspendedInFrame == Clock.FrameCount;
        if (_wait.Point == point && !isTooSoon && !IsDone)
        {
            Advance();
        }
    }

    internal void Advance()
    {
        try
        {
            if (_wait.IsOver)
            {
                bool hasMore = _steps.MoveNext();
                // Or-ing keeps a Stop that was called from within the step itself.
                _hasEnded |= !hasMore;
                _wait = _steps.Current;
                _suspendedInFrame = Clock.FrameCount;
            }
        }
        catch (Exception exception)
        {
            _hasEnded = true;
            Log.Exception(exception, _owner);
        }
    }
}
