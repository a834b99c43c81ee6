using Dravo.Content.Kit;
using Dravo.Falwick;

namespace Dravo.Content.Samples;

/// <summary>
/// A yard that shows 3D physics and navigation: a falling pile that raises dust where it lands and counts its crates on the
/// ground, a capsule mover that climbs a ramp into a trigger and fills a gauge while it stays there, and an agent that finds
/// its way between two hovering markers round a barrier as it comes and goes, with a ring that follows the agent and a lamp
/// that shows the barrier. In a corner, a chute drops balls from its cache onto a welded shelf, which a heavy one breaks; the
/// balls that fell are piled up and taken away.
/// </summary>
public sealed class BodiesSample : Sample
{
    private const int PileSize = 27;
    private const float CrateSize = 0.7f;
    private const float DeckHeight = 1.4f;
    private const float MarkerHeight = 1.5f;
    private const float ShelfTilt = 6f;

    private static readonly Vector3 s_yardSize = new(18, 0.4f, 11);

    public override string Name => "bodies";

    protected override void Build()
    {
        Stage stage = new Stage().Ground(height: -0.3f).LookAt(new Vector3(0, 0.7f, -0.6f), distance: 21, pitch: 33);
        SceneObject yard = stage.Scenery;
        Collider3D paving = AddSolid(yard, "paving", Palette.Pavement, new Vector3(0, -s_yardSize.Y, 0), s_yardSize);
        Collider3D kerb = AddSolid(yard, "kerb", Palette.Brick, new Vector3(0, 0, -0.6f), new Vector3(s_yardSize.X, 0.5f, 0.3f));
        Navigation.Add(new NavMesh([new NavSource(paving), new NavSource(kerb)], paving.Bounds.Expanded(2)));

        AddPile(yard.AddChild("pile", new Vector3(-5, 0, 2.6f)));
        AddClimb(yard.AddChild("climb", new Vector3(0.5f, 0, 2.6f)));
        AddDetour(yard.AddChild("detour", new Vector3(0, 0, -2.4f)));
        AddShelf(yard.AddChild("shelf", new Vector3(-8.2f, 0, -4.6f)));
    }

    private static void AddPile(SceneObject pile)
    {
        for (int i = 0; i < PileSize; i++)
        {
            Color color = Palette.Brights[i % Palette.Brights.Count];
            Collider3D crate = AddSolid(pile, "crate", color, Vector3.Zero, new Vector3(CrateSize));
            crate.SceneObject.Add(new Body3D { Interpolate = true });
            crate.SceneObject.Add<CollisionCallbacks>();
            crate.SceneObject.Add<CollisionStayCallback>();
        }

        pile.Add<FallingPile>();
        pile.Add(new LandingDust { dust = pile.AddParticles(Particles.Dust) });
        pile.Add(new GroundTally { text = pile.AddText("", new Vector3(0, 2.4f, 1.8f), size: 0.45f) });
    }

    private static void AddClimb(SceneObject climb)
    {
        Mesh wedge = new Model("ramp").Extrude(Palette.LightWood, [(1, 0), (4.5f, DeckHeight), (4.5f, 0)], depth: 2.4f).Build();
        climb.AddModel(wedge).Add(new MeshCollider3D { Mesh = wedge });
        AddSolid(climb, "deck", Palette.Wood, new Vector3(6, 0, 0), new Vector3(3, DeckHeight, 2.4f));

        SceneObject zone = climb.AddModel(
            new Model("zone").Box(Palette.White, 2, 2, 2), new Vector3(6, DeckHeight, 0), material: Materials.Translucent);
        zone.Add(new BoxCollider3D { IsTrigger = true, Center = Vector3.UnitY, Size = new Vector3(2) });
        zone.Add<OccupancyTint>();

        const float GaugeHeight = 2.4f;
        SceneObject gauge =
            climb.AddModel(new Model("gauge").Box(Palette.Ink, 0.5f, GaugeHeight + 0.1f, 0.3f), new Vector3(7, 0, -1.7f));
        SceneObject bar = gauge.AddModel(new Model("gauge bar").Block(Palette.Coral, 0.36f, 1, 0.34f), Vector3.UnitY * 0.05f);
        gauge.Add(new DwellGauge { zone = zone.Add<TriggerStayCallback>(), bar = bar.Transform, height = GaugeHeight });

        SceneObject climber = climb.AddModel(Pawn("climber", Palette.Coral));
        climber.Add(new CapsuleMover { Center = new Vector3(0, 0.7f, 0), Radius = 0.4f, Height = 1.4f });
        climber.Add(new PacingMover { reach = 6 });
    }

