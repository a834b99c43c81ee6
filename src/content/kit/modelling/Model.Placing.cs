namespace Dravo.Content.Kit;

public sealed partial class Model
{
    /// <summary>Moves the latest piece by an offset.</summary>
    public Model At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <inheritdoc cref="At(float, float, float)"/>
    public Model At(Vector3 offset) => Place(Matrix4x4.CreateTranslation(offset));

    /// <summary>
    /// Turns the latest piece about the model's origin, in degrees: x tips it forward, y to its right, z to its left side.
    /// </summary>
    public Model Turn(float x = 0, float y = 0, float z = 0) => Place(Matrix4x4.CreateFromQuaternion(Rotations.Euler(x, y, z)));

    public Model Scale(float factor) => Scale(factor, factor, factor);

    public Model Scale(float x, float y, float z) => Place(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Adds the latest piece's mirror image on the other side of x = 0. Both then count as the piece.</summary>
    public Model MirrorX() => Place(Matrix4x4.Identity, Matrix4x4.CreateScale(-1, 1, 1));

    /// <summary>Adds the latest piece's mirror image on the other side of z = 0.</summary>
    public Model MirrorZ() => Place(Matrix4x4.Identity, Matrix4x4.CreateScale(1, 1, -1));

    /// <summary>Makes a row of the latest piece, each a step from the one before.</summary>
    public Model Repeat(int count, float x = 0, float y = 0, float z = 0) =>
        Place([.. Enumerable.Range(0, count).Select(i => Matrix4x4.CreateTranslation(new Vector3(x, y, z) * i))]);

    /// <summary>Makes a ring of the latest piece round the y axis.</summary>
    public Model Around(int count) =>
        Place([.. Enumerable.Range(0, count).Select(i => Matrix4x4.CreateRotationY(MathF.Tau * i / count))]);

    /// <summary>Shades each triangle of the latest piece flat, for a cut, low-poly look.</summary>
    public Model Faceted()
    {
        (ModelVertex[] vertices, int[] indices) = TakePiece();
        foreach (ModelVertex[] triangle in indices.Select(index => vertices[index]).Chunk(3))
        {
            Vector3 a = triangle[0].Position, b = triangle[1].Position, c = triangle[2].Position;
            Vector3 normal = Vector3.Cross((b - a).Normalized, (c - a).Normalized);
            _indices.AddRange(triangle.Select(vertex => AddVertex(vertex.Position, normal.Normalized, vertex.Color)));
        }

        return this;
    }

    /// <summary>Blends the latest piece from its own colours at its top to another at its foot.</summary>
    public Model FadeDownTo(Color foot)
    {
        Bounds bounds = Bounds.Around([.. _vertices.Skip(_pieceVertex).Select(vertex => vertex.Position)]);
        for (int i = _pieceVertex; i < _vertices.Count; i++)
        {
            float depth = Maths.InverseLerp(bounds.Max.Y, bounds.Min.Y, _vertices[i].Position.Y);
            _vertices[i] = _vertices[i] with { Color = Color.Lerp(_vertices[i].Color, foot, depth) };
        }

        return this;
    }

    /// <summary>Replaces the latest piece by one copy for each matrix.</summary>
    private Model Place(params ReadOnlySpan<Matrix4x4> matrices)
    {
        (ModelVertex[] vertices, int[] indices) = TakePiece();
        foreach (Matrix4x4 matrix in matrices)
        {
            Append(vertices, indices, matrix);
        }

        return this;
    }
}
