/*
 * Checks the outline mesh drawn from edge slices and corner sprites around a polygon.
 * SkinnedOutlines supplies the sprites, the polygons and Draw, which returns the finished mesh.
 * Slice vertices come first, side by side, and corner pieces last with four vertices each, so
 * tests index slices from the front and read pieces through Corners. Each kind of corner has its
 * own rectangle in the atlas, and the uvs reveal which sprite was chosen.
 */
using Dravo.Core.Components;
using static Dravo.Tests.Geometry.SkinnedOutlines;

namespace Dravo.Tests.Geometry;

public sealed class EdgeCornerModuleTests : WorldTest
{
    [Fact]
    public void ASquareGetsAPieceOfItsKindCentredOnEachCornerWhicheverWayItRuns()
    {
        foreach (Polygon square in (Polygon[])[Square(4), Square(4) with { corners = [.. Square(4).corners.Reverse()] }])
        {
            List<(Rect Sprite, Vector2[] Points)> corners = Corners(Draw(Visualizer(), square), 4);

            Assert.Equal([BottomLeft, TopLeft, TopRight, BottomRight], corners.Select(corner => corner.Sprite));
            // Points 0 and 3 are opposite ends of a piece's diagonal, so their mean is its centre.
            // The reversed square yields the same order, which shows that winding is evened out
            // before drawing.
            Assert.Equal(
                [new(0, 0), new(0, 4), new(4, 4), new(4, 0)],
                corners.Select(corner => (corner.Points[0] + corner.Points[3]) / 2));
            Assert.Equal(
                [new(-0.5f, 4.5f), new(0.5f, 4.5f), new(-0.5f, 3.5f), new(0.5f, 3.5f)], corners[1].Points);
        }
    }

    [Fact]
    public void EachSideIsCoveredBetweenItsCornerPiecesBySlicesStretchedToFit()
    {
        // Sides of 3.5 leave 2.5 between the pieces: three slices, each stretched to 2.5 / 3.
        Mesh mesh = Draw(Visualizer(), Square(3.5f));
        Vector3[] left = [.. mesh.Positions[..12].ToArray()];

        // Each of the four sides has three slices of four vertices, plus four vertices for its
        // corner piece.
        Assert.Equal(4 * (12 + 4), mesh.VertexCount);
        float[] along = [0.5f, 0.5f + (2.5f / 3), 0.5f + (2.5f / 3), 0.5f + (5f / 3), 0.5f + (5f / 3), 3f];
        for (int i = 0; i < 6; i++)
        {
            // Even vertices lie inside the outline and odd ones outside, each 0.25 away, as a
            // slice is half a unit thick.
            Near.Equal(new Vector3(0.25f, along[i], 0), left[2 * i]);
            Near.Equal(new Vector3(-0.25f, along[i], 0), left[(2 * i) + 1]);
        }

        // Vertex 1 is the outer start of a slice, at the far side of the edge rectangle: 32 + 8 =
        // 40. Vertex 2 is the inner end, a full 16 of 64 pixels along.
        Assert.Equal(new Vector2(0, 40 / 64f), mesh.Uvs[1]);
        Assert.Equal(new Vector2(0.25f, 32 / 64f), mesh.Uvs[2]);
    }

    [Fact]
    public void ASideShorterThanOneSliceIsCutAtItsEnd()
    {
        // The pieces leave 0.2 of the sides of 1.2; one slice at the least stretch of 0.5 is cut at 0.2.
        Mesh mesh = Draw(Visualizer(), Square(1.2f));
        Assert.Equal(4 * (4 + 4), mesh.VertexCount);
        Near.Equal(new Vector3(0.25f, 0.7f, 0), mesh.Positions[2]);
        // The cut shortens the texture with the slice: 0.2 of a slice 0.5 long uses two fifths of
        // its 16 pixels.
        Near.Equal(new Vector2(0.2f / 0.5f * 16 / 64, 32 / 64f), mesh.Uvs[2]);
    }

    [Fact]
    public void AnLShapeHasOneInnerCornerAndEveryTriangleFacesFront()
    {
        Mesh mesh = Draw(Visualizer(), LShape);
        (Rect sprite, Vector2[] points) = Corners(mesh, 6)[3];

        Assert.Equal(InnerTopRight, sprite);
        // Point 0 lies within the L here and point 3 in the notch. Points 0, 1, 2 therefore run
        // counter-clockwise, while those of an outer corner run clockwise, so an inner piece needs
        // its triangles wound the other way.
        Assert.Equal([new(1.5f, 1.5f), new(2.5f, 1.5f), new(1.5f, 2.5f), new(2.5f, 2.5f)], points);
        AssertAllFaceFront(mesh);
    }

