namespace Dravo.Content.Kit;

/// <summary>
/// Builds one vertex-coloured mesh from simple shapes. Each shape call adds a piece at the origin, and the placing calls after it
/// move or copy that piece, in the order written: so turn a piece first, then put it in place. Models face along z.
/// </summary>
/// <example>
/// <code>
/// new Model("stool")
///     .Cylinder(Palette.Coral, 0.3f, 0.1f, bevel: 0.03f).At(0, 0.4f, 0)
///     .Cylinder(Palette.Wood, 0.04f, 0.4f, sides: 6).At(0.2f, 0, 0).Around(3)
///     .Build()
/// </code>
/// </example>
public sealed partial class Model(string name = "")
{
    private readonly List<ModelVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private int _pieceVertex;
    private int _pieceIndex;

    public string Name => name;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>Adds a copy of another model as one piece.</summary>
    public Model Add(Model group)
    {
        BeginPiece();
        Append([.. group._vertices], [.. group._indices], Matrix4x4.Identity);
        return this;
    }

    /// <summary>
    /// Adds a piece for each item, such as a row of books in different colours; together they count as one piece.
    /// </summary>
    public Model Each<T>(IEnumerable<T> items, Action<Model, T, int> add)
    {
        var group = new Model();
        foreach ((int index, T item) in items.Index())
        {
            add(group, item, index);
        }

        return Add(group);
    }

    public Mesh Build() => new()
    {
        Name = name,
        Positions = [.. _vertices.Select(vertex => vertex.Position)],
        Normals = [.. _vertices.Select(vertex => vertex.Normal)],
        Colors = [.. _vertices.Select(vertex => vertex.Color)],
        Indices = [.. _indices],
    };

    private void BeginPiece() => (_pieceVertex, _pieceIndex) = (_vertices.Count, _indices.Count);

    private int AddVertex(Vector3 position, Vector3 normal, Color color)
    {
        _vertices.Add(new ModelVertex(position, normal, color));
        return _vertices.Count - 1;
    }

    /// <summary>Adds a convex face, wound to face the way its normals point. Triangles without area are left out.</summary>
    private void AddFace(params ReadOnlySpan<int> corners)
    {
        for (int i = 2; i < corners.Length; i++)
        {
            ModelVertex a = _vertices[corners[0]], b = _vertices[corners[i - 1]], c = _vertices[corners[i]];
            Vector3 front = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            float facing = Vector3.Dot(front, a.Normal + b.Normal + c.Normal);
            if (MathF.Abs(facing) > 1e-9f)
            {
                (int second, int third) = facing > 0 ? (i - 1, i) : (i, i - 1);
                _indices.AddRange([corners[0], corners[second], corners[third]]);
            }
        }
    }

    /// <summary>Joins the vertices from <paramref name="first"/> on, which were added row by row.</summary>
    private void AddGrid(int first, int rows, int columns, bool closesRows)
    {
        for (int row = 0; row < rows - 1; row++)
        {
            int start = first + row * columns;
            for (int column = 0; column < (closesRows ? columns : columns - 1); column++)
            {
                int next = (column + 1) % columns;
                AddFace(start + column, start + next, start + columns + next, start + columns + column);
            }
        }
    }

    private void Append(ModelVertex[] vertices, int[] indices, Matrix4x4 matrix)
    {
        int first = _vertices.Count;
        var normalMatrix = Matrix4x4.Transpose(matrix.Inverted);
        _vertices.AddRange(vertices.Select(vertex => vertex with
        {
            Position = matrix.TransformPoint(vertex.Position),
            Normal = normalMatrix.TransformVector(vertex.Normal).Normalized,
        }));

        // A mirror would turn the triangles inside out.
        IEnumerable<int> wound = matrix.GetDeterminant() < 0 ? Enumerable.Reverse(indices) : indices;
        _indices.AddRange(wound.Select(index => first + index));
    }

    private (ModelVertex[] Vertices, int[] Indices) TakePiece()
    {
        ModelVertex[] vertices = [.. _vertices.Skip(_pieceVertex)];
        int[] indices = [.. _indices.Skip(_pieceIndex).Select(index => index - _pieceVertex)];
        _vertices.RemoveRange(_pieceVertex, vertices.Length);
        _indices.RemoveRange(_pieceIndex, indices.Length);
        return (vertices, indices);
    }
}
