/*
 * Checks the triangle indices and extra points that a Triangulator makes from polygon outlines.
 * Points come in either as a borrowed array or through the triangulator's own Points list, which
 * the private Triangulate helper fills. Indices below the corner count name corners, and higher
 * ones name entries of ExtraPoints, so areas are measured over both joined in that order.
 */
namespace Dravo.Tests.Geometry;

public sealed class TriangulatorTests
{
    private readonly Triangulator _triangulator = Triangulator.New();

    [Fact]
    public void EarsComeOutClockwiseFromEitherWinding()
    {
        // The first outline runs counter-clockwise and the second clockwise, yet both results are
        // clockwise: 1, 0, 2 visits (1, 0), (0, 0), (0, 1). Two points enclose nothing and give no
        // indices.
        Assert.Equal([1, 0, 2], _triangulator.Triangulate([new(0, 0), new(1, 0), new(0, 1)]).ToArray());
        Assert.Equal([1, 2, 0], _triangulator.Triangulate([new(0, 0), new(0, 1), new(1, 0)]).ToArray());
        Assert.Equal(0, _triangulator.Triangulate([new(0, 0), new(0, 1)]).Count);
    }

    [Fact]
    public void BorrowedPointsAreGivenBackUntouched()
    {
        Vector2[] triangle = [new(0, 0), new(1, 0), new(0, 1)];
        _triangulator.Triangulate(triangle);
        // Adding a point afterwards shows that Points no longer refers to the caller's array: the
        // array keeps its three corners and the list holds just the new one.
        _triangulator.Points.Add(new Vector2(5, 5));

        Assert.Equal([new(0, 0), new(1, 0), new(0, 1)], triangle);
        Assert.Equal([new Vector2(5, 5)], _triangulator.Points.ToArray());
    }

    [Fact]
    public void PartialResultOfADegeneratePolygonStillFacesFront()
    {
        Vector2[] repeatedCorner = [new(0, 0), new(2, 0), new(2, 0), new(2, 2), new(1, 3), new(0, 2)];

        float[] areas = TriangleAreas(repeatedCorner, _triangulator.Triangulate(repeatedCorner));

        // Six corners would need four triangles, so at most three means that clipping stopped
        // early. CalculateArea is positive for clockwise triangles, and this outline runs
        // counter-clockwise, so the partial result must have been turned round too.
        Assert.InRange(areas.Length, 1, repeatedCorner.Length - 3);
        Assert.All(areas, area => Assert.True(area > 0f));
    }

    [Fact]
    public void ConvexPolygonIsFannedAroundItsCentre()
    {
        ExposedList<int> indices = Triangulate([new(0, 0), new(0, 2), new(2, 2), new(2, 0)], Triangulator.Mode.GenerateMidpoints);

        // Index 4 is the first extra point, the centre (1, 1), and each side of the square forms
        // one triangle with it.
        Assert.Equal([4, 1, 2, 4, 2, 3, 4, 3, 0, 4, 0, 1], indices.ToArray());
        Assert.Equal([Vector2.One], _triangulator.ExtraPoints.ToArray());
        Assert.Equal(0, _triangulator.Points.Count);
    }

    [Theory]
    [InlineData(Triangulator.Mode.GenerateMidpoints, 3)]
    [InlineData(Triangulator.Mode.GenerateConnectedMidpoints, 4)]
    public void ReflexCornerIsCutAlongItsBisector(Triangulator.Mode mode, int extraPoints)
    {
        Triangulate([new(0, 0), new(0, 4), new(1, 3), new(2, 4), new(4, 0)], mode);

        Triangulator.ExtraEdgeDetails edge = Assert.Single(_triangulator.ExtraEdges.ToArray());
        // The bisector at the reflex corner (1, 3) runs straight down and meets the side from
        // corner 4 at (4, 0) to corner 0 at (0, 0) in (1, 0), three quarters of the way along.
        // That point follows five corners, hence index 5.
        Assert.Equal((5, 4, 0, 0.75f), (edge.index, edge.p1, edge.p2, edge.lerp));
        Assert.Equal(extraPoints, _triangulator.ExtraPoints.Count);
    }

    [Theory]
    [InlineData(Triangulator.Mode.Simple)]
    [InlineData(Triangulator.Mode.GenerateMidpoints)]
    [InlineData(Triangulator.Mode.GenerateConnectedMidpoints)]
    public void StarShapedPolygonsAreCoveredExactlyOnce(Triangulator.Mode mode)
    {
        // The fixed seed repeats the same stars on every run. Angles only increase, so an outline
        // never crosses itself whatever the radii.
        var random = new Random(7);
        for (int corners = 4; corners < 24; corners++)
        {
            Vector2[] star = new Vector2[corners];
            for (int i = 0; i < corners; i++)
            {
                (float sine, float cosine) = MathF.SinCos(MathF.Tau * i / corners);
                star[i] = new Vector2(sine, cosine) * (1f + 3f * random.NextSingle());
            }

            ExposedList<int> indices = Triangulate(star, mode);

            // Absolute areas keep triangles of opposite winding from cancelling out, so an overlap
            // adds to the sum.
            float covered = TriangleAreas([.. star, .. _triangulator.ExtraPoints.ToArray()], indices).Sum(MathF.Abs);
            Assert.Equal(GeometryUtils.CalculateArea(star, 0, corners), covered, tolerance: 0.001f);
        }
    }

    private static float[] TriangleAreas(Vector2[] points, ExposedList<int> indices) =>
        [.. indices.ToArray().Select(index => points[index]).Chunk(3).Select(ear => GeometryUtils.CalculateArea(ear, 0, 3))];

    /// <summary>
    /// Adds to Points without clearing it, which works in a loop because a run leaves Points empty.
    /// </summary>
    private ExposedList<int> Triangulate(Vector2[] polygon, Triangulator.Mode mode)
    {
        Array.ForEach(polygon, _triangulator.Points.Add);
        return _triangulator.Triangulate(mode);
    }
}
