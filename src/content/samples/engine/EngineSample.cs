/*
 * Builds a scene in one pass: Build sets up the stage and hangs room, garden, paper plane, mover,
 * flag and sign text under its scenery object. The props come as models from ShowroomModels and
 * the furniture and street catalogues, while WavingMover and ShowroomFlag assemble their own
 * jointed objects. Nothing here runs per frame; movement is left to the animators, particle
 * emitters and RepeatingBurst that are attached on the way.
 */
using Dravo.Content.Game.Furniture;
using Dravo.Content.Game.Town;
using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>
/// A room on a lawn that shows what the engine draws: lit models, animation, skinning, particles, a trail and text.
/// </summary>
public sealed class EngineSample : Sample
{
    /// <summary>
    /// Height at which things in the room stand; the garden lies at height 0.
    /// </summary>
    private const float Floor = ShowroomModels.FloorHeight;

    public override string Name => "engine";

    protected override void Build()
    {
        Stage stage = new Stage().Ground().LookAt(new Vector3(-0.1f, 1.05f, 0.1f), distance: 12.8f, pitch: 25, yaw: 22);
        stage.Sun.Transform.Rotation = Rotations.Euler(44, 52, 0);
        SceneObject scenery = stage.Scenery;
        AddRoom(scenery.AddChild("room"));
        AddGarden(scenery.AddChild("garden"));
        AddPaperPlane(scenery);
        WavingMover.AddTo(scenery, new Vector3(-0.9f, Floor, -1.2f), yaw: 195);
        ShowroomFlag.AddTo(scenery, new Vector3(-5, 0, 1.9f));
        scenery.AddText("Cargo <color=#FFD447>House</color>", new Vector3(0.1f, 3.15f, 2.4f), size: 0.95f);
    }

    private static void AddRoom(SceneObject room)
    {
        room.AddModel(ShowroomModels.Room);
        room.AddModel(LivingRoomPieces.Sofa(Palette.Coral), new Vector3(0.1f, Floor, 1.75f), yaw: 180);
        room.AddModel(ShowroomModels.Table, new Vector3(0.4f, Floor, 0.15f), material: Materials.Glossy);
        room.AddModel(LivingRoomPieces.Bookcase, new Vector3(2.7f, Floor, 0.6f), yaw: -90);
        room.AddModel(LivingRoomPieces.BigPlant, new Vector3(-2.3f, Floor, 1.8f));
        room.AddModel(ShowroomModels.Parcel(Palette.Cardboard), new Vector3(-2.3f, Floor, -0.6f), yaw: 10);
        // Rests on the parcel below it, since a parcel's box is 0.55 high; change that height in
        // ShowroomModels.Parcel and this offset must follow.
        room.AddModel(ShowroomModels.Parcel(Palette.Cardboard), new Vector3(-2.3f, Floor + 0.55f, -0.6f), yaw: -15);

        SceneObject lamp = room.AddModel(LivingRoomPieces.FloorLamp, new Vector3(2.1f, Floor, 1.9f));
        lamp.AddChild("bulb", new Vector3(0, 1.4f, 0)).Add(new Light { Color = Palette.Orange, Intensity = 0.6f, Range = 2.5f });

        Model golden = ShowroomModels.Parcel(Palette.Gold);
        SceneObject prize = room.AddModel(golden, new Vector3(1.9f, Floor, -1.4f), yaw: 50, Materials.Gleaming);
        prize.AddParticles(Particles.Sparkles, new Vector3(0, 0.5f, 0));
        ParticleEmitter confetti = prize.AddParticles(Particles.Confetti, new Vector3(0, 0.5f, 0));
        // The burst replays this very emitter, so it needs the one that AddParticles returned for
        // the confetti; the sparkles are left to run by themselves.
        prize.Add(new RepeatingBurst { emitter = confetti });
    }

    private static void AddGarden(SceneObject garden)
    {
        garden.AddModel(ShowroomModels.Fence, new Vector3(-9, 0, 5));
        garden.AddModel(ShowroomModels.Path, new Vector3(-0.6f, 0, -3.2f));
        // Built once, outside the loop, so that the six trees share one mesh.
        Mesh tree = StreetPieces.Tree.Build();
        foreach ((float x, float z) in new[] { (-6.6f, 6.8f), (-2.8f, 7f), (6f, 3.4f), (7.2f, -0.8f), (4f, 8f), (10f, 6.5f) })
        {
            // The yaw comes from the position, so that neighbours don't look alike: x = 4 gives
            // 160 degrees, x = 10 gives 400, which is the same as 40.
            garden.AddModel(tree, new Vector3(x, 0, z), yaw: 40 * x);
        }

        (float X, float Z)[] beds = [(-4.3f, -0.6f), (-4f, 1f), (-2.6f, -3.3f), (1.6f, -3.5f), (3.9f, -3f), (4.6f, -1.4f)];
        // The index picks the colour as well as the yaw, so Palette.Brights must hold at least as
        // many colours as there are beds, six here.
        foreach ((int i, (float x, float z)) in beds.Index())
        {
            garden.AddModel(ShowroomModels.Flowers(Palette.Brights[i]), new Vector3(x, 0, z), yaw: 50 * i);
        }
    }

    private static void AddPaperPlane(SceneObject scenery)
    {
        // An empty pivot: turning it carries the plane round a circle of radius 2.4, because the
        // plane hangs that far to its side.
        SceneObject orbit = scenery.AddChild("orbit", new Vector3(0, 2.6f, -0.6f));
        orbit.AddModel(ShowroomModels.PaperPlane, new Vector3(-2.4f, 0, 0))
            .Add(new Trail { Lifetime = 1.1f, Width = 0.14f, ColorOverLife = Particles.FadeOut });
        // Paths start at the object that holds the animator, so "" is the pivot and "plane" its
        // child, found by the name that the PaperPlane model carries. Rename one and the other
        // must change too.
        AnimationClip circle = ClipBuilder.Loop("circle", 5).Spin("", new Vector3(0, 360, 0)).MoveY("plane", -0.2f, 0.2f).Build();
        orbit.Add(new Animator { Graph = GraphBuilder.Of("plane", circle) });
    }
}
