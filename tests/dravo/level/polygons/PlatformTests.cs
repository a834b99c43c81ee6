/*
 * Plays levels with polygon platforms and checks where their colliders, bodies and visuals end up,
 * and tests path sampling and visualizers directly. Platform makes a record from Square, and the
 * constructor gives the builder a decoration whose visualizer sits at index 0, the helper's
 * default. Fixed platforms put their colliders on PhysicsRoot, while moving ones carry a body that
 * their children join. PhysicsRoot and the records' results can be read only after Play.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;
using static Dravo.Tests.Levels.PolygonUtilitiesTests;
using PlatformIn = Dravo.Core.Components.BasePlatformComponent<Dravo.Core.Components.PolygonComponent.Data>.In;

namespace Dravo.Tests.Levels;

public sealed class PlatformTests : LevelTest
{
    /// <summary>
    /// The order is clockwise. The tests follow corner 1 at (0, 1), since a quarter turn visibly
    /// takes it to (-1, 0).
    /// </summary>
    private static readonly Polygon Square = Outline((0, 0), (0, 1), (1, 1), (1, 0));

    public PlatformTests() => Builder = new LevelBuilder("platforms") { Decoration = Decoration() };

    private Transform PhysicsRoot => Player.PhysicsRoot!;

    [Fact]
    public void AFixedPlatformPutsTurnedCollidersOnThePhysicsRoot()
    {
        Builder.Add(0, Platform(PlatformWorkMode.Fixed)).At(3, 2).Rotated(0, 0, 90);
        Play();

        PolygonCollider2D collider = Assert.Single(PhysicsRoot.SceneObject.GetAll<PolygonCollider2D>());
        // The root does not turn with the platform, so the position goes into the offset and the
        // rotation into the points.
        Assert.Equal(new Vector2(3, 2), collider.Offset);
        Near.Equal(new Vector2(-1, 0), collider.Points[1]);
        Assert.Null(Record<PolygonComponent.Data>(0).Rigidbody);
        Assert.Equal("polygon", Record<PolygonComponent.Data>(0).Transform!.Name);
    }

    [Fact]
    public void AFixedChildCollidesWhereItIsDrawn()
    {
        Builder.Add(0, Platform(PlatformWorkMode.Fixed)).At(3, 2).Rotated(0, 0, 90);
        Builder.Add(1, Platform(PlatformWorkMode.Fixed)).Under(0).At(1, 0);
        Play();

        // The second collider is the child's. Its place (1, 0) is turned by the parent to (0, 1)
        // and added to (3, 2), and its corner lands at (2, 3).
        PolygonCollider2D child = PhysicsRoot.SceneObject.GetAll<PolygonCollider2D>()[1];
        Vector2 drawnCorner = Record<PolygonComponent.Data>(1).Transform!.TransformPoint(new Vector3(0, 1, 0)).XY;
        Near.Equal(new Vector2(3, 3), child.Offset);
        Near.Equal(drawnCorner, child.Offset + child.Points[1]);
    }

    [Fact]
    public void ABoxDroppedIntoTheNotchOfAnLRestsOnItsLowerStep()
    {
        var l = Platform(PlatformWorkMode.Fixed);
        // The lower step lies at y = 2 for x from 2 to 5, so a box of half height 0.25 rests at
        // 2.25. A collider that closed the notch with a straight edge from (2, 5) to (5, 2) would
        // stop the box at 3.5 or higher.
        l.polygons = [Outline((0, 0), (0, 5), (2, 5), (2, 2), (5, 2), (5, 0))];
        Builder.Add(0, l);
        Play();
        var box = new SceneObject("box");
        box.Transform.Position = new Vector3(3.5f, 6, 0);
        box.Add(new BoxCollider2D { Size = new Vector2(0.5f) });
        box.Add(new Body2D());

        RunSeconds(2);

        Near.Equal(2.25f, box.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void AMovingPlatformHasItsOwnBodyAndItsChildJoinsIt()
    {
        var platform = Platform(PlatformWorkMode.Dynamic);
        (platform.mass, platform.drag, platform.layer) = (3f, 0.5f, 4);
        Builder.Add(0, platform).At(0, 5).Rotated(0, 0, 30);
        Builder.Add(1, Platform(PlatformWorkMode.Dynamic)).Under(0).At(2, 0);
        Play();

        Body2D body = Assert.IsType<Body2D>(Send(BasePlatformComponent<PolygonComponent.Data>.In.GetBody, key: 0));
        Assert.Equal((3f, 0.5f, BodyType2D.Dynamic, 4), (body.Mass, body.Drag, body.Type, body.SceneObject.Layer));
        // The body's own object is turned by 30 degrees, so the points stay as given, unlike those
        // of a fixed platform.
        Assert.Equal(Square.corners[1].position, body.SceneObject.Get<PolygonCollider2D>()!.Points[1]);
        // The child has no body and so no state of its own; its collider sits on its own object
        // but belongs to the parent's body.
        Assert.Null(Record<PolygonComponent.Data>(1).Rigidbody);
        Assert.Same(body, Record<PolygonComponent.Data>(1).Transform!.SceneObject.Get<PolygonCollider2D>()!.Body);

        Send(BasePlatformComponent<PolygonComponent.Data>.In.MakeKinematic, key: 0);
        Assert.Equal(BodyType2D.Kinematic, body.Type);
        Assert.IsType<BasicPhysical2DState>(Record<PolygonComponent.Data>(0).State);
        Assert.Null(Record<PolygonComponent.Data>(1).State);
    }

    [Fact]
    public void AVisualPlatformDoesNotCollideAndOnlyMovingOnesStartHidden()
    {
        Builder.Add(0, Platform(PlatformWorkMode.Visual));
        var hidden = Platform(PlatformWorkMode.Kinematic);
        var shown = Platform(PlatformWorkMode.Fixed);
        hidden.disableOnStart = shown.disableOnStart = true;
        Builder.Add(1, hidden);
        Builder.Add(2, shown);
        Play();

        Assert.Empty(Record<PolygonComponent.Data>(0).Transform!.SceneObject.GetAll<Collider2D>());
        // The one collider here is the Fixed platform's; the Kinematic platform's does not go to
        // the root.
        Assert.Single(PhysicsRoot.SceneObject.GetAll<PolygonCollider2D>());
        Assert.Equal(
            (false, true),
            (Record<PolygonComponent.Data>(1).Transform!.SceneObject.IsActive,
                Record<PolygonComponent.Data>(2).Transform!.SceneObject.IsActive));
    }

    [Fact]
    public void APlatformWithoutAVisualizerStandsInPlaceAndStillCollides()
    {
        // The decoration has no entry 7, so nothing is drawn, but a placeholder object still takes
        // the position and the collider.
        Builder.Add(0, Platform(PlatformWorkMode.Kinematic, visualsIndex: 7)).At(1, 1);
        Play();

        Transform placeholder = Record<PolygonComponent.Data>(0).Transform!;
        Assert.Equal(("Dummy Platform Component", new Vector3(1, 1, 0)), (placeholder.Name, placeholder.Position));
        Assert.NotNull(placeholder.SceneObject.Get<PolygonCollider2D>());
        foreach (int input in (int[])[PlatformIn.MoveTo, PlatformIn.SetColor])
        {
            Assert.Throws<InvalidCastException>(() => Send(input, 1f, key: 0));
            Assert.Throws<InvalidCastException>(() => Send(input, null, key: 0));
        }
    }

    [Fact]
    public void ThePathPlatformSamplesItsPath()
    {
        var path = new BezierPath3D();
        foreach (Vector3 point in (Vector3[])[Vector3.Zero, new(3, 0, 0)])
        {
            // Controls placed on their own points give x = 9t² - 6t³ for this curve, so t of 1/3
            // and 2/3 yield 0.7778 and 2.2222.
            path.Points.Add(new BezierPath3D.Point { position = point, leftControl = point, rightControl = point });
        }

        var record = new BezierPlatformComponent.Data { bezierData = path, subdivisionCount = 3 };
        Polygon sampled = Assert.Single(record.GetPolygons());

        // Thirds of the curve's parameter, which is slow at the ends here; a step onto the very end is not taken.
        Assert.Equal([0f, 0.7778f, 2.2222f], sampled.corners.Select(corner => MathF.Round(corner.position.X, 4)));
        Assert.Empty(Assert.Single(new BezierPlatformComponent.Data().GetPolygons()).corners);
    }

    [Fact]
    public void TheBasicVisualizerBendsEveryOutlineNormalOutward()
    {
        var visualizer = DataAsset.Create(
            "basic", new BasicPolygonVisualizer { edgeNormals = new() { z = 0.6f } });
        // One outline runs counterclockwise and the other clockwise, so the visualizer has to work
        // out the outer side itself and cannot rely on the order.
        Polygon reversed = Square with { corners = [.. Square.corners.Reverse()] };
        Polygon moved = Outline((5, 0), (5, 1), (6, 1), (6, 0));

        IPolygonRenderer drawn = visualizer.Visualize(
            [reversed, moved], Vector3.Zero, Quaternion.Identity, final: true, null, Color.Red);
        Mesh mesh = drawn.Transform.SceneObject.Get<MeshRenderer>()!.Mesh!;

        Assert.Equal(Color.White, drawn.Color);
        Assert.Equal(8, mesh.VertexCount);
        Assert.Equal(12, mesh.Indices.Length);
        Vector2 middle = new(0.5f, 0.5f);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Vector3 normal = mesh.Normals[i];
            // The first four vertices belong to the square around (0.5, 0.5), the rest to the one
            // 5 to the right. A unit normal with z of -0.6 has 0.8 left in the plane and a corner
            // lies 0.707 from the middle, so the dot product cannot pass 0.566; more than 0.5
            // means within about 28 degrees of the diagonal.
            Vector2 outward = mesh.Positions[i].XY - middle - (i < 4 ? Vector2.Zero : new Vector2(5, 0));
            Assert.Equal(-0.6f, normal.Z, 4);
            Assert.True(Vector2.Dot(normal.XY, outward) > 0.5f, $"vertex {i}: {normal}");
        }
    }

    [Fact]
    public void AnOutlineDrawsWithItsOwnSkinScaleAndLeavesThePlatformsAlone()
    {
        var recorder = DataAsset.Create("recorder", new RecordingVisualizer());
        var platform = Platform(PlatformWorkMode.Kinematic);
        platform.polygons = [Square with { skinScale = 2f }];
        Builder.Add(0, platform);
        Builder.Add(1, new PlatformOutlineComponent.Data { polygonVisualizer = new(Assets.AddressOf(recorder)), skinScale = 5f })
            .Wire(PlatformOutlineComponent.Out.Platform, 0, BasePlatformComponent<PolygonComponent.Data>.In.GetSelf);
        Play();
        // The colour is sent before the steps, and the sole drawing recorded is already red, so
        // the outline is drawn after Play has returned.
        Send(0, Color.Red);
        RunSteps(2);

        Assert.Equal([5f], recorder.SkinScales);
        Assert.Equal(Color.Red, recorder.Colors[0]);
        Assert.Equal(new Vector3(0, 0, -0.02f), recorder.Offsets[0]);
        // The outline has to set its skin scale on a copy; writing into the platform's own
        // polygons would turn this 2 into 5.
        Assert.Equal(2f, platform.GetPolygons()[0].skinScale);
        Assert.Same(Record<PolygonComponent.Data>(0).Rigidbody, Send(PlatformOutlineComponent.In.GetBody));
        Assert.Throws<InvalidCastException>(() => Send(0, null));
        Assert.Throws<InvalidCastException>(() => Send(0, 1f));
        Assert.Equal(Color.Red, recorder.Colors[0]);
    }

    private static PolygonComponent.Data Platform(PlatformWorkMode mode, int visualsIndex = 0) =>
        new() { Mode = mode, polygons = [Square], visualsIndex = visualsIndex };

    private static DecorationSet Decoration()
    {
        var set = new DecorationSet();
        set.PolygonVisualizers.Put(0, new(DataAsset.Create("basic", new BasicPolygonVisualizer())));
        return set;
    }

    /// <summary>Notes what it is asked to draw.</summary>
    private sealed class RecordingVisualizer : DataAsset, IPolygonVisualizer
    {
        public List<float> SkinScales { get; } = [];

        public List<Color> Colors { get; } = [];

        public List<Vector3> Offsets { get; } = [];

        /// <summary>
        /// Notes the values at the time of the call, so later changes to the polygons do not show,
        /// and returns a renderer on a new object under the given parent.
        /// </summary>
        public IPolygonRenderer Visualize(
            Polygon[] polygons, Vector3 offset, Quaternion rotation, bool final, Transform? parent, Color color)
        {
            SkinScales.AddRange(polygons.Select(polygon => polygon.skinScale));
            Colors.Add(color);
            Offsets.Add(offset);
            return new Core.Components.PolygonRenderer(new SceneObject("outline", parent).Transform);
        }

        /// <summary>
        /// Updates are not noted, so the lists tell of Visualize calls alone.
        /// </summary>
        public void UpdateVisuals(IPolygonRenderer renderer, Polygon[] polygons)
        {
        }
    }
}
