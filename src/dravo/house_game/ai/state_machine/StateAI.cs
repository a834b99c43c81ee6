namespace Dravo.IdleGame;

/// <summary>
/// An AI whose logic is the graph of the animator beside it: the graph's states reach the AI's components by their place in
/// <see cref="componentVariables"/>, and its transitions read the parameters that those components write.
/// </summary>
public sealed class StateAI : Behaviour
{
    /// <summary>The components that the graph's states and the AI's detectors work with, by index.</summary>
    public List<Behaviour> componentVariables = [];

    public List<float> floatVariables = [];

    /// <summary>Runs the AI's graph.</summary>
    public Animator animator = null!;

    public int layer;

    /// <summary>The trigger that sends the graph back to its start whenever the AI is switched on.</summary>
    public int resetTrigger;

    private bool _enabled;

    /// <summary>Whether the AI is switched on; it starts off. Only a change reaches its components.</summary>
    public new bool Enabled
    {
        get => _enabled;
        set
        {
            if (value == _enabled)
            {
                return;
            }

            _enabled = value;
            if (value)
            {
                animator.SetTrigger(resetTrigger);
            }

            SignalComponents(value);
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">There is no variable at the index.</exception>
    /// <exception cref="InvalidCastException">The variable is not a <typeparamref name="T"/>.</exception>
    public T GetVariable<T>(int index)
        where T : class => componentVariables[index] as T
        ?? throw new InvalidCastException(
            $"Variable {index} of the AI on '{Transform.Path}' is no {typeof(T).Name} "
            + $"but {componentVariables[index]?.GetType().Name ?? "none"}.");

    /// <summary>Replaces a variable; an index past the end is ignored.</summary>
    public void SetVariable<T>(T var, int index)
        where T : Behaviour
    {
        if (index < componentVariables.Count)
        {
            componentVariables[index] = var;
        }
    }

    public void SignalComponents(bool enabled)
    {
        foreach (Behaviour variable in componentVariables)
        {
            (variable as IAIComponent)?.OnAIEnable(enabled);
        }
    }
}
