namespace Dravo.IdleGame;

/// <summary>
/// The base of the states of an AI graph. When its state is first entered it finds the <see cref="StateAI"/> beside the
/// animator and binds its references to that AI's components.
/// </summary>
public abstract class BaseAIState : StateBehaviour, IAnimatorControllerOwner
{
    public StateAI? ai;

    public virtual AnimatorGraph? GetAnimatorController() => null;

    /// <summary>Binds the state's references; the base has none.</summary>
    public virtual void InitializeComponents(StateAI ai)
    {
    }

    protected override void OnStateEnter(Animator animator, StateStatus state, int layer)
    {
        if (ai.Exists() && ai.SceneObject == animator.SceneObject)
        {
            return;
        }

        ai = animator.SceneObject.Require<StateAI>();
        InitializeComponents(ai);
    }
}
