/*
 * Runs the bodies sample and checks its stations: a falling pile, a climber with a tinted zone and
 * gauge, a walker with a barrier, and a shelf that breaks under load. The constructor launches the
 * sample and keeps the root object that holds them, and each test finds its components below that
 * root. Most checks wait for a state with RunUntil, and some assert inside the condition so that a
 * rule is tested at every poll on the way.
 */
using Dravo.Content.Samples;
using Dravo.Falwick;

namespace Dravo.Tests.Samples;

public sealed class BodiesSampleTests : WorldTest
{
    private readonly SceneObject _yard;

    public BodiesSampleTests()
    {
        new BodiesSample().Launch();
        RunFrames();
        // Taking the root of the first collider works only while the stations share one root with
        // it.
        _yard = Physics3D.GetColliders()[0].Transform.Root.SceneObject;
    }

    [Fact]
    public void PileRaisesDustWhereItLandsComesToRestAndIsDroppedAgain()
    {
        List<Body3D> crates = _yard.GetInChildren<FallingPile>()!.SceneObject.GetAllInChildren<Body3D>();
        LandingDust dust = _yard.GetInChildren<LandingDust>()!;

        RunUntil(() => crates.TrueForAll(crate => crate.Position.Y < 3f));
        // The dust is awaited after the whole pile is below 3, and the landings counted by then
        // must lie between one and the number of crates.
        RunUntil(() => dust.dust.IsPlaying);
        Assert.InRange(dust.Landings, 1, crates.Count);

        // Only a crate low enough to touch the ground can count, and the bottom layer of the pile comes to.
        GroundTally tally = _yard.GetInChildren<GroundTally>()!;
        RunUntil(() =>
        {
            // The upper bound is checked at every poll: the tally may not exceed the number of
            // crates below 0.8. The wait ends at a third of the pile in whole numbers, so 10
            // crates would need 3.
            Assert.InRange(tally.OnGround, 0, crates.Count(crate => crate.Position.Y < 0.8f));
            return tally.OnGround >= crates.Count / 3;
        });
        Assert.Equal($"On the ground: {tally.OnGround} of {crates.Count}", tally.text.Text);
        // No crate was above 3 earlier in the test, so one above 10 shows that the pile has been
        // lifted for another drop.
        RunUntil(() => crates.Exists(crate => crate.Position.Y > 10f), seconds: 15);
    }

    [Fact]
    public void ClimberTintsTheZoneOnlyWhileOnTheDeck()
    {
        OccupancyTint zone = _yard.GetInChildren<OccupancyTint>()!;
        Renderer tinted = zone.SceneObject.Require<Renderer>();
        Transform climber = _yard.GetInChildren<CapsuleMover>()!.Transform;

        // The tint is awaited first and the height compared after, which ties the occupied colour
        // to the moment the climber is level with the zone.
        RunUntil(() => tinted.Color == zone.occupied);
        Near.Equal(zone.Transform.Position.Y, climber.Position.Y, 0.05f);

        RunUntil(() => climber.Position.Y < 0.05f);
        Assert.Equal(zone.empty, tinted.Color);
    }

    [Fact]
    public void GaugeFillsWhileTheClimberStaysInTheZoneAndDrainsAfter()
    {
        DwellGauge gauge = _yard.GetInChildren<DwellGauge>()!;
        Renderer tinted = _yard.GetInChildren<OccupancyTint>()!.SceneObject.Require<Renderer>();
        Color occupied = _yard.GetInChildren<OccupancyTint>()!.occupied;
        Assert.Equal(0f, gauge.Fill);

        RunUntil(() => gauge.Fill > 0.3f);
        Assert.Equal(occupied, tinted.Color);
        // The bar's vertical scale is the fill times the full height, so a fill of 0.3 on a height
        // of 2 would give 0.6.
        Near.Equal(gauge.Fill * gauge.height, gauge.bar.LocalScale.Y);

        RunUntil(() => tinted.Color != occupied);
        // The fill must reach exactly zero within 1.2 seconds of the zone losing its occupied
        // colour.
        RunUntil(() => gauge.Fill == 0f, seconds: 1.2);
    }

