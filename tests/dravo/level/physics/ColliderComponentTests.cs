/*
 * Plays small levels around 2D and 3D collider components and compares the messages they send with
 * what moving bodies should cause. PlayZone builds a zone through Zone, puts it at s_inside and
 * plays it with Entered and Left probed; AddVisitor makes a body at the origin, and Move carries
 * it in or out and steps the physics. Levels built by hand keep the tested component at key 1,
 * where a Send without a key goes.
 */
using Dravo.Content.Kit;
using Dravo.Core.Components;
using static Dravo.Core.Components.ColliderComponent;

namespace Dravo.Tests.Levels;

public sealed class ColliderComponentTests : LevelTest
{
    /// <summary>
    /// Flat takes the 2D branch of the helpers and Deep the 3D one, so one test body covers both.
    /// </summary>
    private const bool Flat = true;
    private const bool Deep = false;

    /// <summary>
    /// A zone 2 wide placed here covers x from 9 to 11, so visitors made at the origin start
    /// outside it, and s_outside is well clear too.
    /// </summary>
    private static readonly Vector3 s_inside = new(10f, 0f, 0f);
    private static readonly Vector3 s_outside = new(50f, 0f, 0f);

    /// <summary>
    /// The visitor is on layer 8, so -1 and 1 &lt;&lt; 8 let it through while ~(1 &lt;&lt; 8) and 0
    /// shut it out. Filter mode and mask must both agree: the third row passes the mask but fails
    /// as a plain collider under AcceptTrigger.
    /// </summary>
    [Theory]
    [InlineData(Flat, FilterMode.AcceptCollider, false, -1, true)]
    [InlineData(Flat, FilterMode.AcceptCollider, true, -1, false)]
    [InlineData(Flat, FilterMode.AcceptTrigger, false, -1, false)]
    [InlineData(Flat, FilterMode.AcceptAny, true, 1 << 8, true)]
    [InlineData(Flat, FilterMode.AcceptAny, false, ~(1 << 8), false)]
    [InlineData(Deep, FilterMode.AcceptTrigger, true, 1 << 8, true)]
    [InlineData(Deep, FilterMode.AcceptTrigger, false, -1, false)]
    [InlineData(Deep, FilterMode.AcceptAny, false, 0, false)]
    public void AcceptedVisitorsAreReportedWithTheirBodies(bool flat, FilterMode mode, bool isTrigger, int mask, bool accepted)
    {
        PlayZone(flat, zone => zone.mode = mode);
        // The mask travels as a float; the values used here, such as -257 for ~(1 << 8), fit a
        // float exactly, so no bit is lost.
        Send(In.SetLayerMask, (float)mask);
        Behaviour visitor = AddVisitor(flat, isTrigger);
        visitor.SceneObject.Layer = 8;

        Move(visitor, s_inside);
        Move(visitor, s_outside);

        Assert.Equal(accepted ? [(Out.Entered, visitor), (Out.Left, visitor)] : [], Received);
    }

    [Theory]
    [InlineData(Flat)]
    [InlineData(Deep)]
    public void CumulativeZoneReportsTheFirstAndTheLastAlsoAfterBeingDisabled(bool flat)
    {
        PlayZone(flat, zone => zone.activation = Activation.CumulativeEnterExit);
        (Behaviour first, Behaviour second) = (AddVisitor(flat), AddVisitor(flat));
        Move(first, s_inside);
        Move(second, s_inside);

        // Both bodies are still inside when the zone goes off and on again. The second Entered
        // comes from that restart, and disabling sends no Left. Afterwards the zone must still
        // count two bodies, or the first one's leaving would send Left too early.
        Send(In.Disable);
        Send(In.Enable);
        RunSteps();
        Move(first, s_outside);
        Assert.Equal([Out.Entered, Out.Entered], Inputs);

        Move(second, s_outside);
        Assert.Equal([Out.Entered, Out.Entered, Out.Left], Inputs);
    }

