using Dravo.Content.Game;
using Dravo.Content.Kit;
using Dravo.IdleGame;
using Dravo.Test;

namespace Dravo.Content.Samples;

/// <summary>Turns the driven capsule and ball round every few seconds, so that they go to and fro through the gate.</summary>
internal sealed class ToAndFro : Behaviour
{
    private const float Leg = 2.5f;

    private CharacterControllerCollisionTests _driver = null!;
    private float _turnAt = Leg;

    protected override void OnStart() => _driver = SceneObject.Require<CharacterControllerCollisionTests>();

    protected override void OnFrame()
    {
        if (Clock.Time >= _turnAt)
        {
            _turnAt += Leg;
            _driver.velocity = -_driver.velocity;
        }
    }
}
