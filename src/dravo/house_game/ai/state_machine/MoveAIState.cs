namespace Dravo.IdleGame;

/// <summary>
/// Walks a navigation character up to a target while its state lasts, stopping a little short of it. It asks for a new path
/// only when the target has moved on noticeably.
/// </summary>
public sealed class MoveAIState : BaseAIState
{
    public AIComponentReference<IAITarget> target;

    public AIComponentReference<BaseNavigationCharacter> navigationCharacter;

    /// <summary>How far the goal may drift before the character is sent on a new path.</summary>
    public float rePathRadius = 0.3f;

    /// <summary>How far short of the target the character stops.</summary>
    public float followDistance = 0.5f;

    private Vector3 _lastPosition;

    public override void InitializeComponents(StateAI ai)
    {
        target.Init(ai);
        navigationCharacter.Init(ai);
    }

    protected override void OnStateEnter(Animator animator, StateStatus state, int layer)
    {
        base.OnStateEnter(animator, state, layer);
        _lastPosition = ai!.Transform.Position;
    }

    protected override void OnStateUpdate(Animator animator, StateStatus state, int layer)
    {
        BaseNavigationCharacter character = navigationCharacter.component!;
        Vector3 goal = Vector3.MoveTowards(target.component!.WorldTarget, character.Transform.Position, followDistance);
        if (Vector3.DistanceSquared(goal, _lastPosition) > rePathRadius * rePathRadius)
        {
            _lastPosition = goal;
            character.moveModule.Navigate(goal);
        }
    }

    protected override void OnStateExit(Animator animator, StateStatus state, int layer) =>
        navigationCharacter.component!.moveModule.StopNavigating();
}