    private static void AddShelf(SceneObject corner)
    {
        AddSolid(corner, "post", Palette.Brick, Vector3.Zero, new Vector3(0.4f, 3.2f, 0.4f));
        var size = new Vector3(2.2f, 0.16f, 0.8f);
        Collider3D board = AddSolid(corner, "board", Palette.LightWood, new Vector3(1.4f, 2.2f, 0), size);
        // Tipped toward the post, so that light balls roll out from under the chute and gather there.
        board.Transform.LocalRotation = Rotations.About(Vector3.UnitZ, ShelfTilt);
        board.SceneObject.Add(new Body3D { Mass = 1f, Interpolate = true });

        SceneObject chute = corner.AddModel(
            new Model("chute").Cone(Palette.Teal, 0.45f, 0.6f, topRadius: 0.2f, sides: 12).Turn(x: 180).At(0, 0.6f, 0),
            new Vector3(2f, 3.8f, 0));
        chute.Add<CacheBehaviour>();
        Body3D light = Ball(Palette.Yellow, 0.18f, mass: 0.25f);
        BallFeeder feeder = chute.Add(new BallFeeder { balls = [light, light, light, Ball(Palette.Charcoal, 0.3f, mass: 2.5f)] });

        // A light ball lands on it with a blow of some 100, a heavy one with four times that.
        ObjectStack pile = corner.AddChild("pile", new Vector3(3.4f, 0.3f, -0.2f)).Add(new ObjectStack
        {
            itemSpace = 0.62f,
            rowCount = 2,
        });
        board.SceneObject.Add(new OverloadedShelf
        {
            feeder = feeder,
            pile = pile,
            sign = corner.AddText("", new Vector3(3.6f, 2.8f, -0.3f), size: 0.45f),
            breakForce = 280f,
        });
    }

    private static Body3D Ball(Color color, float radius, float mass)
    {
        SceneObject ball = Template.Create("ball");
        ball.Show(new Model("ball").Sphere(color, radius, sides: 10));
        ball.Add(new SphereCollider3D { Radius = radius });
        return ball.Add(new Body3D { Mass = mass, Interpolate = true });
    }

    private static void AddDetour(SceneObject detour)
    {
        Vector3[] ends = [new(-5.5f, 0, 0), new(5.5f, 0, 0)];
        foreach (Vector3 end in ends)
        {
            detour.AddModel(new Model("goal").Cylinder(Palette.Teal, 0.7f, 0.02f, sides: 24), end);
            SceneObject marker = detour.AddModel(new Model("marker").Cone(Palette.Yellow, 0.3f, 0.6f, sides: 4).Turn(x: 180),
                end + Vector3.UnitY * MarkerHeight);
            marker.Add(new UpdateCallback { onUpdate = Hover });
        }

        SceneObject walker = detour.AddModel(Pawn("walker", Palette.Blue), ends[0], yaw: 90);
        walker.Add(new NavAgent { Speed = 2.5f });
        walker.Add(new ShuttlingAgent
        {
            stops = [.. ends.Reverse().Select(detour.Transform.TransformPoint)],
            pathDot = new Model("path dot").Sphere(Palette.Navy, 0.07f, sides: 6).Build(),
        });

        // The ring is no child of the walker, so it follows once the walker has moved for the frame.
        SceneObject ring = detour.AddModel(new Model("ring").Torus(Palette.Navy, 0.6f, 0.05f, sides: 20), ends[0]);
        ring.Add(new LateUpdateCallback
        {
            onLateUpdate = callback => callback.Transform.Position = walker.Transform.Position + Vector3.UnitY * 0.05f,
        });

        var size = new Vector3(0.5f, 1, 3);
        Model stripes = new Model("barrier")
            .Box(Palette.Orange, size.X, size.Y, 0.6f).At(0, 0, -1.2f).Repeat(3, z: 1.2f)
            .Box(Palette.White, size.X, size.Y, 0.6f).At(0, 0, -0.6f).Repeat(2, z: 1.2f);
        SceneObject barrier = detour.AddModel(stripes, new Vector3(1, 0, 0.15f));
        barrier.Add(new NavObstacle { Center = Vector3.UnitY * size.Y / 2, Size = size });
        detour.Add(new ComingAndGoing { target = barrier });

        Model post = new Model("lamp post").Cylinder(Palette.Ink, 0.06f, 1.2f, sides: 8);
        SceneObject lampPost = detour.AddModel(post, new Vector3(1, 0, 2.4f));
        SceneObject lamp = lampPost.AddModel(new Model("lamp").Sphere(Palette.White, 0.22f), Vector3.UnitY * 1.35f);
        lamp.Add(new BarrierLamp { watched = barrier.Add<OnEnableDisableNotifier>() });
    }

    private static void Hover(UpdateCallback marker)
    {
        float time = Clock.Time;
        marker.Transform.LocalPosition = marker.Transform.LocalPosition with { Y = MarkerHeight + 0.15f * MathF.Sin(time * 3f) };
        marker.Transform.Rotation = Rotations.About(Vector3.UnitY, time * 90f);
    }

    /// <summary>A box that stands on a point, with a collider to match.</summary>
    private static BoxCollider3D AddSolid(SceneObject parent, string name, Color color, Vector3 foot, Vector3 size) =>
        parent.AddModel(new Model(name).Box(color, size.X, size.Y, size.Z), foot)
            .Add(new BoxCollider3D { Center = Vector3.UnitY * size.Y / 2, Size = size });

    private static Model Pawn(string name, Color color) => new Model(name)
        .Capsule(color, 0.4f, 1.4f, sides: 12)
        .Box(Palette.Ink, 0.5f, 0.18f, 0.25f).At(0, 0.95f, 0.3f);
}