    /// <summary>
    /// With two visitors resting inside, arming the 2D zone yields Entered and Left though nobody
    /// moves, while the 3D zone yields Entered alone.
    /// </summary>
    [Theory]
    [InlineData(Flat, new[] { Out.Entered, Out.Left })]
    [InlineData(Deep, new[] { Out.Entered })]
    public void OneTimeZoneFiresOnceUntilItIsArmedAgain(bool flat, int[] round)
    {
        PlayZone(flat, zone => (zone.activation, zone.Disabled) = (Activation.OneTime, true));
        AddVisitor(flat).Transform.Position = s_inside;
        Move(AddVisitor(flat), s_inside);
        Assert.Empty(Inputs);

        Send(In.Enable);
        RunSteps(5);
        Assert.Equal(round, Inputs);

        Send(In.Enable);
        RunSteps(5);
        Assert.Equal([.. round, .. round], Inputs);
    }

    [Theory]
    [InlineData(Flat, Activation.None, true, 2)]
    [InlineData(Deep, Activation.None, true, 2)]
    [InlineData(Flat, Activation.OneTime, true, 1)]
    [InlineData(Deep, Activation.OneTime, true, 2)]
    [InlineData(Deep, Activation.OneTime, false, 1)]
    public void WatchedBodiesReportTheirCollisions(bool flat, Activation activation, bool lastLandsFirst, int reports)
    {
        // A one-time 3D component silences only the body that it watched last.
        (float first, float last) = lastLandsFirst ? (3f, 1.5f) : (1.5f, 3f);
        ColliderComponentData watcher = flat
            ? new Data { shape = Collider2DShape.None }
            : new Collider3DComponent.Data { shape = Collider3DShape.None };
        watcher.activation = activation;
        SceneObject ball = Template.Create("ball");
        ball.Add<Behaviour>(flat ? new CircleCollider2D() : new SphereCollider3D());
        ball.Add<Behaviour>(flat ? new Body2D() : new Body3D());
        int getBody = flat ? PrefabSpawnerComponent.In.GetBody2D : PrefabSpawnerComponent.In.GetBody3D;
        // Wiring order matters: key 3 hands over its body last, so a one-time 3D component
        // silences that one. Falling from 1.5 it reports first and the ball from 3 still reports,
        // giving 2; with the heights swapped, the first report silences it before it lands, giving
        // 1. Key 4 offers a Transform, not a body, and adds no report.
        Builder.Add(1, watcher)
            .Wire(Out.Entered, Builder.Add(0, new Probe.Data()), 0)
            .Wire(Out.WatchedBodies, Builder.Spawn(2, ball).At(-2f, first), getBody)
            .Wire(Out.WatchedBodies, Builder.Spawn(3, ball).At(2f, last), getBody)
            .Wire(Out.WatchedBodies, Builder.Spawn(4, ball).At(0f, 2f), PrefabSpawnerComponent.In.GetTransform);
        Builder.Add(5, Zone(flat, zone => zone.isTrigger = false, width: 20f));

        Play();
        RunSteps(100);

        Assert.Equal(Enumerable.Repeat<object?>(null, reports), Values);
    }

    [Fact]
    public void AreaSitsUnderItsParentOnTheLevelsTriggerLayerUntilItIsGivenAnother()
    {
        Builder = new LevelBuilder("layers") { Setup = DataAsset.Create("setup", new GameSetup { defaultTriggerType = 9 }) };
        // The parent puts the area at (2, 5), and the quarter turn swings the shape's offset (0,
        // 1) to (-1, 0), hence the centre (1, 5).
        Builder.Add(1, new Data { shape = Collider2DShape.Capsule(1f, 4f, new(0f, 1f)) })
            .At(2f, 0f).Rotated(0f, 0f, 90f).Under(Builder.Spawn(0, Template.Create("parent")).At(0f, 5f));
        Play();
        Collider2D area = Assert.IsType<CapsuleCollider2D>(Record<Data>(1).Collider);

        Near.Equal(new Vector3(1f, 5f, 0f), area.Bounds.Center);
        Assert.Equal(9, area.SceneObject.Layer);
        // A float layer loses its fraction, 3.9 becoming 3, and an int is refused with the layer
        // left as it was.
        Send(In.SetLayer, 3.9f);
        Assert.Throws<InvalidCastException>(() => Send(In.SetLayer, 4));
        Assert.Equal(3, area.SceneObject.Layer);
    }

