/*
 * Builds the cat and the dog as a tree of joints, with a mesh on each moving part and an animator
 * that plays the clips. AddCat and AddDog get a Breed, the meshes and graph for one fur colour,
 * through Shared.Once, and Assemble hangs it on a new child object. Cat and Dog model their own
 * heads, markings and tails on top of the common Skull, Trunk and Leg. Each mesh is modelled round
 * its own joint, so the offsets in Assemble and the shapes have to change together.
 */
using Dravo.Content.Kit;
using static Dravo.Content.Game.PetJoints;

namespace Dravo.Content.Game;

/// <summary>The cat and the dog. Each stands on its origin, faces along z and plays the <see cref="PetClips"/>.</summary>
public static class Pets
{
    private const float LegLength = 0.26f;

    /// <summary>Adds a tabby, about 0.7 tall, as a child of an object. It is ginger unless told otherwise.</summary>
    public static Animator AddCat(SceneObject owner, Color? fur = null) =>
        Assemble(owner.AddChild("cat"), Shared.Once(() => Cat(fur ?? Palette.Orange), fur), size: 1f);

    /// <summary>Adds a floppy-eared dog, about 0.85 tall, as a child of an object. It is tan unless told otherwise.</summary>
    public static Animator AddDog(SceneObject owner, Color? fur = null) =>
        Assemble(owner.AddChild("dog"), Shared.Once(() => Dog(fur ?? Palette.Wood), fur), size: 1.25f);

    private static Animator Assemble(SceneObject pet, Breed breed, float size)
    {
        // The scale sits on the frame, above the other joints, so it grows offsets and meshes
        // alike: the dog's hips end up at 0.26 * 1.25 = 0.325. No clip in PetClips moves this
        // joint.
        pet.AddJoint(Frame, Vector3.Zero).Transform.LocalScale = new Vector3(size);
        // Offsets are relative to the parent joint, so parents come first. The body turns at z
        // -0.17, which puts the forelegs at -0.17 + 0.31 = 0.14, about as far in front of the
        // origin as the hind legs are behind it.
        pet.AddJoint(Body, new(0f, LegLength, -0.17f), breed.Body);
        pet.AddJoint(Head, new(0f, 0.13f, 0.38f), breed.Head);
        pet.AddJoint(Tail, new(0f, 0.11f, -0.05f), breed.Tail);
        pet.AddJoint(LeftForeleg, new(-0.085f, 0f, 0.31f), breed.Leg);
        pet.AddJoint(RightForeleg, new(0.085f, 0f, 0.31f), breed.Leg);
        pet.AddJoint(LeftHindLeg, new(-0.095f, 0f, 0.02f), breed.Leg);
        pet.AddJoint(RightHindLeg, new(0.095f, 0f, 0.02f), breed.Leg);
        return pet.Animate(breed.Graph);
    }

    private static Breed Cat(Color fur)
    {
        Color stripe = fur.Darker(0.25f);
        // A whisker is pushed out by 0.1 before it turns, so that it swings about its root, and
        // only then moves to the cheek. MirrorX comes last, to copy the finished part to the other
        // side.
        Model head = Skull(fur, width: 0.38f)
            .Extrude(fur, [(-0.075f, 0), (0.075f, 0), (0.02f, 0.16f)], 0.07f).Turn(z: -10).At(0.105f, 0.24f, 0.07f).MirrorX()
            .Extrude(Palette.Pink, [(-0.04f, 0), (0.045f, 0), (0.016f, 0.09f)], 0.02f)
                .Turn(z: -10).At(0.11f, 0.275f, 0.1f).MirrorX()
            .Sphere(Palette.White, 0.052f, sides: 6).Scale(1.1f, 0.85f, 0.8f).At(0.04f, 0.07f, 0.215f).MirrorX()
            .Sphere(Palette.Pink, 0.026f, sides: 6).At(0, 0.105f, 0.245f)
            .Block(Palette.White, 0.13f, 0.01f, 0.01f).At(0.1f, 0, 0).Turn(z: 10).At(0.07f, 0.07f, 0.215f).MirrorX()
            .Block(Palette.White, 0.13f, 0.01f, 0.01f).At(0.1f, 0, 0).Turn(z: -10).At(0.07f, 0.06f, 0.215f).MirrorX();
        // The stripes are 0.286 wide on a trunk of 0.28, so they stand out by 0.003 on each side.
        // Repeat puts them at z 0.03, 0.12 and 0.21.
        Model body = Trunk(fur, collar: Palette.Teal)
            .Extrude(stripe, Outlines.RoundedRectangle(0.286f, 0.2f, 0.09f, steps: 2), 0.04f)
                .At(0, 0.079f, 0.03f).Repeat(3, z: 0.09f);
        // Rods and spheres share these two points, so the bend and the tip stay covered when the
        // tail is reshaped.
        Vector3 bend = new(0f, 0.14f, -0.13f), tip = new(0f, 0.33f, -0.14f);
        Model tail = new Model("tail")
            .Rod(fur, Vector3.Zero, bend, 0.04f)
            .Sphere(fur, 0.042f, sides: 6).At(bend)
            .Rod(fur, bend, tip, 0.04f)
            .Sphere(Palette.White, 0.05f, sides: 6).Scale(1, 1.3f, 1).At(tip);
        AnimatorGraph graph = PetClips.Graph("cat", wagSeconds: 1.8f, wagDegrees: 22f);
        return new Breed(body.Build(), head.Build(), tail.Build(), Leg(fur), graph);
    }

