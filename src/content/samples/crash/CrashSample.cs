/*
 * Builds a short crash scene: a floor, a wall and a car that carries its breakable parts as
 * children. Build places the solids first and then hands over to AddCar, which gives the car its
 * collider, body and Launch, adds the parts through Part, and lists those parts in a
 * DeformableRootObject. After that Launch speeds the car along x, and the thresholds in that
 * component govern the damage. Part positions are relative to the car, whereas the wall and the
 * car are placed in the scenery.
 */
using Dravo.Content.Kit;
using Dravo.Fx;

namespace Dravo.Content.Samples;

/// <summary>A toy car runs into a wall: its bonnet dents, its bumper breaks into pieces and its roof box tears loose.</summary>
public sealed class CrashSample : Sample
{
    /// <summary>
    /// The face that the car hits: the wall is 0.8 thick and centred 0.4 further on, so it spans x
    /// from 6 to 6.8.
    /// </summary>
    private const float WallX = 6f;

    public override string Name => "crash";

    /// <summary>
    /// The wheels are only drawn and the car slides on its box collider, so the friction has to be
    /// low.
    /// </summary>
    private static PhysicsMaterial3D Slippery => Shared.Once(() => new PhysicsMaterial3D { Name = "tyres", Friction = 0.05f });

    protected override void Build()
    {
        Stage stage = new Stage().Ground(Palette.Pavement).LookAt(new Vector3(4f, 0.4f, 0), distance: 8.5f, pitch: 38, yaw: 55);
        SceneObject scenery = stage.Scenery;
        // The collider is 0.4 tall and centred at -0.2, which puts its top at height 0, level with
        // the drawn floor.
        AddSolid(scenery, "floor", new Model("floor").Box(Palette.Asphalt, 24, 0.4f, 8).At(0, -0.4f, 0), new Vector3(24, 0.4f, 8),
            -0.2f);
        SceneObject wall = AddSolid(
            scenery, "wall", new Model("wall").Box(Palette.Brick, 0.8f, 1.3f, 5).At(0, -0.65f, 0), new Vector3(0.8f, 1.3f, 5), 0);
        wall.Transform.Position = new Vector3(WallX + 0.4f, 0.65f, 0);
        scenery.AddText("Crash test", new Vector3(WallX + 0.5f, 1.75f, 0), size: 0.45f).Transform.Rotation =
            Rotations.Euler(38, 55, 0);
        AddCar(scenery);
    }

    private static SceneObject AddSolid(SceneObject scenery, string name, Model model, Vector3 size, float centerY)
    {
        SceneObject solid = scenery.AddModel(model);
        solid.Name = name;
        solid.Add(new BoxCollider3D { Size = size, Center = new Vector3(0, centerY, 0) });
        return solid;
    }

    private static void AddCar(SceneObject scenery)
    {
        SceneObject car = scenery.AddModel(
            new Model("car").Box(Palette.Blue, 2.4f, 0.6f, 1.3f, bevel: 0.08f).At(0, -0.3f, 0)
                .Cylinder(Palette.Charcoal, 0.28f, 0.2f).Turn(x: 90).At(0.75f, -0.3f, -0.75f).MirrorZ()
                .Cylinder(Palette.Charcoal, 0.28f, 0.2f).Turn(x: 90).At(-0.75f, -0.3f, -0.75f).MirrorZ(),
            new Vector3(-7f, 0.32f, 0));
        car.Add(new BoxCollider3D { Size = new Vector3(2.4f, 0.6f, 1.3f), Material = Slippery });
        car.Add(new Body3D { Mass = 4 });
        // At Launch's 30 a second squared, 14 is reached in about 0.47 seconds and 3.3 units, well
        // within the 11.6 or so between the bumper and the wall.
        car.Add(new Launch { velocity = new Vector3(14, 0, 0) });

        MeshRenderer bonnet = Part(car, "bonnet", TessellatedBox.Build("bonnet", new Vector3(0.8f, 0.3f, 1.2f), Palette.Red, 8),
            new Vector3(0.95f, 0.46f, 0));
        MeshRenderer bumper =
            Part(car, "bumper", new Model("bumper").Box(Palette.Silver, 0.2f, 0.24f, 1.4f).At(0, -0.12f, 0).Build(),
            new Vector3(1.32f, -0.1f, 0));
        MeshRenderer roofBox =
            Part(car, "roof box", new Model("roof box").Box(Palette.Yellow, 0.9f, 0.35f, 0.8f).At(0, -0.17f, 0).Build(),
            new Vector3(-0.5f, 0.5f, 0));
        // The breakable joint below takes a body and not a renderer, so the roof box needs one of
        // its own.
        Body3D roofBody = roofBox.SceneObject.Add(new Body3D { Mass = 1 });

        car.Add(new DeformableRootObject
        {
            deformables =
            [
                new DeformableRootObject.Deformable
                {
                    meshFilter = bonnet, minDeformRadius = 0.45f, maxDeformDistance = 0.18f, damageFalloff = 1,
                    damageMultiplier = 0.6f, minDamageTreshold = 0.5f,
                },
            ],
            breakables =
            [
                new DeformableRootObject.Breakable
                {
                    // The spread runs the iterator here, so the pieces already exist as children
                    // of the car when the component is added.
                    meshFilter = bumper, breakTreshold = 2, pieces = [.. BumperPieces(car)],
                },
            ],
            breakableJoints =
            [
                new DeformableRootObject.BreakableJoint
                {
                    body = roofBody, minTensionTreshold = 60, tensionMultiplier = 1, totalDurability = 3,
                },
            ],
        });
    }

    private static MeshRenderer Part(SceneObject car, string name, Mesh mesh, Vector3 position)
    {
        SceneObject part = car.AddChild(name, position);
        return part.Show(mesh);
    }

    /// <summary>
    /// Lazy: nothing is made until it is enumerated, and enumerating it twice would add a second
    /// set of pieces to the car.
    /// </summary>
    private static IEnumerable<MeshRenderer> BumperPieces(SceneObject car)
    {
        for (int i = 0; i < 3; i++)
        {
            Mesh piece = new Model("bumper piece").Box(Palette.Silver, 0.2f, 0.24f, 0.44f).At(0, -0.12f, 0).Build();
            // Centres at z -0.46, 0 and 0.46 with pieces 0.44 wide leave gaps of 0.02 and fill
            // 1.36 of the bumper's 1.4.
            yield return Part(car, "bumper piece", piece, new Vector3(1.32f, -0.1f, -0.46f + (0.46f * i)));
        }
    }
}
