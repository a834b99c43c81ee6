namespace Dravo.Content.Kit;

/// <summary>Builds an animator graph. A state is named after its clip, and each layer starts in the first state given.</summary>
/// <example><c>new GraphBuilder("hero").States(idle, jump).AtEnd("jump", "idle").Build()</c></example>
public sealed class GraphBuilder(string name)
{
    private const float DefaultFadeSeconds = 0.1f;

    private readonly List<(string Name, List<GraphState> States, List<GraphTransition> Transitions)> _layers = [("base", [], [])];
    private readonly Dictionary<int, float> _defaults = [];

    /// <summary>A graph of one layer with no transitions, for code that plays every state itself.</summary>
    public static AnimatorGraph Of(string name, params IEnumerable<AnimationClip> clips) =>
        new GraphBuilder(name).States(clips).Build();

    public GraphBuilder States(params IEnumerable<AnimationClip> clips)
    {
        _layers[^1].States.AddRange(clips.Select(clip => new GraphState(clip.Name, clip)));
        return this;
    }

    /// <summary>A state whose speed is multiplied by a float parameter, which starts at 1.</summary>
    public GraphBuilder State(AnimationClip clip, string speedParameter)
    {
        _defaults.TryAdd(Animator.Hash(speedParameter), 1f);
        return State(new GraphState(clip.Name, clip) { SpeedParameter = Animator.Hash(speedParameter) });
    }

    /// <summary>A state without a clip: a place to rest, or to run logic in.</summary>
    public GraphBuilder State(string stateName, params IReadOnlyList<StateBehaviour> behaviours) =>
        State(new GraphState(stateName) { Behaviours = behaviours });

    public GraphBuilder State(GraphState state)
    {
        _layers[^1].States.Add(state);
        return this;
    }

    /// <summary>Leaves a state when it has played once.</summary>
    public GraphBuilder AtEnd(string from, string to, float fadeSeconds = DefaultFadeSeconds) =>
        Transition(new GraphTransition(from, to) { ExitTime = 1f, FadeSeconds = fadeSeconds });

    /// <summary>Leaves a state, or with null any state, as soon as a condition holds.</summary>
    public GraphBuilder When(string? from, string to, TransitionCondition condition, float fadeSeconds = DefaultFadeSeconds) =>
        Transition(new GraphTransition(from, to, condition) { FadeSeconds = fadeSeconds });

    public GraphBuilder Transition(GraphTransition transition)
    {
        _layers[^1].Transitions.Add(transition);
        return this;
    }

    /// <summary>Begins a further layer, which takes the states and transitions that follow.</summary>
    public GraphBuilder Layer(string layerName)
    {
        _layers.Add((layerName, [], []));
        return this;
    }

    public AnimatorGraph Build() =>
        new(name, [.. _layers.Select(layer => new GraphLayer(layer.Name, [.. layer.States], [.. layer.Transitions]))])
        {
            ParameterDefaults = new Dictionary<int, float>(_defaults),
        };
}
