/*
 * Builds the box-like and flat pieces of a model. Each starts with BeginPiece, directly or through
 * the method it calls, before any vertex is added. Box and Cushion work on a cube with corners at
 * ±1, shrink it to leave room for the rounding, push vertices out along their normals, and finally
 * lift the centred result by half its height.
 */
namespace Dravo.Content.Kit;

public sealed partial class Model
{
    private static readonly Vector3[] s_axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
    /// <summary>
    /// Runs round the square, so neighbours in the list share an edge; a zigzag order would make
    /// the quad cross itself.
    /// </summary>
    private static readonly (int U, int V)[] s_squareCorners = [(-1, -1), (-1, 1), (1, 1), (1, -1)];

    /// <summary>A box with softened edges, standing on the origin. 44 triangles, or 12 with no bevel.</summary>
    public Model Box(Color color, float width, float height, float depth, float bevel = 0.03f)
    {
        BeginPiece();
        Vector3 half = new Vector3(width, height, depth) / 2;
        // A bevel beyond the smallest half extent would turn half - bevel negative and flip
        // corners to the opposite side. At a height of 0.04, the default 0.03 becomes 0.02.
        bevel = MathF.Min(bevel, Smallest(half));
        Dictionary<(Vector3 Corner, Vector3 Normal), int> vertices = [];
        foreach ((Vector3 normal, Vector3 u, Vector3 v) in BoxSides())
        {
            AddFace([.. s_squareCorners.Select(corner => Vertex(normal + u * corner.U + v * corner.V, normal))]);
        }

        // Bevel strips go only on the u edges of each side. As u is the next axis round, 6 sides
        // times 2 gives each of the 12 edges once; adding v would double them.
        foreach ((Vector3 normal, Vector3 u, Vector3 v) in BoxSides())
        {
            foreach (Vector3 side in new[] { u, -u })
            {
                Vector3 from = normal + side - v, to = normal + side + v;
                AddFace(Vertex(from, normal), Vertex(to, normal), Vertex(to, side), Vertex(from, side));
            }
        }

        foreach (Vector3 corner in vertices.Keys.Select(key => key.Corner).Distinct().ToArray())
        {
            // axis * corner is the outward normal on that axis: (1, -1, 1) with Y gives (0, -1,
            // 0).
            AddFace([.. s_axes.Select(axis => Vertex(corner, axis * corner))]);
        }

        return At(0, half.Y, 0);

        // Reuses one vertex per corner and normal, 24 in all. With half (1, 0.5, 0.5) and bevel
        // 0.1, corner (1, 1, 1) facing X lands at (1, 0.4, 0.4).
        int Vertex(Vector3 corner, Vector3 normal) => vertices.TryGetValue((corner, normal), out int known)
            ? known
            : vertices[(corner, normal)] = AddVertex(corner * (half - new Vector3(bevel)) + normal * bevel, normal, color);
    }

    /// <summary>A plain box standing on the origin, for trim too small to show a bevel. 12 triangles.</summary>
    public Model Block(Color color, float width, float height, float depth) => Box(color, width, height, depth, bevel: 0);

    /// <summary>A plump box with well-rounded edges, standing on the origin. 108 triangles.</summary>
    public Model Cushion(Color color, float width, float height, float depth, float radius = 0.1f)
    {
        BeginPiece();
        Vector3 half = new Vector3(width, height, depth) / 2;
        radius = MathF.Min(radius, Smallest(half));
        (int Side, int Lean)[] stops = [(-1, -1), (-1, 0), (1, 0), (1, 1)];
        // Side picks the core corner and Lean tilts the normal. Outer stops lean halfway to the
        // next side, which computes the same positions and normals there, so the patches meet
        // without a crease.
        foreach ((Vector3 normal, Vector3 u, Vector3 v) in BoxSides())
        {
            int first = _vertices.Count;
            foreach ((int Side, int Lean) row in stops)
            {
                foreach ((int Side, int Lean) column in stops)
                {
                    Vector3 core = (normal + u * row.Side + v * column.Side) * (half - new Vector3(radius));
                    Vector3 outward = (normal + u * row.Lean + v * column.Lean).Normalized;
                    AddVertex(core + outward * radius, outward, color);
                }
            }

            AddGrid(first, stops.Length, stops.Length, closesRows: false);
        }

        return At(0, half.Y, 0);
    }

    /// <summary>A flat rectangle that faces up, for floors, rugs and markings. 2 triangles.</summary>
    public Model Tile(Color color, float width, float depth)
    {
        BeginPiece();
        Vector3 half = new Vector3(width, 0, depth) / 2;
        AddFace([.. s_squareCorners.Select(at => AddVertex(new Vector3(at.U, 0, at.V) * half, Vector3.UnitY, color))]);
        return this;
    }

    /// <summary>
    /// A flat rectangle that faces along z, standing on the origin, for panes, screens and pictures. 2 triangles.
    /// </summary>
    public Model Panel(Color color, float width, float height) => Tile(color, width, height).Turn(x: 90).At(0, height / 2, 0);

    private static float Smallest(Vector3 size) => MathF.Min(size.X, MathF.Min(size.Y, size.Z));

    private static IEnumerable<(Vector3 Normal, Vector3 U, Vector3 V)> BoxSides() =>
        from axis in Enumerable.Range(0, 3)
        from sign in new[] { -1, 1 }
        select (s_axes[axis] * sign, s_axes[(axis + 1) % 3], s_axes[(axis + 2) % 3]);
}
