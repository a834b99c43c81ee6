namespace Dravo.Engine;

/// <summary>
/// The layers, states and transitions that an <see cref="Animator"/> runs. Any number of animators share one graph.
/// </summary>
public sealed class AnimatorGraph : Asset
{
    public AnimatorGraph(string name, params IReadOnlyList<GraphLayer> layers)
    {
        Name = name;
        Layers = layers;
    }

    /// <summary>A later layer overrides the properties that its playing clip drives.</summary>
    public IReadOnlyList<GraphLayer> Layers { get; }

    /// <summary>Starting values by parameter hash. Any other parameter starts at 0, or false.</summary>
    public IReadOnlyDictionary<int, float> ParameterDefaults { get; init; } = new Dictionary<int, float>();

    internal IEnumerable<AnimationClip> Clips =>
        Layers.SelectMany(layer => layer.States).Select(state => state.Clip).OfType<AnimationClip>();
}
