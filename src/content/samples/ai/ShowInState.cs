using Dravo.IdleGame;

namespace Dravo.Content.Samples;

/// <summary>Shows one of the AI's objects for as long as its state lasts.</summary>
public sealed class ShowInState : BaseAIState
{
    public AIComponentReference<Transform> shown;

    public override void InitializeComponents(StateAI ai) => shown.Init(ai);

    protected override void OnStateEnter(Animator animator, StateStatus state, int layer)
    {
        base.OnStateEnter(animator, state, layer);
        shown.component!.SceneObject.IsActive = true;
    }

    protected override void OnStateExit(Animator animator, StateStatus state, int layer) =>
        shown.component!.SceneObject.IsActive = false;
}
