using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>
/// Takes damage from health, lets poise absorb small hits, and plays the hurt animation with a knockback when the poise breaks
/// or the death animation when health runs out. A dead character stays in this state with its updates stopped.
/// </summary>
public class GenericDamageHandler : DamageHandlerState
{
    /// <summary>Spawned at the character's centre on every hit.</summary>
    public ReusableReference damageEffect;

    [Animation]
    public int takeDamageAnimation;

    /// <summary>Seconds; the hurt animation's speed is set to fit.</summary>
    public float takeDamageAnimTime = 0.25f;

    [Animation]
    public int dieAnimation;

    /// <summary>
    /// Horizontal speed of a knockback, 0 for none. A positive one moves toward the side that the hit came from, a negative one
    /// away from it.
    /// </summary>
    public float knockbackVelocity;

    private AnimationStateSafe _animState;

    public override bool HandleDamage(Character2D character, ref Health health, ref Poise poise, ref DamageData damage)
    {
        if (health.Full)
        {
            poise.Reset();
        }

        if (!health.Alive)
        {
            return false;
        }

        health.Current = Math.Clamp(health.Current - damage.damage, 0f, health.Max);
        damageEffect.SpawnItem(character.PhysicalCenter);
        if (!health.Alive)
        {
            _animState = character.Animation?.PlayAnimation(dieAnimation, false).ToSafeReference() ?? default;
            return true;
        }

        if (!poise.DecreasePoise(PoiseLoss(damage)))
        {
            return false;
        }

        if (character.Animation is { } animation)
        {
            AnimationState hurt = animation.PlayAnimation(takeDamageAnimation, false);
            hurt.Speed = hurt.Duration / takeDamageAnimTime;
            _animState = hurt.ToSafeReference();
        }

        Knockback(character, damage.knockbackMultiplayer, damage.damagePosition);
        return true;
    }

    public void Knockback(Character2D character, float multiplier, Vector3 damagePosition)
    {
        if (knockbackVelocity == 0f)
        {
            return;
        }

        character.JumpStart(0.2f);
        float speed = knockbackVelocity * multiplier;
        character.CurrentVelocity = new Vector3(damagePosition.X < character.Position.X ? -speed : speed, 0f, 0f);
    }

    public override bool UpdateModule(Character2D character, CharacterInput.Button button, ref Character2D.State state)
    {
        state.walkMode = WalkMode.NoMoveOrAnimate;
        if (character.Animation is { } animation && _animState.IsPlaying(animation))
        {
            return true;
        }

        _animState = default;
        if (character.Alive)
        {
            return false;
        }

        character.Enabled = false;
        return true;
    }

    public override void Interrupted(Character2D character)
    {
    }

    /// <summary>An endless multiplier always breaks the poise, even for a hit that does no damage.</summary>
    private static float PoiseLoss(in DamageData damage) =>
        float.IsPositiveInfinity(damage.poiseMultiplayer) ? float.PositiveInfinity : damage.damage * damage.poiseMultiplayer;
}
