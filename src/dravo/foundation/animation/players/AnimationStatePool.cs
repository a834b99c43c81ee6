/*
 * Keeps handles in two places: a stack of free ones and a list of those in use. NewState moves a
 * handle from the first to the second and fills it in; the ReleaseState overloads find its
 * position, move it back and raise its id, by which AnimationStateSafe notices a stale reference.
 */
using System.Diagnostics.CodeAnalysis;

namespace Dravo;

/// <summary>Recycles animation handles, and knows which of them are in use.</summary>
public sealed class AnimationStatePool<T>
    where T : AnimationState, new()
{
    private readonly Stack<T> _list = new();
    private readonly List<T> _activeList = [];

    /// <summary>The states in use, in the order in which they were handed out.</summary>
    public IReadOnlyList<T> ActiveList => _activeList;

    /// <summary>
    /// A handle taken here directly is not in the active list; NewState puts it there.
    /// </summary>
    public T Pop() => _list.TryPop(out T? state) ? state : new T();

    public T NewState(object? realState, int track, int animationId)
    {
        T state = Pop();
        state.RealState = realState;
        state.Track = track;
        state.AnimationId = animationId;
        _activeList.Add(state);
        return state;
    }

    /// <param name="index">The state's position in <see cref="ActiveList"/>.</param>
    public void ReleaseState(int index, T state)
    {
        // Comes first because it throws for index -1, which stops a second release of the same
        // handle before the push. Later handles move down: with three in use, removing index 1
        // turns index 2 into 1.
        _activeList.RemoveAt(index);
        state.id++;
        state.RealState = null;
        _list.Push(state);
    }

    public void ReleaseState(T state) => ReleaseState(_activeList.IndexOf(state), state);

    public void ReleaseState(object? realState)
    {
        if (TryGetState(realState, out int index, out T? state))
        {
            ReleaseState(index, state);
        }
    }

    /// <summary>
    /// Compares by reference and takes the earliest match; index is -1 when there is none.
    /// </summary>
    public bool TryGetState(object? realState, out int index, [NotNullWhen(true)] out T? state)
    {
        for (index = 0; index < _activeList.Count; index++)
        {
            state = _activeList[index];
            if (ReferenceEquals(state.RealState, realState))
            {
                return true;
            }
        }

        index = -1;
        state = null;
        return false;
    }

    public bool TryGetState(object? realState, [NotNullWhen(true)] out T? state) => TryGetState(realState, out _, out state);

    public bool TryGetState(int track, [NotNullWhen(true)] out T? state)
    {
        foreach (T candidate in _activeList)
        {
            if (candidate.Track == track)
            {
                state = candidate;
                return true;
            }
        }

        state = null;
        return false;
    }
}