    [Fact]
    public void WalkerGoesRoundTheBarrierThatAppearsOnItsPath()
    {
        NavAgent walker = _yard.GetInChildren<NavAgent>()!;
        // The barrier may be inactive at this point, so the search has to include inactive
        // objects.
        Renderer barrier = _yard.GetInChildren<NavObstacle>(includeInactive: true)!.SceneObject.Require<Renderer>();
        RunSeconds(0.5);
        // Two points make a straight path, which shows that the barrier does not bend the route
        // yet.
        Assert.Equal(2, walker.Path.Length);
        Vector3 goal = walker.Destination;

        RunUntil(() =>
        {
            // Checked at every poll, so cutting through the barrier fails even if the walker still
            // arrives. The bounds are widened by 0.3 to demand some clearance.
            Assert.False(barrier.Bounds.Expanded(0.3f).Contains(walker.Transform.Position));
            return Vector3.Distance(walker.Transform.Position, goal) < 0.1f;
        });
    }

    [Fact]
    public void LampShowsTheBarrierAndRingKeepsUnderTheWalker()
    {
        SceneObject barrier = _yard.GetInChildren<NavObstacle>(includeInactive: true)!.SceneObject;
        BarrierLamp lamp = _yard.GetInChildren<BarrierLamp>()!;
        Renderer light = lamp.SceneObject.Require<Renderer>();
        Transform walker = _yard.GetInChildren<NavAgent>()!.Transform;
        Transform ring = _yard.GetInChildren<LateUpdateCallback>()!.Transform;
        bool sawLit = false, sawDark = false;

        RunUntil(() =>
        {
            // Lamp and ring are compared at every poll, while the flags record that both barrier
            // states were seen. Without them the test could pass on a lamp that never changed.
            Assert.Equal(barrier.IsActive ? lamp.lit : lamp.dark, light.Color);
            Near.Equal(walker.Position + Vector3.UnitY * 0.05f, ring.Position, 0.001f);
            sawLit |= barrier.IsActive;
            sawDark |= !barrier.IsActive;
            return sawLit && sawDark && walker.Position.X > 0;
        });
    }

    [Fact]
    public void OnlyTheHeavyBallBreaksTheShelfWhichIsPutBackAndFedTheSameBallsAgain()
    {
        OverloadedShelf shelf = _yard.GetInChildren<OverloadedShelf>()!;
        BallFeeder feeder = _yard.GetInChildren<BallFeeder>()!;
        Body3D board = shelf.SceneObject.Require<Body3D>();
        Vector3 home = board.Position;
        // A function rather than a list, because the set of active balls changes between the calls
        // below.
        List<Body3D> Dropped() => feeder.SceneObject.GetAllInChildren<Body3D>();

        RunUntil(() => shelf.Breaks == 1);
        Assert.Equal(feeder.balls.Length, Dropped().Count);
        Assert.Equal("Too heavy!", shelf.sign.Text);
        Assert.True(shelf.LastBreakForce > shelf.breakForce);
        // Feeding has to be off while the shelf is broken; it coming on again is the signal used
        // below that the shelf has been restored.
        Assert.False(feeder.feeding);
        RunUntil(() => board.Position.Y < 0.5f, seconds: 2);

        // The fallen balls are piled up, each in its slot, before they are taken away.
        ObjectStack pile = shelf.pile;
        RunUntil(() => pile.CollectedCount == feeder.balls.Length, seconds: 2);
        // The index passed to the assertion is the slot. GetPosition is local to the pile, so it
        // is transformed to world space before it is compared with the ball's centre of mass.
        Assert.All(pile.Items.ToArray(),
            (item, slot) => Near.Equal(pile.Transform.TransformPoint(pile.GetPosition(slot)), item.body.WorldCenterOfMass,
                0.01f));

        RunUntil(() => feeder.feeding, seconds: 3);
        Assert.Equal(0, pile.ItemCount);
        Assert.Empty(Dropped());
        Near.Equal(home, board.Position, 0.01f);
        // The break removed the joint's hold, so a joint must be present again for a second break
        // to be possible.
        Assert.NotNull(shelf.SceneObject.Get<FixedJoint3D>());
        RunUntil(() => shelf.Breaks == 2);
        Assert.Equal(feeder.balls.Length, Dropped().Count);
        // Counting inactive balls too gives the same number after the second round, so the feeder
        // reuses its balls instead of adding new ones.
        Assert.Equal(feeder.balls.Length, feeder.SceneObject.GetAllInChildren<Body3D>(includeInactive: true).Count);
    }
}
