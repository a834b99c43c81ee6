/*
 * Checks how the generator joins pieces into a road and how a tracker walks along it. Each test
 * adds a road record, starts the level, and then reads the positions of the placed pieces or moves
 * a tracker and reads its item index, percentage and position. Distances passed to a tracker are
 * measured along the curve, whose length differs from the space it spans, so expected positions
 * have to be converted. The last test calls the Bezier helper directly and needs no level.
 */
using Dravo.Content.Kit;
using Dravo.Runner;

namespace Dravo.Tests.Runner;

public sealed class RoadTrackerTests : RoadTest
{
    [Fact]
    public void PiecesJoinEndToEndAndTheCursorWalksAcrossThem()
    {
        AddRoad(2);
        Play();

        // A piece has its origin in its middle and its entry at -1, so joining the entry to the
        // road's start puts the origin at z 1.
        Near.Equal(new Vector3(0, 0, 1), Road.items[0].instance!.Position);
        Near.Equal(new Vector3(0, 0, 3), Road.items[1].instance!.Position);

        // A straight segment measures one and a half times what it spans: a piece of 2 is 3 long.
        RoadTracker tracker = Road.NewTracker();
        // The first piece uses 3 of the 4. The remaining 1 is a third of the second piece, or 2/3
        // of a unit past z 2.
        Assert.True(tracker.MoveForward(4f));
        Assert.Equal(1, tracker.CurrentItemIndex);
        Near.Equal(new Vector3(0, 0, 2f + (2f / 3f)), tracker.CurrentPosition, 0.05f);

        // Only 2 of curve are left, so the move reports false and the cursor is held at the end of
        // the road.
        Assert.False(tracker.MoveForward(10f));
        Near.Equal(1f, tracker.CurrentPercentage);
        Near.Equal(new Vector3(0, 0, 4), tracker.CurrentPosition);
    }

    [Fact]
    public void ScaleStretchesPlacementAndAFlippedPieceStillChainsFromItsExit()
    {
        BasicRoadPiece long_ = Straight();
        long_.Transform.LocalScale = new Vector3(1, 1, 2);
        var road = new RoadGeneratorComponent.Data
        {
            prefabReferences = [new() { res = long_ }, new() { res = Straight() }],
            items = [new() { id = 0 }, new() { id = 1, flipZ = true }, new() { id = 1 }],
        };
        Builder.Add(RoadKey, road);
        Play();

        Near.Equal(new Vector3(0, 0, 2), Road.items[0].instance!.Position);
        Near.Equal(new Vector3(0, 0, 5), Road.items[1].instance!.Position);
        Near.Equal(-1f, Road.items[1].instance!.LocalScale.Z);
        Near.Equal(new Vector3(0, 0, 7), Road.items[2].instance!.Position);
    }

    [Fact]
    public void APlainMeshIsARoadAlongZAcrossItsBounds()
    {
        SceneObject slab = Template.Create("slab");
        MeshRenderer renderer = slab.Add(new MeshRenderer
        {
            Mesh = new Model("slab").Block(Palette.Asphalt, 4f, 0.2f, 3f).Build(),
        });
        // The mesh is 3 long in z, so the second piece spans 3 to 6 with its centre at 4.5. The
        // turn of 90 degrees lays that length along x.
        Builder.Add(RoadKey, new RoadGeneratorComponent.Data
        {
            prefabReferences = [new() { res = renderer }],
            items = [new(), new()],
        })
            .Turned(90);
        Play();

        var tracker = new RoadTracker(Road, 1, 0.5f);

        Near.Equal(new Vector3(4.5f, 0, 0), Road.items[1].instance!.Position);
        Near.Equal(new Vector3(4.5f, 0, 0), tracker.CurrentPosition);
        Near.Equal(Vector3.UnitX, tracker.Current.Forward);
    }

    [Fact]
    public void TheGeneratorHandsOutAFreshTrackerAtTheStartOnEveryCall()
    {
        AddRoad(2);
        Play();

        var first = (RoadTracker)Send(RoadGeneratorComponent.In.NewTracker, key: RoadKey)!;
        // Moving the first tracker onto piece 1 would show in the second if the two shared their
        // state.
        first.MoveForward(4f);
        var second = (RoadTracker)Send(RoadGeneratorComponent.In.NewTracker, key: RoadKey)!;

        Assert.Equal(0, second.CurrentItemIndex);
        Near.Equal(Vector3.Zero, second.CurrentPosition);
        Assert.Same(Road, Send(RoadGeneratorComponent.In.GetSelf, key: RoadKey));
    }

    [Fact]
    public void ThePlacedCursorWaitsOneMoveWhileACrossingCursorMovesAtOnce()
    {
        AddRoad(2);
        Play();
        var tracker = new RoadTracker(Road, 0, 0.5f);
        Vector3 placed = tracker.CurrentPosition;

        // A tracker created part way along a piece spends its first move on starting and does not
        // change position.
        tracker.MoveForward(0.3f);
        Near.Equal(placed, tracker.CurrentPosition);
        tracker.MoveForward(0.3f);
        Assert.True(tracker.CurrentPosition.Z > placed.Z);

        // Changing pieces does not bring that wait back: the next move already carries the cursor
        // past z 2, where piece 1 begins.
        tracker.SwitchToNextItem();
        tracker.MoveForward(0.3f);
        Assert.True(tracker.CurrentPosition.Z > 2f);
    }

    [Fact]
    public void TheEndOfTheLastPieceFacesAlongTheRoad()
    {
        // Two pieces are 4 long, and the turn points them along x, so the end is at 5 + 4 = 9.
        AddRoad(2).At(5, 0, 5).Turned(90);
        Play();

        var tracker = new RoadTracker(Road, 1, 1f);

        Near.Equal(new Vector3(9, 0, 5), tracker.CurrentPosition);
        Near.Equal(Vector3.UnitX, tracker.Current.Forward);
    }

    [Fact]
    public void WalkingBackCrossesIntoTheEndOfThePreviousPieceAndStopsAtTheStart()
    {
        AddRoad(2);
        Play();
        var tracker = new RoadTracker(Road, 1, 0.1f);
        // A move of zero uses up the first, idle move, so the next one really travels.
        tracker.MoveBackwardSmallAmount(0f);

        // At 0.1 of a curve 3 long only 0.3 lies behind the cursor, so going back 0.5 has to cross
        // into piece 0.
        Assert.True(tracker.MoveBackwardSmallAmount(0.5f));
        Assert.Equal(0, tracker.CurrentItemIndex);
        Assert.True(tracker.CurrentPosition.Z is > 1.5f and < 2f, $"The cursor stands at {tracker.CurrentPosition}.");

        Assert.False(tracker.MoveBackwardSmallAmount(5f));
        Near.Equal(Vector3.Zero, tracker.CurrentPosition);
    }

    [Fact]
    public void AStraightSegmentHasBothControlsBetweenItsEnds()
    {
        var path = new BezierPath3D();
        // Both poses face out of the segment, so each control is placed against its pose's
        // forward. With a span of 10 and a share of 0.3 that is 3 inwards, at z 5 and 9.
        var start = new Pose(new Vector3(0, 0, 2), Rotations.Look(-Vector3.UnitZ));
        var end = new Pose(new Vector3(0, 0, 12), Quaternion.Identity);

        RoadGeneratorComponent.UpdateBezier(path, start, end, 0.3f);

        Near.Equal(new Vector3(0, 0, 5), path.Points.array[0].rightControl);
        Near.Equal(new Vector3(0, 0, 9), path.Points.array[1].leftControl);
    }
}
