namespace Dravo.Engine;

/// <summary>One state machine of an <see cref="AnimatorGraph"/>. It starts in its first state.</summary>
public sealed class GraphLayer
{
    private readonly int[] _pathHashes;

    public GraphLayer(string name, IReadOnlyList<GraphState> states, IReadOnlyList<GraphTransition> transitions)
    {
        Name = name;
        States = states.Count > 0 ? states : throw new ArgumentException($"Layer '{name}' has no state.", nameof(states));
        Transitions = transitions;
        _pathHashes = [.. states.Select(state => Animator.Hash($"{name}.{state.Name}"))];
        foreach (GraphTransition transition in transitions)
        {
            RequireState(transition.From ?? transition.To);
            RequireState(transition.To);
        }
    }

    public string Name { get; }

    public IReadOnlyList<GraphState> States { get; }

    /// <summary>In order of priority.</summary>
    public IReadOnlyList<GraphTransition> Transitions { get; }

    /// <summary>The starting weight, from 0 to 1.</summary>
    public float Weight { get; init; } = 1f;

    /// <summary>The index of the state with that name hash or path hash, or -1.</summary>
    public int IndexOf(int hash)
    {
        for (int i = 0; i < States.Count; i++)
        {
            if (States[i].NameHash == hash || _pathHashes[i] == hash)
            {
                return i;
            }
        }

        return -1;
    }

    internal int PathHashOf(int index) => _pathHashes[index];

    private void RequireState(string state)
    {
        if (IndexOf(Animator.Hash(state)) < 0)
        {
            throw new ArgumentException($"A transition of layer '{Name}' names the missing state '{state}'.");
        }
    }
}
