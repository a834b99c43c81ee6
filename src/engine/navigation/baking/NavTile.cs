using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;
using NetTopologySuite.Triangulate.Tri;

namespace Dravo.Engine;

/// <summary>One square of a <see cref="NavGrid"/>, which is carved and triangulated on its own.</summary>
internal sealed class NavTile(Rect extent, Patch[] ground)
{
    private readonly List<(float From, float To, NavCell Beyond)> _openings = [];

    public Rect Extent { get; } = extent;

    /// <summary>The uncarved ground within the tile.</summary>
    public Patch[] Ground { get; } = ground;

    public List<NavCell> Cells { get; } = [];

    public List<NavWall> Walls { get; } = [];

    public List<NavCorner> Corners { get; } = [];

    /// <summary>
    /// Makes the cells and corners anew. They are of no use until <see cref="Link"/> has run here and all round.
    /// </summary>
    public void Triangulate(IEnumerable<Geometry> cuts)
    {
        Cells.Clear();
        Corners.Clear();
        Geometry taken = Footprints.Union(cuts.Where(cut => cut.Envelope().Overlaps(Extent)));
        foreach (Patch patch in Ground)
        {
            foreach (Polygon polygon in patch.Shape.Without(taken).Polygons())
            {
                AddCells(polygon, patch.Area);
                AddCorners(polygon.Shell.Coordinates);
                Array.ForEach(polygon.Holes, hole => AddCorners(hole.Coordinates));
            }
        }
    }

    /// <summary>Joins each cell to those that share a stretch of edge with it. What is left of its edges becomes walls.</summary>
    /// <param name="candidates">The cells of this tile, and those of other tiles that touch it.</param>
    public void Link(List<NavCell> candidates)
    {
        Walls.Clear();
        using var touching = new ScratchList<NavCell>();
        foreach (NavCell cell in Cells)
        {
            touching.Items.Clear();
            touching.Items.AddRange(candidates.Where(other => other != cell && other.Extent.Overlaps(cell.Extent)));
            cell.Neighbours.Clear();
            for (int i = 0; i < 3; i++)
            {
                LinkEdge(cell, cell.Points[i], cell.Points[(i + 1) % 3], touching.Items);
            }
        }
    }

    /// <summary>Whether two edges run against each other along one line.</summary>
    private static bool LieTogether(Vector2 start, Vector2 edge, Vector2 otherStart, Vector2 otherEdge)
    {
        if (Vector2.Dot(edge, otherEdge) >= 0f)
        {
            return false;
        }

        // Measured against the longer edge, whose direction is the more exact.
        if (edge.LengthSquared() < otherEdge.LengthSquared())
        {
            (start, edge, otherStart, otherEdge) = (otherStart, otherEdge, start, edge);
        }

        float limit = NavGrid.Tolerance * edge.Length();
        return MathF.Abs(Vector2.Cross(edge, otherStart - start)) <= limit
            && MathF.Abs(Vector2.Cross(edge, otherStart + otherEdge - start)) <= limit;
    }

    private void AddCells(Polygon polygon, int area)
    {
        foreach (Tri triangle in new ConstrainedDelaunayTriangulator(polygon).GetTriangles())
        {
            Cells.Add(new NavCell(Corner(0), Corner(1), Corner(2), area));

            Vector2 Corner(int index) => triangle.GetCoordinate(index).ToVector();
        }
    }

    /// <param name="ring">A closed ring: its last point repeats its first.</param>
    private void AddCorners(Coordinate[] ring)
    {
        for (int i = 0; i < ring.Length - 1; i++)
        {
            if (NavCorner.At((i == 0 ? ring[^2] : ring[i - 1]).ToVector(), ring[i].ToVector(),
                ring[i + 1].ToVector()) is { } corner)
            {
                Corners.Add(corner);
            }
        }
    }

    private void LinkEdge(NavCell cell, Vector2 start, Vector2 end, List<NavCell> touching)
    {
        FindOpenings(start, end, touching);
        Vector2 direction = (end - start).Normalized;
        float covered = 0f;
        foreach ((float from, float to, NavCell beyond) in _openings)
        {
            cell.Neighbours.Add(beyond);
            AddWall(covered, from, areaBeyond: 0);
            if (beyond.Area != cell.Area)
            {
                AddWall(from, to, 1 << beyond.Area);
            }

            covered = MathF.Max(covered, to);
        }

        AddWall(covered, Vector2.Distance(start, end), areaBeyond: 0);

        void AddWall(float from, float to, int areaBeyond)
        {
            if (to - from > NavGrid.Tolerance)
            {
                Walls.Add(new NavWall(start + direction * from, direction, to - from, areaBeyond));
            }
        }
    }

    /// <summary>Lists, in order along an edge, the stretches that other cells lie against.</summary>
    private void FindOpenings(Vector2 start, Vector2 end, List<NavCell> touching)
    {
        _openings.Clear();
        Vector2 direction = (end - start).Normalized;
        foreach (NavCell other in touching)
        {
            for (int i = 0; i < 3; i++)
            {
                (Vector2 a, Vector2 b) = (other.Points[i], other.Points[(i + 1) % 3]);
                float from = MathF.Max(0f, Vector2.Dot(b - start, direction));
                float to = MathF.Min(Vector2.Dot(end - start, direction), Vector2.Dot(a - start, direction));
                if (to - from > NavGrid.Tolerance && LieTogether(start, end - start, a, b - a))
                {
                    _openings.Add((from, to, other));
                }
            }
        }

        _openings.Sort(static (a, b) => a.From.CompareTo(b.From));
    }
}
