/*
 * Builds the shared templates once, when the object is constructed, and hands the same ones to
 * every fighter made with it. Arrow and Bomb both start from Flying, which supplies the layer,
 * body and collider; the effects come from particle styles.
 */
using Dravo.Content.Kit;
using Dravo.Platformer;

namespace Dravo.Content.Samples;

/// <summary>The templates that fighters spawn: arrows, bombs, and the puffs of hits, casts and blasts.</summary>
internal sealed class PlatformerArt
{
    public Projectile Arrow { get; } = NewArrow();

    /// <summary>
    /// The blast template is made first and given to the bomb, which refers to it as its explosion
    /// effect.
    /// </summary>
    public Projectile Bomb { get; } = NewBomb(Effect("blast", Particles.Smoke, Particles.Poof));

    public AReusableItem Hit { get; } = Effect("hit", Particles.Stars);

    public AReusableItem Sparkle { get; } = Effect("sparkle", Particles.Sparkles);

    /// <summary>
    /// Holds only the mode; the strength comes from the attack that uses it, such as the 6 of the
    /// dash.
    /// </summary>
    public PushEffect Push { get; } = DataAsset.Create("push", new PushEffect { mode = PushEffect.Mode.PowerAsSpeed });

    private static AReusableItem Effect(string name, params ParticleStyle[] styles) =>
        Template.Create(name).AddParticleEffect(styles);

    private static Projectile NewArrow()
    {
        SceneObject arrow = Flying("arrow", new BoxCollider2D { IsTrigger = true, Size = new(0.7f, 0.1f) }, out Body2D body);
        // Modelled along x: the shaft runs from -0.3 to 0.3, and the turn of -90 degrees lays the
        // upright cone along x as its tip.
        arrow.AddModel(new Model("arrow")
            .Box(Palette.LightWood, 0.6f, 0.05f, 0.05f, bevel: 0.01f).At(0f, -0.025f, 0f)
            .Cone(Palette.Silver, 0.06f, 0.14f, sides: 6).Turn(z: -90).At(0.3f, 0f, 0f)
            .Box(Palette.Red, 0.12f, 0.02f, 0.1f, bevel: 0f).At(-0.26f, -0.01f, 0f));
        return arrow.Add(new Projectile { Body = body, life = 3f, afterHitLife = 2f });
    }

    private static BombProjectile NewBomb(AReusableItem blast)
    {
        SceneObject bomb = Flying("bomb", new CircleCollider2D { IsTrigger = true, Radius = 0.2f }, out Body2D body);
        bomb.AddModel(new Model("bomb")
            .Sphere(Palette.Charcoal, 0.2f, sides: 10)
            .Cylinder(Palette.Wood, 0.04f, 0.12f, sides: 6).At(0f, 0.16f, 0f));
        // The blast radius of 1.8 is nine times that of the collider, so it reaches well past
        // whatever the bomb touches.
        return bomb.Add(new BombProjectile
        {
            Body = body,
            life = 4f,
            afterHitLife = 0.6f,
            effectRadius = 1.8f,
            mode = BombProjectile.Mode.ExplodeOnEnemy,
            effect = new ReusableReference(blast),
        });
    }

    /// <summary>
    /// Hands the body out because each projectile must be given it explicitly.
    /// </summary>
    private static SceneObject Flying(string name, Collider2D collider, out Body2D body)
    {
        SceneObject flying = Template.Create(name);
        flying.Layer = PlatformerLayers.Projectiles;
        body = flying.Add(new Body2D { Interpolate = true });
        flying.Add(collider);
        return flying;
    }
}
