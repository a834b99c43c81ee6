namespace Dravo.Engine;

/// <summary>
/// Calls the start hook and the recurring hooks of running behaviours, in the order in which they were enabled.
/// </summary>
internal sealed class HookDispatcher
{
    public const int RecurringHooks = 4;

    // A behaviour that leaves only empties its slot; the gaps are closed between dispatches.
    private readonly List<Behaviour?>[] _lists = [[], [], [], []];
    private readonly bool[] _hasGaps = new bool[RecurringHooks];
    private readonly Queue<Behaviour> _unstarted = new();

    public void Add(Behaviour behaviour)
    {
        if (!behaviour.HasStarted)
        {
            _unstarted.Enqueue(behaviour);
        }

        for (int hook = 0; hook < RecurringHooks; hook++)
        {
            if (behaviour.Kind.Has((Hook)hook))
            {
                behaviour.DispatchSlots[hook] = _lists[hook].Count;
                _lists[hook].Add(behaviour);
            }
        }
    }

    public void Remove(Behaviour behaviour)
    {
        for (int hook = 0; hook < RecurringHooks; hook++)
        {
            if (behaviour.Kind.Has((Hook)hook))
            {
                _lists[hook][behaviour.DispatchSlots[hook]] = null;
                _hasGaps[hook] = true;
            }
        }
    }

    public void StartPending()
    {
        while (_unstarted.TryDequeue(out Behaviour? behaviour))
        {
            behaviour.StartIfDue();
        }
    }

    /// <summary>Behaviours enabled during the dispatch get their first call in the next one.</summary>
    public void Dispatch(Hook hook)
    {
        StartPending();
        CloseGaps((int)hook);
        List<Behaviour?> list = _lists[(int)hook];
        for (int i = 0, count = list.Count; i < count; i++)
        {
            list[i]?.Call(hook);
        }
    }

    private void CloseGaps(int hook)
    {
        if (!_hasGaps[hook])
        {
            return;
        }

        _hasGaps[hook] = false;
        List<Behaviour?> list = _lists[hook];
        list.RemoveAll(static behaviour => behaviour is null);
        for (int i = 0; i < list.Count; i++)
        {
            list[i]!.DispatchSlots[hook] = i;
        }
    }
}
