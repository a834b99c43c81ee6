/*
 * Runs a new sequence to its first wait at once, then offers the listed ones each resume point and
 * drops those that are done.
 */
namespace Dravo.Engine;

/// <summary>The suspended sequences of a world, resumed in the order in which they were started.</summary>
internal sealed class SequenceRunner
{
    private readonly List<Sequence> _suspended = [];

    public Sequence Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var sequence = new Sequence(owner, steps);
        if (owner.IsDestroyed || !owner.SceneObject.IsActiveInHierarchy)
        {
            Log.Warning($"A sequence was not started, because {owner} is not active.");
            sequence.Stop();
            return sequence;
        }

        // Listed before its first step, so that sequences started by that step come after it.
        _suspended.Add(sequence);
        sequence.Advance();
        return sequence;
    }

    public void Resume(ResumePoint point)
    {
        // The count is taken once, so sequences added during the loop are left for a later call.
        for (int i = 0, count = _suspended.Count; i < count; i++)
        {
            _suspended[i].ResumeIfDue(point);
        }

        _suspended.RemoveAll(static sequence => sequence.IsDone);
    }
}