    [Fact]
    public void CornersOutsideTheAngleLimitsGetNoPieceAndTheSidesMeetAtThem()
    {
        Mesh mesh = Draw(Visualizer(visualizer => visualizer.maximumCornerAngle = 80), Square(4));

        // With no pieces to make room for, each side of 4 takes four whole slices. Corner sprites
        // for a square sit in the atlas rows below v = 0.5, so no such uv may appear.
        Assert.Equal(4 * 4 * 4, mesh.VertexCount);
        Assert.DoesNotContain(mesh.Uvs.ToArray(), uv => uv.Y < 0.5f);

        // Without a piece, the slices turn along the corner's bisector.
        Near.Equal(new Vector3(0.25f, 0.25f, 0) / MathF.Sqrt(2), mesh.Positions[0]);
    }

    [Fact]
    public void CornersOnEitherSideOfATooShortSideShareTheirPoints()
    {
        Polygon flat = Outline((0, 0), (0, 1.5f), (4, 1.5f), (4, 0));
        Mesh mesh = Draw(Visualizer(visualizer => visualizer.minimumEdgeDrawLength = 1), flat);
        List<(Rect Sprite, Vector2[] Points)> corners = Corners(mesh, 4);

        // The upright sides leave 1.5 - 1 = 0.5 between their pieces, under the minimum of 1, so
        // they get no slices. The two long sides leave 3 and get three slices each.
        Assert.Equal(2 * 12, mesh.VertexCount - 16);
        // The two pieces on the short side are stretched to meet halfway, at height 0.75, instead
        // of leaving a gap.
        Assert.Equal(corners[0].Points[3], corners[1].Points[3]);
        Assert.Equal(corners[0].Points[1], corners[1].Points[2]);
        Near.Equal(new Vector2(0.5f, 0.75f), corners[0].Points[3]);
        AssertAllFaceFront(mesh);
    }

    [Fact]
    public void APivotOnASpritesBorderStillGivesFinitePoints()
    {
        // Against the side before it, the top left piece's pivot lies on the outline itself.
        PolygonVisualizer visualizer = Visualizer(v => v.topLeftCornerSprites = [SpriteOn(TopLeft, new Vector2(16, 8))]);
        Mesh mesh = Draw(visualizer, Square(4));

        Assert.All(mesh.Positions.ToArray(), position => Assert.True(float.IsFinite(position.Length()), $"{position}"));
        // The pivot is 16 pixels, one full unit, from the sprite's left border, so the piece ends
        // at x = 0 where a centred one would reach 0.5.
        Assert.Equal(new Vector2(0, 3.5f), Corners(mesh, 4)[1].Points[3]);
    }

    [Theory]
    [InlineData(0.35f, -0.12f, 3, 2)]
    [InlineData(-0.5f, 0.09f, 2, 1)]
    [InlineData(0f, 0f, 1, 0)]
    public void TheSpriteOfASetIsChosenByPosition(float x, float y, int count, int index)
    {
        Sprite[] set = [.. Enumerable.Range(0, count).Select(_ => SpriteOn(Edge))];
        // The choice depends only on position and set size, so a redraw picks the same sprite
        // again. The sprites look alike, and only their identity tells which was taken.
        Assert.Same(set[index], PolygonCalculatorEdgeCornerModule.GetRandomFromArray(set, new Vector2(x, y)));
        Assert.Null(PolygonCalculatorEdgeCornerModule.GetRandomFromArray([], Vector2.Zero));
    }

    private static void AssertAllFaceFront(Mesh mesh)
    {
        ReadOnlySpan<int> indices = mesh.Indices;
        for (int t = 0; t < indices.Length; t += 3)
        {
            Vector2 a = mesh.Positions[indices[t]].XY;
            Vector2 b = mesh.Positions[indices[t + 1]].XY;
            Vector2 c = mesh.Positions[indices[t + 2]].XY;
            // Negative for a clockwise triangle. The small margin lets rounding errors and
            // triangles without area pass.
            float cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
            Assert.True(cross <= 1e-5f, $"triangle {t / 3} runs counter-clockwise: {a} {b} {c}");
        }
    }
}