    [Fact]
    public void BodiesWhoseCollisionIsDisabledFallThroughEachOther()
    {
        SceneObject block = Template.Create("block");
        block.Add<BoxCollider2D>();
        block.AddChild("knob", Vector3.UnitY).Add<CircleCollider2D>();
        Body2D body = block.Add<Body2D>();
        Body2D fixedBody = body.CopyAsTemplate();
        fixedBody.Type = BodyType2D.Static;
        Builder.Add(0, new DisableCollision.Data())
            .Wire(0, Builder.Spawn(1, body).At(0f, 2.1f), PrefabSpawnerComponent.In.GetBody2D)
            .Wire(0, Builder.Spawn(2, fixedBody), PrefabSpawnerComponent.In.GetBody2D);

        Play();
        RunSteps(50);

        // Fifty steps of 0.02 s make one second of free fall; a contact with the static block
        // below would have kept the speed from reaching -9.81.
        Near.Equal(new Vector2(0f, -9.81f), Assert.IsType<Body2D>(Send(PrefabSpawnerComponent.In.GetBody2D)).Velocity, 0.01f);
    }

    [Theory]
    [InlineData(Collider2DShape.Shape.Polygon, 5, 5)]
    [InlineData(Collider2DShape.Shape.Polygon, 2, 3)]
    [InlineData(Collider2DShape.Shape.Circle, 5, 2)]
    [InlineData(Collider2DShape.Shape.None, 1, 0)]
    public void ShapeIsCutOrPaddedToItsKind(Collider2DShape.Shape kind, int count, int expected)
    {
        var shape = new Collider2DShape { shape = kind, points = [.. Enumerable.Repeat(Vector2.One, count)] };

        shape.EnsureData();

        // Missing points are filled with zero and surplus ones dropped: a polygon with 2 points
        // gets (0, 0) as its third, and a circle with 5 keeps 2.
        Assert.Equal(Enumerable.Range(0, expected).Select(i => i < count ? Vector2.One : Vector2.Zero), shape.points);
    }

    [Fact]
    public void ShapesKnowTheirBoundsAndRefuseToBeBuiltWithoutPoints()
    {
        Assert.Equal(new Bounds(new(1f, 2f, 0f), new(1f, 1f, 0f)), Collider2DShape.Circle(0.5f, new(1f, 2f)).CalculateBounds());
        Assert.Equal(
            new Bounds(new(2f, 1f, 0f), new(4f, 2f, 0f)),
            Collider2DShape.Polygon(default, new(4f, 0f), new(1f, 2f)).CalculateBounds());
        Assert.Equal(new Vector3(4f), Collider3DShape.Sphere(2f).CalculateBounds().Size);
        Assert.Throws<InvalidOperationException>(() => DefaultShape.AddCollider(new SceneObject("2D")));
        Assert.Throws<InvalidOperationException>(() => Collider3DComponent.DefaultShape.AddCollider(new SceneObject("3D")));
    }

    /// <summary>
    /// Runs configure after the shape is set, so a caller may replace the shape too. In 3D the
    /// width also serves as the depth.
    /// </summary>
    private static ColliderComponentData Zone(bool flat, Action<ColliderComponentData> configure, float width = 2f)
    {
        ColliderComponentData zone = flat
            ? new Data { shape = Collider2DShape.Rectangle(width, 1f) }
            : new Collider3DComponent.Data { shape = Collider3DShape.Box(new(width, 1f, width)) };
        configure(zone);
        return zone;
    }

    /// <summary>
    /// Returns the body, not the collider, since the body is what Entered and Left carry. It is
    /// kinematic, so gravity does not pull it away from where Move puts it.
    /// </summary>
    private static Behaviour AddVisitor(bool flat, bool isTrigger = false)
    {
        var visitor = new SceneObject("visitor");
        visitor.Add<Behaviour>(
            flat ? new CircleCollider2D { IsTrigger = isTrigger } : new SphereCollider3D { IsTrigger = isTrigger });
        return visitor.Add<Behaviour>(flat ? new Body2D { Type = BodyType2D.Kinematic } : new Body3D { IsKinematic = true });
    }

    private void PlayZone(bool flat, Action<ColliderComponentData> configure)
    {
        ColliderComponentData zone = Zone(flat, configure);
        zone.position = s_inside;
        PlayProbed(zone, Out.Entered, Out.Left);
    }

    private void Move(Behaviour visitor, Vector3 position)
    {
        visitor.Transform.Position = position;
        RunSteps(2);
    }
}
