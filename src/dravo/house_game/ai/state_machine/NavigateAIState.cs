namespace Dravo.IdleGame;

/// <summary>A state that names a place to go; the graph's other states or the AI's own code act on it.</summary>
public sealed class NavigateAIState : BaseAIState
{
    public AIComponentReference<Transform> target;

    public override void InitializeComponents(StateAI ai) => target.Init(ai);
}
