namespace Dravo;

/// <summary>
/// Cuts a simple polygon into clockwise triangles (y up). The lists it hands out are its own and hold until the next call;
/// an index beyond the input points names an entry of <see cref="ExtraPoints"/>.
/// </summary>
public sealed partial class Triangulator
{
    private readonly ExposedList<int> _indices = new();
    private readonly ExposedList<int> _remaining = new();
    private readonly ExposedList<int> _links = new();

    private Triangulator()
    {
    }

    public enum Mode
    {
        /// <summary>Ear clipping: takes either winding and adds no points.</summary>
        Simple = 0,

        /// <summary>Splits a clockwise polygon into convex pieces and fans each around its centre.</summary>
        GenerateMidpoints = 1,

        /// <summary>As <see cref="GenerateMidpoints"/>, with a shared point in the middle of every cut.</summary>
        GenerateConnectedMidpoints = 2,
    }

    public static Triangulator Instance { get; } = new();

    /// <summary>The polygon, which the caller fills before <see cref="Triangulate(Mode)"/>.</summary>
    public ExposedList<Vector2> Points { get; } = new();

    public ExposedList<Vector2> ExtraPoints { get; } = new();

    /// <summary>One entry for each extra point that lies on an edge.</summary>
    public ExposedList<ExtraEdgeDetails> ExtraEdges { get; } = new();

    /// <summary>A triangulator with buffers of its own.</summary>
    public static Triangulator New() => new();

    /// <summary>Triangulates <see cref="Points"/> and empties it.</summary>
    public ExposedList<int> Triangulate(Mode mode)
    {
        TriangulateDirect(mode);
        Points.ClearFast();
        return _indices;
    }

    /// <summary>Clips the ears of the given polygon without copying it.</summary>
    public ExposedList<int> Triangulate(Vector2[] values)
    {
        Vector2[] ownStorage = Points.array;
        Points.SetArray(values, values.Length);
        TriangulateDirect(Mode.Simple);
        Points.SetArray(ownStorage, 0);
        return _indices;
    }

    /// <summary>Triangulates <see cref="Points"/> and leaves it filled, with the extra points at its end.</summary>
    public void TriangulateDirect(Mode mode)
    {
        _indices.ClearFast();
        ExtraPoints.ClearFast();
        ExtraEdges.ClearFast();
        if (Points.Count < 3)
        {
            return;
        }

        if (mode is Mode.GenerateMidpoints or Mode.GenerateConnectedMidpoints)
        {
            new TriangulatorWithMidPoints(this, connectMidPoints: mode == Mode.GenerateConnectedMidpoints).Triangulate();
        }
        else
        {
            TriangulateBasic();
        }
    }

    /// <summary>The area of <see cref="Points"/>: positive when they go counter-clockwise.</summary>
    public float Area() => Points.Count == 0 ? 0f : -GeometryUtils.CalculateArea(Points.array, 0, Points.Count);

    /// <summary>Whether a corner of a clockwise loop bends inward, given the ways to its previous and its next point.</summary>
    public static bool IsConcav(in Vector2 d1_2, in Vector2 d3_2) => d1_2.Y * d3_2.X > d1_2.X * d3_2.Y;

    private void TriangulateBasic()
    {
        ListCornersCounterClockwise();
        int v = _remaining.Count - 1;

        // Two rounds without an ear mean a degenerate or self-crossing polygon: what was cut so far is kept.
        int misses = 0;
        while (_remaining.Count >= 3 && misses++ < 2 * _remaining.Count)
        {
            int u = v < _remaining.Count ? v : 0;
            v = (u + 1) % _remaining.Count;
            int w = (v + 1) % _remaining.Count;
            if (Snip(u, v, w))
            {
                AddTriangle(_remaining.array[u], _remaining.array[v], _remaining.array[w]);
                _remaining.RemoveAt(v);
                misses = 0;
            }
        }

        _indices.Reverse();
    }

    private void ListCornersCounterClockwise()
    {
        _remaining.ClearFast();
        for (int i = 0; i < Points.Count; i++)
        {
            _remaining.Add(i);
        }

        if (Area() <= 0f)
        {
            _remaining.Reverse();
        }
    }

    /// <summary>Whether the middle one of three corners is an ear: convex, with no other corner in its triangle.</summary>
    private bool Snip(int u, int v, int w)
    {
        (Vector2 a, Vector2 b, Vector2 c) = (RemainingCorner(u), RemainingCorner(v), RemainingCorner(w));
        if (GeometryUtils.Cross(b - a, c - a) <= 0f)
        {
            return false;
        }

        for (int p = 0; p < _remaining.Count; p++)
        {
            if (p != u && p != v && p != w && GeometryUtils.IsInsideTriangle(a, b, c, RemainingCorner(p)))
            {
                return false;
            }
        }

        return true;
    }

    private Vector2 RemainingCorner(int position) => Points.array[_remaining.array[position]];

    private void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>
    /// Point <see cref="index"/> lies <see cref="lerp"/> of the way from <see cref="p1"/> to <see cref="p2"/>,
    /// which may be extra points themselves.
    /// </summary>
    public struct ExtraEdgeDetails
    {
        public int index;
        public int p1;
        public int p2;
        public float lerp;
    }
}
