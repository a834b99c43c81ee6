/*
 * Walks BezierPath3D by estimated length, by share of a segment and by small true distances, and
 * checks automatic controls and normals. Walking tests build a path with Straight, place a walker
 * with Started and compare index, progress and leftover through AssertAt. Straight spaces its
 * control points evenly, so progress is proportional to distance and the expected numbers can be
 * worked out by hand. Through puts the controls on the points themselves, which gives curves that
 * start and end with no speed.
 */
namespace Dravo.Tests.Geometry;

public sealed class BezierPath3DTests
{
    /// <summary>Each segment of <see cref="Straight"/> spans 3 and so measures 4.5.</summary>
    [Theory]
    [InlineData(0, 0f, 2.25f, true, 0, 0.5f, 0f)]
    [InlineData(0, 0.5f, 2.25f, true, 1, 0f, 0f)]
    [InlineData(2, 0f, 10f, false, 3, 1f, 1f)]
    [InlineData(2, 0.5f, -4.5f, true, 1, 0.5f, 0f)]
    [InlineData(1, 0f, -6f, false, 0, 0f, 1.5f)]
    public void MovesByLength(int index, float progress, float move, bool inside, int endIndex, float endProgress, float leftover)
    {
        // Five points make segments 0 to 3. From the start of segment 2 only 9 remain, so a move
        // of 10 stops at the end of segment 3 with 1 left over. A move that ends exactly on a
        // joint lands at progress 0 of the next segment.
        BezierPath3D.SegmentEnumerator walker = Started(Straight(5), index, progress);

        Assert.Equal(inside, walker.MoveBy(move));
        // Leftover has no sign: moving back 6 where only 4.5 lies behind leaves 1.5.
        AssertAt(endIndex, endProgress, leftover, walker);
    }

    /// <summary>
    /// Index plus progress acts as one number: 0.5 plus 1.75 is 2.25, which is segment 2 at 0.25.
    /// Past the end at 4, the unspent share becomes the leftover, so 3.5 plus 0.75 leaves 0.25.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 2.5f, 3, 0f, 0f)]
    [InlineData(0, 0.5f, 1.75f, 2, 0.25f, 0f)]
    [InlineData(3, 0.5f, 0.75f, 3, 1f, 0.25f)]
    [InlineData(3, 0.5f, -1.75f, 1, 0.75f, 0f)]
    public void MoveByPercentSpendsTheRemainder(
        int index, float progress, float move, int endIndex, float endProgress, float leftover)
    {
        BezierPath3D.SegmentEnumerator walker = Started(Straight(5), index, progress);

        // The backward call takes a positive amount, hence the negation. Both return true only if
        // the whole move was spent.
        Assert.Equal(leftover == 0f, move > 0f ? walker.MoveForwardByPercent(move) : walker.MoveBackwardByPercent(-move));
        AssertAt(endIndex, endProgress, leftover, walker);
    }

    [Fact]
    public void SmallStepsAreTrueDistances()
    {
        BezierPath3D.SegmentEnumerator walker = Started(Straight(2), 0, 0.5f);

        // The segment spans 3, so 0.3 is a tenth of it. From 0.4 the remaining way is 1.8, and a
        // step of 2 leaves 0.2; the estimated length of 4.5 plays no part.
        Assert.True(walker.MoveBezierBySmallAmount(-0.3f));
        AssertAt(0, 0.4f, 0f, walker);
        Assert.False(walker.MoveBezierBySmallAmount(2f));
        AssertAt(0, 1f, 0.2f, walker);
    }

    [Fact]
    public void SmallStepCrossesAnEmptySegmentAndLeavesAPointOfNoSpeed()
    {
        // The first two points coincide, so segment 0 is empty and the walker must go on to
        // segment 1. The speed there is zero at the start, so the step cannot be found by dividing
        // by it; progress 0.1 lies only 0.056 along x, not 0.3.
        BezierPath3D path = Through(Vector3.Zero, Vector3.Zero, new(2, 0, 0), new(4, 0, 0));
        BezierPath3D.SegmentEnumerator walker = Started(path, 0, 0f);

        Assert.True(walker.MoveBezierBySmallAmount(0.3f));
        AssertAt(1, 0.1f, 0f, walker);
    }

    [Fact]
    public void MeasuringResetsTheWalkerWhoseFirstMoveOnlyStartsIt()
    {
        BezierPath3D.SegmentEnumerator walker = Started(Straight(3), 1, 0.5f);

        // Two segments of 4.5 each. Measuring leaves the walker unstarted at the beginning of the
        // path, not at segment 1 where it was, so the move of 100 below is used up by starting.
        Assert.Equal(9f, walker.CalculateTotalLength());
        Assert.True(walker.MoveForward(100f));
        AssertAt(0, 0f, 0f, walker);
    }

    [Fact]
    public void WalkerOnASinglePointFailsOnceStarted() =>
        Assert.Throws<IndexOutOfRangeException>(() => Started(Straight(1), 0, 0f).MoveForward(1f));

    [Theory]
    [InlineData(true, 2, 0f)]
    [InlineData(false, 1, 6f)]
    public void RollingForthEndsOnTheLastSegmentWhichClosesALoop(bool closed, int lastSegment, float endX)
    {
        BezierPath3D path = Straight(3);
        path.closed = closed;
        BezierPath3D.SegmentEnumerator walker = Started(path, 0, 0f);

        // The end is reported as progress 1 of the last segment. A closed path has one more
        // segment, from x 6 back to x 0.
        walker.RollForth();

        AssertAt(lastSegment, 1f, 0f, walker);
        Near.Equal(new Vector3(endX, 0, 0), walker.CurrentPoint);
        // At the end even a move of zero reports false.
        Assert.False(walker.MoveForward(0f));
    }

