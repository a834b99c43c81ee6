/*
 * Turns an outline into convex pieces of at most eight corners and appends them to the caller's
 * list. The outline is cleaned of repeated points, repaired, triangulated, and its triangles are
 * then merged greedily wherever the union stays convex. If no area survives, the outline's edges
 * are added instead. Corners run counter-clockwise from triangulation onward, and both the merging
 * and ConvexShape depend on that.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Triangulate.Polygon;

namespace Dravo.Engine;

/// <summary>Cuts any outline, however badly drawn, into the small convex pieces that the solver takes.</summary>
internal static class ConvexSplitter
{
    /// <summary>The sine of the smallest turn that counts as a corner.</summary>
    private const float MinTurn = 0.0001f;

    /// <summary>An outline that encloses nothing becomes its edges, so that a platform drawn as a line still carries.</summary>
    public static void Split(IEnumerable<Vector2> outline, List<ConvexPiece> pieces)
    {
        List<Vector2> corners = WithoutRepeats(outline);
        List<List<Vector2>> polygons = corners.Count < 3 ? [] : Triangulate(corners);
        MergeNeighbours(polygons);
        pieces.AddRange(polygons.Select(polygon => new ConvexPiece([.. polygon])));
        // A lone point yields nothing at all.
        if (polygons.Count == 0 && corners.Count > 1)
        {
            AddEdges(corners, pieces);
        }
    }

    private static List<Vector2> WithoutRepeats(IEnumerable<Vector2> outline)
    {
        List<Vector2> corners = [];
        foreach (Vector2 point in outline)
        {
            // Compares with the last point kept, not the last one read, so tiny steps still add
            // up: at 0, 0.0006 and 0.0012 along a line, the second is dropped and the third kept.
            if (point.IsFinite() && (corners.Count == 0 || !Coincide(point, corners[^1])))
            {
                corners.Add(point);
            }
        }

        // The outline is closed implicitly, so a repeated starting point would make an edge of no
        // length.
        if (corners.Count > 1 && Coincide(corners[0], corners[^1]))
        {
            corners.RemoveAt(corners.Count - 1);
        }

        return corners;
    }

    private static bool Coincide(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < ConvexPiece.MinSize;

    private static List<List<Vector2>> Triangulate(List<Vector2> corners)
    {
        // A ring must end on the very coordinate it starts with.
        var ring = new LinearRing([.. corners.Append(corners[0]).Select(corner => new Coordinate(corner.X, corner.Y))]);
        // The repair may split a self-crossing outline into several areas. Width is checked before
        // triangulation and again after it, since a sound area can still be cut into slivers.
        return
        [
            .. PolygonExtracter.GetPolygons(GeometryFixer.Fix(new Polygon(ring)))
                .Where(HasWidth)
                .SelectMany(area => PolygonExtracter.GetPolygons(ConstrainedDelaunayTriangulator.Triangulate(area)))
                .Where(HasWidth)
                .Select(CounterClockwiseCorners),
        ];
    }

    /// <summary>Four times the area over the perimeter is about the width of a sliver.</summary>
    private static bool HasWidth(Geometry area) => 4 * area.Area > area.Length * ConvexPiece.MinSize;

    private static List<Vector2> CounterClockwiseCorners(Geometry triangle)
    {
        // A triangle's ring has four coordinates, the last repeating the first. Its turns share
        // one sign, so checking a single corner tells the direction.
        List<Vector2> corners = [.. triangle.Coordinates.Take(3).Select(point => new Vector2((float)point.X, (float)point.Y))];
        if (TurnAt(corners, 0) < 0f)
        {
            corners.Reverse();
        }

        return corners;
    }

    /// <summary>Every seam that goes is one less for a sliding body to catch on.</summary>
    private static void MergeNeighbours(List<List<Vector2>> polygons)
    {
        for (int i = 0; i < polygons.Count; i++)
        {
            for (int j = i + 1; j < polygons.Count; j++)
            {
                if (JoinIfConvex(polygons[i], polygons[j]) is { } joined)
                {
                    polygons[i] = joined;
                    polygons.RemoveAt(j);
                    // Starts over after i, because the grown polygon may now fit a neighbour that
                    // was refused before. Each join shortens the list, so this ends.
                    j = i;
                }
            }
        }
    }

    private static List<Vector2>? JoinIfConvex(List<Vector2> first, List<Vector2> second)
    {
        for (int i = 0; i < first.Count; i++)
        {
            int j = second.IndexOf(first[i]);
            // Neighbours that both run counter-clockwise pass their shared edge in opposite
            // directions. Exact comparison works because joining copies corners unchanged.
            if (j >= 0 && second[(j + 1) % second.Count] == first[(i + first.Count - 1) % first.Count])
            {
                // Each part leaves out one end of the seam, so both ends appear once: A, B, C and
                // A, C, D give A, B and C, D.
                return AsConvex([.. AllButLast(first, i), .. AllButLast(second, j + 1)]);
            }
        }

        return null;
    }

    private static IEnumerable<Vector2> AllButLast(List<Vector2> polygon, int start) =>
        Enumerable.Range(start, polygon.Count - 1).Select(index => polygon[index % polygon.Count]);

    /// <summary>
    /// Rejects a union that bends inward at any corner, and leaves out corners that are as good as
    /// straight.
    /// </summary>
    private static List<Vector2>? AsConvex(List<Vector2> polygon)
    {
        List<Vector2> corners = [];
        for (int i = 0; i < polygon.Count; i++)
        {
            float turn = TurnAt(polygon, i);
            if (turn < -MinTurn)
            {
                return null;
            }

            if (turn > MinTurn)
            {
                corners.Add(polygon[i]);
            }
        }

        // Only the two ends of the seam can have become straight; losing more would cut off the tip of a sliver.
        return corners.Count >= Math.Max(3, polygon.Count - 2) && corners.Count <= ConvexShape.MaxCorners ? corners : null;
    }

    /// <summary>
    /// The sine of the turn at a corner, positive to the left. Unit directions keep edge length out
    /// of it; a left turn in a square gives 1.
    /// </summary>
    private static float TurnAt(List<Vector2> polygon, int index)
    {
        Vector2 before = polygon[(index + polygon.Count - 1) % polygon.Count];
        Vector2 after = polygon[(index + 1) % polygon.Count];
        return ConvexShape.Cross((polygon[index] - before).Normalized, (after - polygon[index]).Normalized);
    }

    private static void AddEdges(List<Vector2> corners, List<ConvexPiece> pieces)
    {
        HashSet<(Vector2, Vector2)> added = [];
        for (int i = 0; i < corners.Count; i++)
        {
            (Vector2 start, Vector2 end) = (corners[i], corners[(i + 1) % corners.Count]);
            // Skips an edge already added in either direction. A line drawn there and back as A,
            // B, C, B gives only A-B and B-C.
            if (!added.Contains((end, start)) && added.Add((start, end)))
            {
                pieces.Add(new ConvexPiece([start, end]));
            }
        }
    }
}
