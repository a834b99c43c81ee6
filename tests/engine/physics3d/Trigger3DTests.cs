/*
 * Checks when trigger events are sent, in which order and to whom, as objects move, change, vanish
 * or get a new parent. Make builds most of the fixtures: a box of size 1 with a Listener3D, and a
 * body unless the kind is Static. Changes made between steps are noticed in the next step, so
 * tests alternate a change, a run and a Take. Since Take empties the listener, each comparison
 * covers only the latest change.
 */
namespace Dravo.Tests.Physics;

public sealed class Trigger3DTests : Physics3DTest
{
    private static readonly Vector3 s_outside = new(10, 0, 0);

    public enum Kind
    {
        Static,
        Kinematic,
        Dynamic,
    }

    [Theory]
    [InlineData(Kind.Static, Kind.Kinematic, true, true)]
    [InlineData(Kind.Static, Kind.Kinematic, false, true)]
    [InlineData(Kind.Static, Kind.Dynamic, false, true)]
    [InlineData(Kind.Kinematic, Kind.Kinematic, true, true)]
    [InlineData(Kind.Kinematic, Kind.Static, false, true)]
    [InlineData(Kind.Static, Kind.Static, true, false)]
    public void VisitorMovedByTransformEntersAndExitsOnce(Kind zoneKind, Kind visitorKind, bool visitorIsTrigger, bool meets)
    {
        Listener3D zone = Make("zone", Vector3.Zero, zoneKind, isTrigger: true);
        Listener3D visitor = Make("visitor", s_outside, visitorKind, visitorIsTrigger);
        // The pair gets time to come to rest, so the move below must be noticed on objects that
        // have long been still.
        RunSeconds(2);

        // Two boxes of size 1 overlap while their centres are less than 1 apart: 0.9 is just
        // inside, and 1.1 further down is just outside.
        visitor.Transform.Position = new Vector3(0.9f, 0, 0);
        RunSteps();
        Assert.Equal(meets ? ("enter visitor", "enter zone") : ("", ""), (zone.Take(), visitor.Take()));

        // Moving deeper and then waiting must not repeat the enter.
        visitor.Transform.Position = new Vector3(0.2f, 0, 0);
        RunSeconds(2);
        Assert.Equal(("", ""), (zone.Take(), visitor.Take()));

        visitor.Transform.Position = new Vector3(1.1f, 0, 0);
        RunSteps();
        Assert.Equal(meets ? ("exit visitor", "exit zone") : ("", ""), (zone.Take(), visitor.Take()));
    }

    [Fact]
    public void LeavingOneZoneIsHeardBeforeEnteringTheNext()
    {
        // The hall is made before the kitchen, so creation order alone would not put the kitchen's
        // exit first.
        Make("hall", s_outside, Kind.Static);
        Make("kitchen", Vector3.Zero, Kind.Static);
        Listener3D worker = Make("worker", Vector3.Zero, Kind.Kinematic);
        RunSteps();

        // One jump ends one overlap and starts another within the same step.
        worker.Transform.Position = s_outside;
        RunSteps();

        Assert.Equal("enter kitchen, exit kitchen, enter hall", worker.Take());
    }

    [Fact]
    public void AgentWalksItsTriggerThroughAZone()
    {
        BoxCollider3D floor = Floor();
        Navigation.Add(new NavMesh([new NavSource(floor)], new Bounds(Vector3.Zero, new Vector3(30))));
        Listener3D zone = Make("zone", Vector3.Zero, Kind.Static);
        // The agent starts at x = -10 and heads for 10, so its path crosses the zone at the
        // origin. A single enter and exit show that the overlap does not flicker on the way.
        NavAgent worker = Make("worker", -s_outside, Kind.Kinematic).SceneObject.Add<NavAgent>();

        Assert.True(worker.SetDestination(s_outside));
        RunUntil(() => !worker.HasPath);

        Assert.Equal("enter worker, exit worker", zone.Take());
    }

    [Fact]
    public void GoingAwaySendsNoExitAndComingBackInsideSendsEnter()
    {
        Listener3D zone = Make("zone", Vector3.Zero, Kind.Static);
        Listener3D visitor = Make("visitor", Vector3.Zero, Kind.Kinematic);
        RunSteps();

        // No step runs between the two lines, yet switching off and on counts as leaving and
        // coming back, and so gives a second enter.
        ColliderOf(zone).Enabled = false;
        ColliderOf(zone).Enabled = true;
        RunSteps();
        visitor.SceneObject.IsActive = false;
        RunSteps();
        visitor.SceneObject.IsActive = true;
        RunSteps();
        // The copy appears in the same place and is named before the next step, so its enter
        // carries the new name. The destroyed visitor sends no exit.
        visitor.SceneObject.Instantiate().Name = "copy";
        visitor.SceneObject.DestroyNow();
        RunSteps();

        Assert.Equal("enter visitor, enter visitor, enter visitor, enter copy", zone.Take());
    }