    [Fact]
    public void AutomaticControlsFollowTheNeighbours()
    {
        BezierPath3D path = Through(Vector3.Zero, new(1, 0, 0), new(2, 0, 0));

        path.UpdateControlsForAuto();

        // Each point gives its left and then its right control. Handles towards a neighbour are
        // 0.3 of the distance to it, while the two outer handles of an open path measure just
        // 0.003.
        Assert.Equal(
            [-0.003f, 0.3f, 0.7f, 1.3f, 1.7f, 2.003f],
            path.Points.ToArray().SelectMany(point => (float[])[point.leftControl.X, point.rightControl.X]),
            (expected, actual) => MathF.Abs(expected - actual) < 0.0001f);
    }

    [Theory]
    [InlineData(BezierPath3D.NormalAlgorithmType.None, 0, 0, 0)]
    [InlineData(BezierPath3D.NormalAlgorithmType.ConstantVector, 0.6f, 0.8f, 0)]
    [InlineData(BezierPath3D.NormalAlgorithmType.TangentAlgorithm, 0, 1, 0)]
    [InlineData(BezierPath3D.NormalAlgorithmType.IterativeReflectionAlgorithm, 0, 0, -1)]
    public void NormalsHoldToTheVeryEndAndSurviveCloning(BezierPath3D.NormalAlgorithmType algorithm, float x, float y, float z)
    {
        // The path runs along +x. The constant vector (3, 4, 0) has length 5 and comes back as
        // (0.6, 0.8, 0); the other algorithms ignore it, and None yields the zero vector.
        BezierPath3D path = Straight(3);
        (path.normalAlgorithm, path.constantVector) = (algorithm, new Vector3(3, 4, 0));

        Near.Equal(new Vector3(x, y, z), path.EvaluateNormal(0, 0.5f));
        Near.Equal(new Vector3(x, y, z), path.Clone().EvaluateNormal(1, 1f));
    }

    [Fact]
    public void RollTakesTheShortWayAndTurnsTheNormal()
    {
        BezierPath3D path = Straight(3);
        (path.Points.array[0].normalOffset, path.Points.array[1].normalOffset, path.Points.array[2].normalOffset) = (350, 10, 90);
        path.flipNormals = true;

        // From 350 to 10 the short way is 20 degrees forward, so halfway is 360. Plain averaging
        // would give 180 and swing the normal round the far side.
        Assert.Equal(360f, path.EvaluateNormalOffset(0, 0.5f), tolerance: 0.001f);
        Near.Equal(-Vector3.UnitZ, path.EvaluateNormal(1, 1f));
    }

    [Fact]
    public void ReflectionNormalsOfATwistedLoopHaveNoSeam()
    {
        BezierPath3D path = Through(new(0, 0, 0), new(6, 0, 1), new(7, 5, 6), new(3, -3, 9), new(-2, 4, 5));
        (path.closed, path.normalAlgorithm) = (true, BezierPath3D.NormalAlgorithmType.IterativeReflectionAlgorithm);
        path.UpdateControlsForAuto();

        Vector3 previous = path.EvaluateNormal(0, 0f);
        BezierPath3D.SegmentEnumerator walker = path.GetEnumerator(0f);
        // The first call only starts the walker; after that each segment takes twenty steps. The
        // loop ends on the closing segment's end, which is the path's start again.
        while (walker.MoveForwardByPercent(0.05f))
        {
            Assert.InRange(Vector3.Dot(walker.CurrentNormal, walker.CurrentDirection), -0.01f, 0.01f);
            // Two unit normals 0.4 apart differ by about 23 degrees, so a sudden flip between
            // neighbouring steps would fail.
            Assert.InRange(Vector3.Distance(walker.CurrentNormal, previous), 0f, 0.4f);
            previous = walker.CurrentNormal;
        }

        Near.Equal(path.EvaluateNormal(0, 0f), walker.CurrentNormal);
    }

    private static BezierPath3D Through(params Vector3[] positions)
    {
        var path = new BezierPath3D();
        foreach (Vector3 position in positions)
        {
            path.Points.Add(new BezierPath3D.Point { position = position, leftControl = position, rightControl = position });
        }

        return path;
    }

    private static BezierPath3D Straight(int points)
    {
        BezierPath3D path = Through([.. Enumerable.Range(0, points).Select(i => new Vector3(3 * i, 0, 0))]);
        // Iterating by reference makes the shifted controls land in the path's own points.
        foreach (ref BezierPath3D.Point point in path.Points.AsSpan())
        {
            point.leftControl.X--;
            point.rightControl.X++;
        }

        return path;
    }

    private static BezierPath3D.SegmentEnumerator Started(BezierPath3D path, int index, float progress)
    {
        BezierPath3D.SegmentEnumerator walker = path.GetEnumerator(0f, index, progress);
        // The first advance puts the walker on the requested position. Without it the first move
        // of a test would merely start the walker.
        Assert.True(walker.Advance());
        return walker;
    }

    private static void AssertAt(int index, float progress, float leftover, BezierPath3D.SegmentEnumerator walker)
    {
        Assert.Equal(index, walker.Current.index);
        Assert.Equal(progress, walker.Current.progress, tolerance: 0.0001f);
        Assert.Equal(leftover, walker.Leftover, tolerance: 0.0001f);
    }
}
