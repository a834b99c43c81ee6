/*
 * Turns a set of polygons into one mesh with a normal for each vertex. Visualize makes the object,
 * and both ways in end in the UpdateVisuals that fills _builder: polygon by polygon it orders the
 * corners, adds them with bent normals, triangulates, and adds the extra points and the triangles.
 * The scratch lists and the builder are kept on the asset, so one drawing must end before the next
 * begins. Vertices and normals must stay in step, as normals are written by vertex number.
 */
namespace Dravo.Core.Components;

/// <summary>
/// Draws polygons as one flat mesh whose outline normals lean toward the viewer, so that its edges catch light.
/// </summary>
public sealed partial class BasicPolygonVisualizer : DataAsset, IPolygonVisualizer
{
    public Material? material;

    /// <summary>Kept for authoring tools; the mesh has no texture coordinates.</summary>
    public float uvScale = 1f;

    /// <inheritdoc cref="uvScale"/>
    public float uvAngle;

    public NormalBender edgeNormals;
    public Triangulator.Mode triangulationMode;

    private readonly ExposedList<Corner> _corners = new();
    private readonly ExposedList<Vector3> _points = new();
    private MeshBuilder _builder = MeshBuilder.New();

    public IPolygonRenderer Visualize(
        Polygon[] polygons, Vector3 offset, Quaternion rotation, bool final, Transform? parent, Color color)
    {
        var drawn = new SceneObject("polygon");
        drawn.Transform.SetParent(parent, keepWorldPlacement: false);
        drawn.Transform.LocalPose = new Pose(offset, rotation);
        UpdateVisuals(drawn.Add<MeshRenderer>(), polygons);
        return new Renderer(drawn.Transform);
    }

    public void UpdateVisuals(IPolygonRenderer renderer, Polygon[] polygons)
    {
        if (renderer.Transform.OrNull()?.SceneObject.Get<MeshRenderer>() is { } meshRenderer)
        {
            UpdateVisuals(meshRenderer, polygons);
        }
    }

    /// <summary>Draws into the renderer's mesh, making one when it has none.</summary>
    public void UpdateVisuals(MeshRenderer meshRenderer, Polygon[] polygons)
    {
        meshRenderer.Material = material;
        Triangulator triangulator = Triangulator.Instance;
        for (int i = 0; i < polygons.Length; i++)
        {
            // Indexing reaches the struct inside the array, so the empty array replaces the null
            // in the caller's own data.
            polygons[i].corners ??= [];
            if (polygons[i].corners.Length < 3)
            {
                continue;
            }

            UpdateCorners(polygons[i]);
            // The triangulator numbers points from this polygon's first corner, and first shifts
            // those numbers into the joint mesh: after one polygon of 4 corners and no extra
            // points, the next has first = 4.
            int first = _builder.CurrentVertexCount;
            _points.ClearFast();
            foreach (Corner corner in _corners)
            {
                triangulator.Points.Add(corner.position);
                _points.Add(corner.position.ToXY());
            }

            _builder.AddVertices(_points);
            AddEdgeNormals(first);
            ExposedList<int> triangles = triangulator.Triangulate(triangulationMode);
            _builder.AddVertices(triangulator.ExtraPoints);
            AddExtraNormals(first, triangulator.ExtraEdges);
            _builder.AddTriangles(triangles, first);
        }

        // A property cannot be passed by ref, so the mesh goes through a local and is stored back
        // in case Flush made one.
        Mesh? mesh = meshRenderer.Mesh;
        _builder.Flush(ref mesh);
        meshRenderer.Mesh = mesh;
    }

    protected override void OnEnable() => _builder = MeshBuilder.New();

    /// <summary>Takes the corners clockwise.</summary>
    private void UpdateCorners(in Polygon polygon)
    {
        Corner[] corners = polygon.corners;
        // Sums to twice the area, positive for clockwise corners. The triangle (0, 1), (-1, -1),
        // (1, -1) gives 0 + 0 - 4 = -4, so it is counter-clockwise and gets reversed.
        float sum = 0f;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 previous = corners[(i + corners.Length - 1) % corners.Length].position;
            sum += (corners[i].position.X - previous.X) * (corners[i].position.Y + previous.Y);
        }

        _corners.ClearFast();
        for (int i = 0; i < corners.Length; i++)
        {
            _corners.Add(corners[sum > 0f ? i : corners.Length - 1 - i]);
        }
    }

    private void AddEdgeNormals(int first)
    {
        edgeNormals.Initialize();
        List<Vector3> normals = _builder.Normals;
        int count = _corners.Count;
        for (int i = 0; i < count; i++)
        {
            // Placeholders make the slots from first onward exist before they are set by index;
            // this relies on the list holding exactly first normals on entry.
            normals.Add(Vector3.Zero);
        }

        for (int i = 0; i < count; i++)
        {
            Vector2 point = _corners.array[i].position;
            Vector2 previous = _corners.array[(i + count - 1) % count].position;
            Vector2 next = _corners.array[(i + 1) % count].position;
            // Perpendicular points to the left of an edge, which is outside only because the
            // corners run clockwise. Where an upward edge meets one going right, (-1, 0) + (0, 1)
            // leans up and left.
            Vector2 outward = (point - previous).Perpendicular.Normalized + (next - point).Perpendicular.Normalized;
            normals[first + i] = edgeNormals.Bend(outward.Normalized);
        }
    }

    private void AddExtraNormals(int first, ExposedList<Triangulator.ExtraEdgeDetails> extraEdges)
    {
        List<Vector3> normals = _builder.Normals;
        while (normals.Count < _builder.CurrentVertexCount)
        {
            // Extra points start with a normal straight at the viewer; those listed in extraEdges
            // are then overwritten. Filling up to the vertex count also keeps the next polygon's
            // first valid.
            normals.Add(-Vector3.UnitZ);
        }

        foreach (Triangulator.ExtraEdgeDetails edge in extraEdges)
        {
            normals[first + edge.index] = Vector3.Lerp(normals[first + edge.p1], normals[first + edge.p2], edge.lerp);
        }
    }
}