    [Fact]
    public void ColliderAndItsBodyBothHearEvenWhenDisabledButOneBodysCollidersNeverMeet()
    {
        Listener3D body = Make("body", s_outside, Kind.Kinematic);
        SceneObject hand = At("hand", s_outside, body.SceneObject);
        // The sphere's centre lands at x = 5 and its radius reaches from 0 to 10. It touches the
        // zone and also the body's own box, but that second overlap must stay silent.
        hand.Add(new SphereCollider3D { Center = -s_outside * 0.5f, Radius = 5, IsTrigger = true });
        Listener3D onHand = hand.Add(new Listener3D { Enabled = false });
        Make("zone", Vector3.Zero, Kind.Static);

        RunSteps();

        Assert.Equal(("enter zone", "enter zone"), (body.Take(), onHand.Take()));
    }

    [Fact]
    public void BoxPickedUpInsideAZoneStaysInItUntilItsCarrierWalksOut()
    {
        Floor();
        Listener3D zone = Make("zone", Vector3.UnitY, Kind.Static);
        Body3D worker = At("worker", Vector3.Zero).Add(new Body3D { IsKinematic = true });
        Body3D crate = Crate(new Vector3(0, 0.5f, 0));
        // The crate spans heights 0 to 1 and the zone 0.5 to 1.5, so it enters while resting on
        // the floor.
        RunSeconds(2);

        // Becoming kinematic and getting a parent must not break the overlap: the Take below finds
        // the first enter and nothing else.
        crate.IsKinematic = true;
        crate.Transform.SetParent(worker.Transform);
        RunSteps(2);
        Assert.Equal("enter crate", zone.Take());

        // Only the parent is moved; the crate has to follow it and keep its height of 0.5.
        worker.Transform.Position = s_outside;
        RunSteps();
        Assert.Equal("exit crate", zone.Take());
        Near.Equal(s_outside with { Y = 0.5f }, crate.Position, 0.02f);
    }

    [Fact]
    public void SizeScaleLayersAndIgnoringAllActOnFixturesAtRest()
    {
        Listener3D zone = Make("zone", Vector3.Zero, Kind.Static);
        Listener3D visitor = Make("visitor", new Vector3(2, 0, 0), Kind.Kinematic, isTrigger: false);
        (Action Change, string Expected)[] changes =
        [
            (() => zone.SceneObject.Require<BoxCollider3D>().Size = new Vector3(4, 1, 1), "enter visitor"),
            (() => zone.Transform.LocalScale = new Vector3(-0.5f, 1, 1), "exit visitor"),
            (() => visitor.Transform.LocalScale = new Vector3(3, 1, 1), "enter visitor"),
            (() => Physics3D.Layers.Set(0, 5, meets: false), ""),
            (() => visitor.SceneObject.Layer = 5, "exit visitor"),
            (() => Physics3D.Layers.Set(0, 5, meets: true), "enter visitor"),
            (() => Physics3D.IgnoreCollision(ColliderOf(zone), ColliderOf(visitor)), "exit visitor"),
        ];

        foreach ((Action change, string expected) in changes)
        {
            // The wait lets both objects settle, so that the change itself has to trigger the new
            // check.
            RunSeconds(1.5);
            change();
            RunSteps();
            Assert.Equal(expected, zone.Take());
        }
    }

    [Fact]
    public void PickupThatRemovesItselfIsTakenOnceAndItsTakerStillHears()
    {
        Listener3D coin = Make("coin", Vector3.Zero, Kind.Static);
        Listener3D[] takers = [Make("a", new(0.9f, 0, 0), Kind.Kinematic), Make("b", new(-0.9f, 0, 0), Kind.Kinematic)];
        // The handler adds a body and destroys its own object while events are being delivered,
        // which must not disturb the delivery.
        coin.WhenEntered = _ =>
        {
            Crate(s_outside);
            coin.SceneObject.DestroyNow();
        };

        RunSteps(2);

        Assert.Single(coin.Take().Split(", "));
        // Both takers overlap the coin, but only one may hear it. Joining their texts accepts
        // either of them.
        Assert.Equal("enter coin", string.Concat(takers.Select(taker => taker.Take())));
    }

    [Fact]
    public void StayComesOnceAStepAfterTheEnter()
    {
        StayCounter3D zone = Make("zone", Vector3.Zero, Kind.Static).SceneObject.Add<StayCounter3D>();
        StayCounter3D visitor = Make("visitor", Vector3.Zero, Kind.Kinematic).SceneObject.Add<StayCounter3D>();

        RunSteps(100);

        // The first of the 100 steps brings the enter, which leaves 99 stays for each side.
        Assert.Equal((99, 99), (zone.Stays, visitor.Stays));
    }

    private static Listener3D Make(string name, Vector3 position, Kind kind, bool isTrigger = true)
    {
        SceneObject made = At(name, position);
        made.Add(new BoxCollider3D { IsTrigger = isTrigger });
        if (kind != Kind.Static)
        {
            // Without gravity a dynamic body stays where the test put it, so only the test's own
            // moves cause events.
            made.Add(new Body3D { IsKinematic = kind == Kind.Kinematic, UseGravity = false });
        }

        return made.Add<Listener3D>();
    }
}
