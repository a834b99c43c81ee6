/*
 * Checks which collision and trigger events reach colliders and bodies, and what a body reports
 * about its current contacts. Scenes come from the base class's helpers; Recorders are attached,
 * fixed steps are run, and the logged events or contact queries are compared with the expected
 * ones. A Recorder logs only what arrives after it was added, so it must be attached before the
 * steps that matter.
 */
namespace Dravo.Tests.Physics;

public sealed class Contact2DTests : Physics2DTest
{
    [Fact]
    public void CollisionOfManyPiecesReachesBothSidesAndTheBodyOnce()
    {
        BoxCollider2D floor = AddFloor();
        Body2D body = new SceneObject("body").Add(new Body2D { Constraints = BodyConstraints2D.LockRotation });
        var capsule = body.SceneObject.AddChild("shape", new(0f, 1f, 0f)).Add(new CapsuleCollider2D { Size = new(3f, 1f) });
        Recorder[] sides = [Listen(floor), Listen(body), Listen(capsule)];
        // A disabled recorder is still expected to log both events, so delivery does not depend on
        // Enabled.
        sides[1].Enabled = false;

        RunSteps(60);
        body.Velocity = new(0f, 8f);
        RunSteps(10);

        Assert.All(sides, side => Assert.Equal(["hit", "part"], side.Events));
        Assert.Same(body, sides[0].LastHit.Other.Body);
        // The normal points from the other side towards the receiver: down for the floor, up for
        // the body.
        Near.Equal(-Vector2.UnitY, sides[0].LastHit.Normal);
        Near.Equal(Vector2.UnitY, sides[1].LastHit.Normal);
    }

    /// <summary>
    /// The zone has no body, so the visitor's type decides: static gives no events, the others an
    /// enter and an exit, even trigger against trigger. The visitor arrives through Body2D.Position
    /// and leaves through Transform.Position, which covers both ways of teleporting.
    /// </summary>
    [Theory]
    [InlineData(BodyType2D.Dynamic, false, 2)]
    [InlineData(BodyType2D.Kinematic, false, 2)]
    [InlineData(BodyType2D.Kinematic, true, 2)]
    [InlineData(BodyType2D.Static, false, 0)]
    public void StaticTriggerNoticesWhatIsPlacedInIt(BodyType2D type, bool visitorIsTrigger, int eventCount)
    {
        Recorder zone = Listen(Place(10f, 0f, new BoxCollider2D { IsTrigger = true, Size = new(5f, 5f) }));
        Body2D body = AddBody(0f, 0f, type, new CircleCollider2D { IsTrigger = visitorIsTrigger, Radius = 0.1f });
        Recorder visitor = Listen(body);
        RunSteps();

        body.Position = new(10f, 0f);
        RunSteps(3);
        body.Transform.Position = Vector3.Zero;
        RunSteps();

        Assert.Equal(new[] { "enter", "exit" }.Take(eventCount), zone.Events);
        Assert.Equal(zone.Events, visitor.Events);
    }

    [Fact]
    public void DisablingSendsAnExitAndEnablingInsideAnEnter()
    {
        BoxCollider2D trigger = Place(0f, 0f, new BoxCollider2D { IsTrigger = true });
        Recorder zone = Listen(trigger);
        Body2D body = AddBody(0f, 0f, BodyType2D.Kinematic);
        Recorder visitor = Listen(body);
        RunSteps(60);

        // No step runs in between, yet the pair must count as an exit and a new enter.
        trigger.Enabled = false;
        trigger.Enabled = true;
        RunSteps();
        body.SceneObject.DestroyNow();
        RunSteps();

        Assert.Equal(["enter", "exit", "enter", "exit"], zone.Events);
        // The visitor's recorder is destroyed with its body, so only the zone logs the last exit.
        Assert.Equal(["enter", "exit", "enter"], visitor.Events);
    }

    [Fact]
    public void HandlerMayCloseItsTriggerSpawnAndDestroy()
    {
        BoxCollider2D trigger = Place(0f, 0f, new BoxCollider2D { IsTrigger = true });
        Recorder zone = Listen(trigger);
        // Both visitors overlap the trigger from the start. The first enter closes it, so neither
        // the second visitor nor the body spawned here may enter.
        zone.OnEnter = other =>
        {
            trigger.Enabled = false;
            other.SceneObject.DestroyNow();
            AddBody(0f, 0f);
        };
        AddBody(0f, 0f, BodyType2D.Kinematic);
        AddBody(0f, 0f, BodyType2D.Kinematic);

        RunSteps(3);

        Assert.Equal(["enter", "exit"], zone.Events);
    }

    [Fact]
    public void ContactsAreFilteredByNormalAndLayerAndKeptWhileAsleep()
    {
        BoxCollider2D floor = AddFloor();
        BoxCollider2D wall = Place(1f, 2f, new BoxCollider2D { Size = new(1f, 4f) });
        wall.SceneObject.Layer = 3;
        Body2D ball = AddBody(0f, 0.5f, collider: new CircleCollider2D());
        Physics2D.Gravity = new(3f, -9f);
        RunUntil(() => ball.IsSleeping);
        RunSteps(5);
        var contacts = new ContactPoint2D[4];

        Assert.Equal(1, ball.GetContacts(Ground, contacts));
        Assert.Same(floor, contacts[0].Collider);
        Near.Equal(Vector2.Zero, contacts[0].Point, 0.02f);
        Assert.Equal(1, ball.GetContacts(Ground with { Normals = NormalFilter2D.OutsideRange }, contacts));
        Near.Equal(-Vector2.UnitX, contacts[0].Normal);
        // One contact must pass both conditions: the wall is on layer 3 but its normal is at 180°,
        // while the floor's normal fits and its layer does not.
        Assert.False(ball.IsTouching(Ground with { Layers = LayerMask.Of(3) }));

        wall.Enabled = false;
        Assert.Equal(1, ball.GetContacts(new(), contacts));
    }

    [Fact]
    public void MirroringMovesTheShapeWithoutLosingTheGround()
    {
        AddFloor();
        var capsule = new CapsuleCollider2D { Size = new(1f, 2f), Offset = new(0.3f, 1f) };
        Body2D body = AddBody(0f, 0.1f, collider: capsule);
        body.Constraints = BodyConstraints2D.LockRotation;
        Recorder recorder = Listen(body);
        RunUntil(() => body.IsSleeping);

        for (int flip = 0; flip < 5; flip++)
        {
            // The capsule's centre jumps between x = 0.3 and -0.3. Bounds and contact must be
            // right even before the next step, and no flip may add a part or a second hit.
            body.Transform.LocalScale *= new Vector3(-1f, 1f, 1f);
            Near.Equal(0.3f * body.Transform.LocalScale.X, capsule.Bounds.Center.X);
            Assert.True(body.IsTouching(Ground));
            RunSteps();
            Assert.True(body.IsTouching(Ground));
        }

        Assert.Equal(["hit"], recorder.Events);
    }
}
