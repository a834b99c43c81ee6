/*
 * Builds a ragdoll template from six boxes: a torso, and a head, two arms and two legs hinged
 * straight to it. Figure makes the torso first because every hinge connects to its body, then
 * gathers bodies, colliders and hinges into the bone list that it hands to the ragdoll. Bone makes
 * each part, and Collider reads back the box that Bone added, so it must run after it.
 */
using Dravo.Content.Kit;
using Dravo.Core.Components;

namespace Dravo.Content.Samples;

/// <summary>A jointed figure whose posture module tries to keep it in shape as it tumbles.</summary>
internal static class RagdollProps
{
    public static Ragdoll2D Figure => Shared.Once(() =>
    {
        SceneObject root = Template.Create("ragdoll");
        Body2D torso = Bone(root, "torso", new Vector2(0, 0), new Vector2(0.7f, 1.1f), Palette.Coral);
        (string Name, Vector2 At, Vector2 Size, Vector2 Joint, Color Color, float Lower, float Upper)[] limbs =
        [
            ("head", new(0, 0.9f), new(0.55f, 0.55f), new(0, 0.6f), Palette.Skin, -20, 20),
            ("left arm", new(-0.55f, 0.1f), new(0.24f, 0.9f), new(-0.45f, 0.45f), Palette.Skin, -80, 10),
            ("right arm", new(0.55f, 0.1f), new(0.24f, 0.9f), new(0.45f, 0.45f), Palette.Skin, -10, 80),
            ("left leg", new(-0.2f, -1.05f), new(0.28f, 1f), new(-0.2f, -0.55f), Palette.Navy, -40, 15),
            ("right leg", new(0.2f, -1.05f), new(0.28f, 1f), new(0.2f, -0.55f), Palette.Navy, -15, 40),
        ];

        // The torso has to be entry 0: the limbs below give parent = 0 as an index into this list,
        // and -1 marks the root.
        List<Ragdoll2D.Bone> bones = [new() { bone = torso.Transform, body = torso, parent = -1, collider = Collider(torso) }];
        foreach ((string name, Vector2 at, Vector2 size, Vector2 joint, Color color, float lower, float upper) in limbs)
        {
            Body2D limb = Bone(root, name, at, size, color);
            // Both points are in the root's space and limbs start unrotated, so their difference
            // is the anchor in the limb's own space. The head gets (0, 0.6) - (0, 0.9) = (0,
            // -0.3), just under its box.
            var hinge = limb.SceneObject.Add(new HingeJoint2D
            {
                ConnectedBody = torso,
                Anchor = joint - at,
                UseLimits = true,
                Limits = new JointLimits2D(lower, upper),
            });
            bones.Add(new() { bone = limb.Transform, body = limb, parent = 0, collider = Collider(limb), joint = hinge });
        }

        Ragdoll2D ragdoll = root.Add(new Ragdoll2D { bones = [.. bones] });
        root.Add(new Ragdoll2DPostureModule { maxMuscleForce = 6f }).Ragdoll = ragdoll;
        return ragdoll;
    });

    private static Collider2D Collider(Body2D body) => body.SceneObject.Get<Collider2D>()!;

    private static Body2D Bone(SceneObject root, string name, Vector2 at, Vector2 size, Color color)
    {
        SceneObject bone = root.AddChild(name, new Vector3(at, 0));
        bone.Show(new Model(name).Box(color, size.X, size.Y, 0.5f, bevel: 0.1f).At(0, -size.Y / 2, 0));
        bone.Add(new BoxCollider2D { Size = size });
        var body = bone.Add(new Body2D { Interpolate = true });
        // Mass follows area, so the torso weighs 0.7 * 1.1 * 3 = 2.31 and an arm about 0.65.
        body.Mass = size.X * size.Y * 3f;
        return body;
    }
}
