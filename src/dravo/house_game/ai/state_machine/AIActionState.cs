namespace Dravo.IdleGame;

/// <summary>Sets an action going on entry, and keeps a bool parameter telling whether it is done.</summary>
public sealed class AIActionState : BaseAIState
{
    public AIComponentReference<IAIActionSource> action;

    public int actionIndex;

    /// <summary>The bool parameter that receives the check.</summary>
    public int conditionParameter;

    /// <summary>Whether the parameter tells that the action is not done.</summary>
    public bool isReversed;

    public override void InitializeComponents(StateAI ai) => action.Init(ai);

    protected override void OnStateEnter(Animator animator, StateStatus state, int layer)
    {
        base.OnStateEnter(animator, state, layer);
        action.component!.StartAction(actionIndex);
    }

    protected override void OnStateUpdate(Animator animator, StateStatus state, int layer) => ApplyAction(animator);

    private void ApplyAction(Animator animator) =>
        animator.SetBool(conditionParameter, action.component!.CheckAction(actionIndex) ^ isReversed);
}
