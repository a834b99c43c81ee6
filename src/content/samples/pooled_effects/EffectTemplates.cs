/*
 * Builds the templates that the pooled effects sample spawns. All gathers them in a fixed order:
 * some come straight from a Template.Create call with an effect added, the others from a method
 * that makes the root object, adds the parts and returns the effect component that refers to them.
 * The builders share no state, and each call to All runs them again.
 */
using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>One template for each kind of pooled effect.</summary>
internal static class EffectTemplates
{
    /// <summary>
    /// The caller takes position, colour and delay from the index, so an added entry moves the
    /// others and needs one more colour in Palette.Brights.
    /// </summary>
    public static AReusableItem[] All() =>
    [
        Lamp(),
        Template.Create("sound").AddSoundEffect(Sounds.Pop, Sounds.Coin),
        Template.Create("particles").AddParticleEffect(Particles.Sparkles),
        Streak(),
        Star(),
        OldSound(),
        Template.Create("group").AddBurstEffect(Sounds.Chime, Particles.Confetti, Particles.Stars),
    ];

    private static BasicReusableItem Lamp()
    {
        SceneObject root = Template.Create("basic");
        Model bulb = new Model("bulb")
            .Sphere(Palette.Yellow, 0.38f, sides: 12)
            .Cylinder(Palette.Silver, 0.17f, 0.3f).At(0, -0.6f, 0);
        return root.Add(new BasicReusableItem { mainGameObject = root.AddModel(bulb, material: Materials.Gleaming) });
    }

    private static TrailEffect Streak()
    {
        SceneObject root = Template.Create("trail");
        Gradient colors = Gradient.Through(Palette.White, Palette.Pink, Palette.Purple);
        Trail trail = root.Add(new Trail { Width = 0.3f, Lifetime = 0.7f, ColorOverLife = colors });
        return root.Add(new TrailEffect { trail = trail });
    }

    private static AnimationReusable Star()
    {
        // Names both the model and the part that the clips move, so the two have to stay the same.
        const string Part = "star";
        // Grows past full size to 1.3 and settles at 1, the scale at which vanish starts, so the
        // sizes meet.
        AnimationClip appear = ClipBuilder.Once("appear", 0.35f).Scale(Part, 0, 1.3f, 1).Build();
        AnimationClip sway = ClipBuilder.Loop("sway", 1.2f).Yaw(Part, 0, 40, 0, -40).MoveY(Part, 0, 0.15f).Build();
        AnimationClip vanish = ClipBuilder.Once("vanish", 0.4f).Scale(Part, 1, 1.2f, 0).Spin(Part, new(0, 360, 0)).Build();

        SceneObject root = Template.Create("animation");
        Model star = new Model(Part).Extrude(Palette.Gold, Outlines.Star(0.55f, 0.28f), 0.2f, bevel: 0.04f);
        root.AddModel(star, material: Materials.Gleaming);
        return root.Add(new AnimationReusable
        {
            animation = root.Add(new ClipPlayer { Clips = [appear, sway, vanish] }),
            startClip = appear,
            loopClip = sway,
            endClip = vanish,
            fadeTime = 0.05f,
        });
    }

    private static DeprectedAudioEffect OldSound()
    {
        SceneObject root = Template.Create("old sound");
        return root.Add(new DeprectedAudioEffect
        {
            audioSource = root.AddSoundSource(),
            startClip = Sounds.Whoosh,
            endClip = Sounds.Thud,
        });
    }
}
