/*
 * Contact and expiry both end in Explode. OnTriggerEnter freezes the body, which switches the
 * inherited IsActive from the flight limit to the fuse, and restarts Age so that the fuse counts
 * from the contact. OnPhysicsStep then waits for IsActive to turn false, so a bomb that touches
 * nothing explodes too, once its flight life has passed.
 */
using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>
/// A thrown bomb: it stops at what it touches, waits <see cref="Projectile.afterHitLife"/>, and hurts every enemy near.
/// </summary>
public sealed class BombProjectile : Projectile
{
    public float effectRadius;
    public Mode mode;

    /// <summary>Scales the explosion to <see cref="effectRadius"/>.</summary>
    public bool scaleEffectWithRadius;

    public ReusableReference effect;

    /// <summary>Not read: the fuse is <see cref="Projectile.afterHitLife"/>.</summary>
    public float timer;

    public enum Mode
    {
        DontExplodeOnCharacter = 0,
        ExplodeOnCharacter = 1,
        ExplodeOnEnemy = 2,
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        // A body no longer simulated has already landed, so later contacts can't restart the fuse.
        if (other.IsTrigger || !Body.Simulated || (Character2D.FromCollider(other) is { } target && Ignores(target)))
        {
            return;
        }

        Body.Simulated = false;
        if (afterHitLife != 0f)
        {
            Age = 0f;
        }
        else
        {
            Explode();
        }
    }

    /// <summary>
    /// With the owner gone nobody is hurt, but the effect still shows.
    /// </summary>
    public void Explode()
    {
        Vector2 p = Body.Position;
        var colliders = Collider2dList.OverlapCircle(p, effectRadius, Physics2D.Layers.MaskOf(SceneObject.Layer));
        Character2D? owner = Owner;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider2D collider = colliders[i];
            if (!collider.IsTrigger && owner.Exists() && Character2D.FromCollider(collider) is { } target
                && owner.IsEnemy(target))
            {
                var data = new DamageData(Damage, p.ToXY());
                damageEffect.ApplyEffect(owner, target, ref data);
                owner.Attack(target, ref data);
            }
        }

        if (effect.SpawnItem(p.ToXY()) is { } shown && scaleEffectWithRadius)
        {
            shown.Transform.LocalScale = new Vector3(effectRadius);
        }

        // Comes last because it clears the owner and damageEffect, which the loop needs.
        Stop();
    }

    protected override void OnPhysicsStep()
    {
        if (!IsActive)
        {
            Explode();
        }
    }

    /// <summary>
    /// True lets the bomb pass through the character; without an existing owner, ExplodeOnEnemy
    /// ignores every character.
    /// </summary>
    private bool Ignores(Character2D target) => mode switch
    {
        Mode.DontExplodeOnCharacter => true,
        Mode.ExplodeOnCharacter => !target.Alive,
        _ => !Owner.Exists() || !target.IsEnemy(Owner),
    };
}
