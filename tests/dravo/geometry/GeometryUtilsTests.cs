/*
 * Checks the planar helpers of GeometryUtils and the Axis frame against small shapes with answers
 * that can be read off a sketch. The polygon tests share one square of side 2, listed clockwise
 * with y pointing up, and reverse it where winding matters. Helpers that may find nothing are also
 * checked for what they leave in their out parameters.
 */
namespace Dravo.Tests.Geometry;

public sealed class GeometryUtilsTests
{
    private static readonly Vector2[] s_clockwiseSquare = [new(0, 0), new(0, 2), new(2, 2), new(2, 0)];

    /// <summary>
    /// Two indices name a side, and a second index of -1 means the nearest point is the corner
    /// itself. The side from 3 to 0 exists only when closed, so the same point below the square
    /// finds a side or a corner. The centre is equally far from all sides, and the closing one
    /// wins.
    /// </summary>
    [Theory]
    [InlineData(1, 3, true, 1, 2, 1, 2)]
    [InlineData(3, 3, true, 2, 2, 2, -1)]
    [InlineData(0.5f, -1, true, 0.5f, 0, 3, 0)]
    [InlineData(0.5f, -1, false, 0, 0, 0, -1)]
    [InlineData(1, 1, true, 1, 0, 3, 0)]
    public void NearestPointNamesItsSegmentOrItsCorner(float x, float y, bool closed, float nearX, float nearY, int from, int to)
    {
        Vector2 nearest = GeometryUtils.NearestPointToPolygon(s_clockwiseSquare, new(x, y), closed, out int i1, out int i2);

        Assert.Equal((new Vector2(nearX, nearY), from, to), (nearest, i1, i2));
    }

    [Fact]
    public void OutlineWithoutASegmentHasNoNearestPoint()
    {
        foreach (Vector2[] points in (Vector2[][])[[], [Vector2.One], [Vector2.One, Vector2.One]])
        {
            Vector2 nearest = GeometryUtils.NearestPointToPolygon(points, new(5, 5), closed: true, out int first, out int second);
            Assert.Equal((Vector2.Zero, -1, -1), (nearest, first, second));
        }
    }

    [Fact]
    public void WindingSignsTheAreaButNotTheCentroid()
    {
        // The extra points at both ends lie outside the range that starts at 1 and spans 4, so
        // they would spoil the results if they were counted.
        Vector2[] reversed = [new(9, 9), .. s_clockwiseSquare.Reverse(), new(7, 7)];

        Assert.Equal(4f, GeometryUtils.CalculateArea(s_clockwiseSquare, 0, 4));
        Assert.Equal(-4f, GeometryUtils.CalculateArea(reversed, 1, 4));
        Near.Equal(Vector2.One, GeometryUtils.CalculateCenterOfMass(s_clockwiseSquare, 0, 4));
        Near.Equal(Vector2.One, GeometryUtils.CalculateCenterOfMass(reversed, 1, 4));
    }

    [Fact]
    public void ContainmentFollowsTheExpectedWindingAndIncludesEdges()
    {
        Vector2[] s = s_clockwiseSquare;

        Assert.True(GeometryUtils.IsInsideQuad(s[0], s[1], s[2], s[3], new(0.5f, 1.5f)));
        Assert.True(GeometryUtils.IsInsideQuad(s[0], s[1], s[2], s[3], new(2, 1)));
        Assert.False(GeometryUtils.IsInsideQuad(s[0], s[1], s[2], s[3], new(2.1f, 1)));
        // The point does lie within these three corners, but they run clockwise, and the triangle
        // test wants the opposite winding to the quad test.
        Assert.False(GeometryUtils.IsInsideTriangle(s[0], s[1], s[2], new(0.5f, 1.5f)));
        Assert.True(GeometryUtils.PointLineRightSide(s[0], s[3], Vector2.One));
        // A point exactly on the line does not count, unlike the edge of the quad above.
        Assert.False(GeometryUtils.PointLineRightSide(s[0], s[3], Vector2.UnitX));
    }

    /// <summary>
    /// The rectangle covers x 1 to 5 and y 2 to 5. A ray starting inside hits the side it leaves
    /// through, one starting on a side it points out of hits at its own origin, and one pointing
    /// away or without direction misses and yields the zero vector.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1, 0, true, 5, 3)]
    [InlineData(2, 3, 0, -2, true, 2, 2)]
    [InlineData(-1, 3, 1, 0, true, 1, 3)]
    [InlineData(1, 0, 0, 1, true, 1, 2)]
    [InlineData(1, 3, -1, 0, true, 1, 3)]
    [InlineData(-1, 3, -1, 0, false, 0, 0)]
    [InlineData(2, 3, 0, 0, false, 0, 0)]
    public void RayMeetsTheNearestSideAhead(float x, float y, float dx, float dy, bool hits, float hitX, float hitY)
    {
        bool found = GeometryUtils.RayIntersectsRect(new Ray2D(new(x, y), new(dx, dy)), new Rect(1, 2, 4, 3), out Vector2 point);

        Assert.Equal((hits, new Vector2(hitX, hitY)), (found, point));
    }

    [Fact]
    public void AxisIsMirroredAndSurvivesLookingStraightUp()
    {
        var axis = new Axis();
        axis.Update(Vector3.UnitZ);
        Assert.Equal((Vector3.UnitY, -Vector3.UnitX), (axis.up, axis.right));

        // Looking along +y leaves no sideways direction to derive from a y-up reference, so this
        // case has its own expected pair.
        axis.Update(Vector3.UnitY);
        Assert.Equal((-Vector3.UnitZ, Vector3.UnitX), (axis.up, axis.right));

        axis.Update(new Vector3(1, 2, 3).Normalized);
        Near.Equal(new Vector3(4, 5, 6), axis.LocalToWorld(axis.WorldToLocal(new Vector3(4, 5, 6))));
    }
}
