namespace Dravo.IdleGame;

/// <summary>
/// A state's reference to one of the components of its <see cref="StateAI"/>, by index, bound when the state first runs.
/// </summary>
[Serializable]
public struct AIComponentReference<T>
    where T : class
{
    /// <summary>The place in <see cref="StateAI.componentVariables"/>.</summary>
    [AIComponentIndex]
    public int index;

    public T? component;

    public AIComponentReference(int index) => this.index = index;

    /// <exception cref="ArgumentOutOfRangeException">The AI has no component at the index.</exception>
    /// <exception cref="InvalidCastException">The component there is no <typeparamref name="T"/>.</exception>
    public T Init(StateAI ai) => component = ai.GetVariable<T>(index);
}

/// <summary>Marks a field that holds a place in <see cref="StateAI.componentVariables"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AIComponentIndexAttribute : Attribute;
