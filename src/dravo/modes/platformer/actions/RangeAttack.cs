/*
 * Runs one ranged attack as a character's module, timed by its animation. TryEnable takes the
 * target from the input and refuses to start when no velocity reaches it; UpdateModule then zeroes
 * the move input on each step and, on entering division 1, works out the velocity again and hands
 * it to Fire. TryGetVelocity serves both moments, so the test at the start and the real shot
 * follow the same rules. The target taken at the start is the one aimed at, whatever the input's
 * target becomes meanwhile.
 */
using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>
/// Fires a projectile as division 1 of its splitter begins: at the input's target when there is one, else straight ahead.
/// It does not start when no launch velocity reaches the target.
/// </summary>
public sealed class RangeAttack : AAttackModule
{
    public ReusableReference<Projectile> projectile;

    /// <summary>In the module object's own space.</summary>
    public Vector2 shootOffset;

    public AnimationSpliter times = new();
    public float damage;
    public ProjectileShootData shootData;

    /// <summary>The projectile's vertical acceleration, negative downward.</summary>
    public float gravity = -10f;

    public CharacterEffectGroup attackEffect;

    private Character2D? _target;
    private AnimationSpliter.Updater _updater;

    public override float DPS => damage / times.TotalTime;

    public override int DamageCount => 1;

    public override float GetDamage(int index) => damage;

    public override void SetDamage(int index, float value) => damage = value;

    public override bool TryEnable(Character2D character, CharacterInput.Button button, int actionIndex)
    {
        _target = character.Input.Target;
        // Only the answer counts here; the velocity is thrown away, because character and target
        // can move before the shot.
        if (!TryGetVelocity(character, out _, out _))
        {
            _target = null;
            return false;
        }

        // Without an animation it still reports a start, but the first UpdateModule then ends it
        // with no shot.
        if (character.Animation is { } animation)
        {
            times.Start(0, animation, ref _updater);
        }

        return true;
    }

    public override bool UpdateModule(Character2D character, CharacterInput.Button button, ref Character2D.State state)
    {
        state.walkMode = WalkMode.NoAnimation;
        character.Input.MoveInput = Vector2.Zero;
        if (character.Animation is not { } animation || !times.Update(animation, ref _updater, out bool changed))
        {
            _target = null;
            return false;
        }

        // The index stays 1 for the whole division, so the changed flag is what limits it to one
        // shot.
        if (changed && _updater.currentIndex == 1)
        {
            if (!TryGetVelocity(character, out Vector3 velocity, out Vector3 shootPosition))
            {
                return false;
            }

            Fire(character, velocity, shootPosition);
        }

        return true;
    }

    public override void Interrupted(Character2D character) => _target = null;

    private bool TryGetVelocity(Character2D character, out Vector3 velocity, out Vector3 shootPosition)
    {
        shootPosition = Transform.TransformPoint(shootOffset.ToXY());
        bool facingLeft = character.Direction < 0f;

        // With nothing to aim at it shoots straight ahead.
        Vector3 relative = _target.Exists()
            ? _target.PhysicalCenter - shootPosition
            : facingLeft ? -Vector3.UnitX : Vector3.UnitX;
        return shootData.TryCalculatingVelocity(out velocity, gravity, relative, facingLeft, clamp: false);
    }

    private void Fire(Character2D character, Vector3 velocity, Vector3 shootPosition)
    {
        // A null item means no shot; the attack itself plays on to its end.
        if (projectile.SpawnItem(shootPosition) is { } shot)
        {
            shot.Initialize(character, velocity, gravity, damage);
            shot.damageEffect = attackEffect;
        }
    }
}
