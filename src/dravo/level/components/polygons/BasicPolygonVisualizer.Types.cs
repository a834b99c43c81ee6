using System.Runtime.InteropServices;

namespace Dravo.Core.Components;

public sealed partial class BasicPolygonVisualizer
{
    /// <summary>The streams of the visualizer's one mesh, emptied as they are written.</summary>
    public struct MeshBuilder
    {
        private List<Vector3> _vertices;
        private List<int> _triangles;
        private List<Vector3> _normals;
        private List<Vector2> _uvs;

        public readonly int CurrentVertexCount => _vertices.Count;

        public readonly List<Vector3> Normals => _normals;

        public static MeshBuilder New() =>
            new() { _vertices = [], _triangles = [], _normals = [], _uvs = [] };

        public readonly void AddVertices(ExposedList<Vector3> vertices) => _vertices.AddRange(vertices.AsSpan());

        /// <summary>Adds flat vertices, at depth 0.</summary>
        public readonly void AddVertices(ExposedList<Vector2> vertices)
        {
            foreach (Vector2 vertex in vertices)
            {
                _vertices.Add(vertex.ToXY());
            }
        }

        public readonly void AddTriangles(ExposedList<int> triangles, int startingOffset)
        {
            foreach (int index in triangles)
            {
                _triangles.Add(index + startingOffset);
            }
        }

        /// <summary>Writes the streams into the mesh, made first when there is none, and empties them.</summary>
        public readonly void Flush(ref Mesh? mesh)
        {
            mesh ??= new Mesh { Name = "polygon" };
            mesh.Clear();
            mesh.Positions = CollectionsMarshal.AsSpan(_vertices);
            mesh.Uvs = CollectionsMarshal.AsSpan(_uvs);
            mesh.SetIndices(0, CollectionsMarshal.AsSpan(_triangles));
            mesh.Normals = CollectionsMarshal.AsSpan(_normals);
            _vertices.Clear();
            _uvs.Clear();
            _triangles.Clear();
            _normals.Clear();
        }
    }

    /// <summary>Tilts outline normals toward the viewer, at -z.</summary>
    [Serializable]
    public struct NormalBender
    {
        /// <summary>How far a normal leans: 0 keeps it in the plane, 1 turns it to face the viewer.</summary>
        public float z;

        private float _xyMult;

        public void Initialize() => _xyMult = MathF.Sqrt(1f - (z * z));

        public readonly Vector3 Bend(Vector2 n) => new(n.X * _xyMult, n.Y * _xyMult, -z);
    }

    /// <summary>The object that <see cref="Visualize"/> made. Its colour is fixed.</summary>
    public sealed class Renderer(Transform transform) : IPolygonRenderer
    {
        private readonly Transform _trasform = transform;

        public Transform Transform => _trasform;

        public Color Color { get => Color.White; set { } }
    }
}