    private static Breed Dog(Color fur)
    {
        Color patch = fur.Darker(0.5f);
        // An ear is first lowered by its own height, so that it turns about its top edge and its
        // lower end swings outwards.
        Model head = Skull(fur, width: 0.33f)
            .Box(patch, 0.07f, 0.24f, 0.16f, bevel: 0.03f).At(0, -0.24f, 0).Turn(z: 18).At(0.155f, 0.29f, 0.06f).MirrorX()
            .Box(Palette.Cream, 0.18f, 0.12f, 0.17f, bevel: 0.04f).At(0, 0.005f, 0.26f)
            .Sphere(Palette.Ink, 0.036f, sides: 6).Scale(1.25f, 0.9f, 1).At(0, 0.11f, 0.335f)
            .Block(Palette.Pink, 0.06f, 0.018f, 0.09f).Turn(x: 35).At(0, -0.005f, 0.335f);
        Model body = Trunk(fur, collar: Palette.Red)
            .Sphere(patch, 0.1f, sides: 8).Scale(1.1f, 0.6f, 1.25f).At(0.025f, 0.14f, 0.12f);
        // The tip is moved up and then given the same turn as the capsule, which keeps it on the
        // leaning end.
        Model tail = new Model("tail")
            .Capsule(fur, 0.04f, 0.2f, sides: 6).Turn(x: -35)
            .Sphere(Palette.Cream, 0.045f, sides: 6).At(0, 0.19f, 0).Turn(x: -35);
        AnimatorGraph graph = PetClips.Graph("dog", wagSeconds: 0.32f, wagDegrees: 34f);
        return new Breed(body.Build(), head.Build(), tail.Build(), Leg(fur), graph);
    }

    /// <summary>
    /// The eyes stay 0.08 from the middle whatever the width, so a narrower skull must still leave
    /// room for them.
    /// </summary>
    private static Model Skull(Color fur, float width) => new Model("head")
        .Cushion(fur, width, 0.3f, 0.3f, radius: 0.1f).At(0, -0.01f, 0.07f)
        .Sphere(Palette.Ink, 0.032f, sides: 6).Scale(1, 1.35f, 0.6f).At(0.08f, 0.165f, 0.218f).MirrorX();

    private static Model Trunk(Color fur, Color collar) => new Model("body")
        .Cushion(fur, 0.28f, 0.27f, 0.52f, radius: 0.09f).At(0, -0.095f, 0.16f)
        .Cylinder(collar, 0.148f, 0.05f, sides: 8).Turn(x: 42).At(0, 0.085f, 0.345f)
        .Sphere(Palette.Gold, 0.032f, sides: 6).At(0, -0.015f, 0.47f);

    /// <summary>
    /// Hangs from its joint: the cone is 0.22 long and starts 0.22 below, so its top meets the
    /// pivot. Assemble raises the body by the same LegLength, which keeps the paws at the floor
    /// when the length changes.
    /// </summary>
    private static Mesh Leg(Color fur) => new Model("leg")
        .Cone(fur, 0.048f, LegLength - 0.04f, topRadius: 0.06f, sides: 6).At(0, 0.04f - LegLength, 0)
        .Sphere(Palette.White, 0.066f, sides: 6).Scale(1.05f, 0.8f, 1.25f).At(0, 0.045f - LegLength, 0.015f)
        .Build();

    private sealed record Breed(Mesh Body, Mesh Head, Mesh Tail, Mesh Leg, AnimatorGraph Graph);
}
