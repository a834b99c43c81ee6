using Dravo.IdleGame;
using static Dravo.IdleGame.BaseNavigationCharacter;

namespace Dravo.Content.Samples;

/// <summary>Walks a character from spot to spot, round and round, resting at each for one pass of a state.</summary>
[Requires(typeof(BaseNavigationCharacter))]
public sealed class Stroll : Behaviour
{
    /// <summary>World points.</summary>
    public Vector3[] spots = [];

    public int restState;

    private BaseNavigationCharacter _character = null!;
    private Action<BaseNavigationCharacter> _onward = null!;
    private int _next;

    protected override void OnStart()
    {
        _character = SceneObject.Require<BaseNavigationCharacter>();
        _onward = _ => QueueLeg();
        QueueLeg();
    }

    private void QueueLeg()
    {
        _character.AddAction<MoveAction>().Init(spots[_next], null);
        _character.AddAction<PlayAnimation>().Init(restState, 0);
        _character.AddAction<CallAction>().Init(_onward);
        _next = (_next + 1) % spots.Length;
    }
}
