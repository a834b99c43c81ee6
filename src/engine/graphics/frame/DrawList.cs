using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>
/// Gathers a frame's flat shapes (sprites, text, particles, the UI) into one mesh. Shapes are drawn in the order of adding, and
/// neighbours with the same texture share a draw call.
/// </summary>
public sealed partial class DrawList
{
    private const int MaxCorners = 16;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];
    private readonly Stack<Rect> _clips = [];
    private readonly Mesh _mesh = new() { Name = "Draw list" };
    private DrawQueue _queue = new();
    private Surface _baseSurface;

    /// <summary>The draw call that is still growing.</summary>
    private DrawItem _batch;

    internal DrawList()
    {
    }

    /// <summary>Takes the shapes and clips added next into the list's space.</summary>
    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    /// <summary>Until the matching <see cref="PopClip"/>, cuts shapes to the upright box round an area.</summary>
    public void PushClip(Rect area)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 corner in Quad.Of(area))
        {
            Vector2 placed = Vector2.Transform(corner, Matrix);
            (min, max) = (Vector2.Min(min, placed), Vector2.Max(max, placed));
        }

        if (_clips.TryPeek(out Rect outer))
        {
            (min, max) = (Vector2.Max(min, outer.Min), Vector2.Min(max, outer.Max));
        }

        _clips.Push(new Rect(min, Vector2.Max(max - min, Vector2.Zero)));
    }

    public void PopClip() => _clips.Pop();

    /// <summary>Adds a rectangle of plain colour.</summary>
    public void AddQuad(Rect area, Color color) => AddQuad(area, color, null, default);

    public void AddQuad(Rect area, Color color, Texture? texture, Rect uvs)
    {
        Use(texture);
        AppendQuad(area, color, uvs);
    }

    public void AddTriangle(in DrawVertex a, in DrawVertex b, in DrawVertex c, Texture? texture) =>
        AddPolygon([a, b, c], texture);

    /// <summary>Adds a fan of triangles from the first of up to twelve corners. Under a clip the shape must be convex.</summary>
    public void AddPolygon(ReadOnlySpan<DrawVertex> corners, Texture? texture)
    {
        Use(texture);
        Append(corners);
    }

    /// <summary>Stretches a sprite over an area.</summary>
    public void AddSprite(Sprite sprite, Rect area, Color color) => AddQuad(area, color, sprite.Texture, sprite.UvRect);

    /// <summary>
    /// Stretches only the middle of a sprite; each pixel of its border is <paramref name="pixelSize"/> units wide.
    /// </summary>
    public void AddSlicedSprite(Sprite sprite, Rect area, Color color, float pixelSize = 1)
    {
        Vector2 low = new(sprite.Border.X, sprite.Border.Y), high = new(sprite.Border.Z, sprite.Border.W);
        Vector2 room = Vector2.Abs(area.Size) / Vector2.Max(low + high, new Vector2(float.Epsilon));
        float scale = MathF.Min(pixelSize, MathF.Min(room.X, room.Y));
        Rect whole = sprite.UvRect;
        Vector2 texel = Vector2.One / sprite.Texture.Size;
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [whole.Min, whole.Min + low * texel, whole.Max - high * texel, whole.Max];
        Use(sprite.Texture);
        for (int i = 0; i < 9; i++)
        {
            AppendQuad(Slice(cuts, i % 3, i / 3), color, Slice(uvCuts, i % 3, i / 3));
        }

        static Rect Slice(ReadOnlySpan<Vector2> cuts, int column, int row) =>
            new(cuts[column].X, cuts[row].Y, cuts[column + 1].X - cuts[column].X, cuts[row + 1].Y - cuts[row].Y);
    }

    /// <summary>Starts one source's shapes, which go to a queue with a placement and a look of their own.</summary>
    internal void Begin(DrawQueue queue, in Matrix4x4 placement, in Surface surface, in Bounds bounds)
    {
        _queue = queue;
        _baseSurface = surface;
        _batch = new DrawItem(_mesh, _indices.Count, 0, placement, surface, bounds);
        _clips.Clear();
        Matrix = Matrix4x4.Identity;
    }

    internal void End()
    {
        _queue.Add(_batch with { IndexCount = _indices.Count - _batch.IndexStart });
        _batch = _batch with { IndexStart = _indices.Count };
    }

    /// <summary>Moves the frame's shapes into the mesh that their draw items refer to.</summary>
    internal void Commit()
    {
        _mesh.Clear();
        _mesh.Positions = CollectionsMarshal.AsSpan(_positions);
        _mesh.Normals = CollectionsMarshal.AsSpan(_normals);
        _mesh.Uvs = CollectionsMarshal.AsSpan(_uvs);
        _mesh.Colors = CollectionsMarshal.AsSpan(_colors);
        _mesh.Indices = CollectionsMarshal.AsSpan(_indices);
    }

    internal void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    private void Use(Texture? texture) => Use(texture, _baseSurface.Shading, _baseSurface.Edge);

    private void Use(Texture? texture, Shading shading, float edge)
    {
        Surface current = _batch.Surface;
        if (current.Texture != texture || current.Shading != shading || current.Edge != edge)
        {
            End();
            _batch = _batch with { Surface = _baseSurface with { Texture = texture, Shading = shading, Edge = edge } };
        }
    }

    private void AppendQuad(Rect area, Color color, Rect uvs)
    {
        if (area.Size.X != 0 && area.Size.Y != 0 && color.A > 0)
        {
            Quad at = Quad.Of(area), uv = Quad.Of(uvs);
            Append([new(at[0], uv[0], color), new(at[1], uv[1], color), new(at[2], uv[2], color), new(at[3], uv[3], color)]);
        }
    }

    private void Append(ReadOnlySpan<DrawVertex> corners)
    {
        Span<DrawVertex> placed = stackalloc DrawVertex[MaxCorners];
        for (int i = 0; i < corners.Length; i++)
        {
            placed[i] = corners[i] with { Position = Vector3.Transform(corners[i].Position, Matrix) };
        }

        int count = _clips.TryPeek(out Rect clip) ? PolygonClipper.Clip(placed, corners.Length, clip) : corners.Length;
        int first = _positions.Count;
        foreach (ref readonly DrawVertex vertex in placed[..count])
        {
            _positions.Add(vertex.Position);
            _normals.Add(-Vector3.UnitZ);
            _uvs.Add(vertex.Uv);
            _colors.Add(vertex.Color);
        }

        for (int i = 2; i < count; i++)
        {
            _indices.Add(first);
            _indices.Add(first + i - 1);
            _indices.Add(first + i);
        }
    }
}
