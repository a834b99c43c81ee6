namespace Dravo;

public sealed partial class Line3D
{
    /// <summary>Appends the reference's vertices one at a time in x order, copy after copy, and their triangles.</summary>
    public struct MeshEnumerator
    {
        private readonly Bounds _meshBounds;
        private readonly Vector3 _scale;
        private int _nextIndex;
        private float _lastX;
        private float _xStart;
        private int _lastValidCount;

        public MeshEnumerator(Bounds meshBounds, Vector3 scale)
        {
            (_meshBounds, _scale) = (meshBounds, scale);
            Reset();
        }

        /// <summary>How far the latest vertex lies beyond the one before it, along the path.</summary>
        public float CurrentDistance { get; private set; }

        public Vector3 Up { get; set; }

        public Vector3 Right { get; set; }

        /// <summary>The latest vertex, at first at its scaled place in the reference.</summary>
        public readonly Vector3 LastVertex
        {
            get => _meshBuilder.vertices[^1];
            set => _meshBuilder.vertices[^1] = value;
        }

        public readonly Vector3 LastNormal
        {
            get => _meshBuilder.normals[^1];
            set => _meshBuilder.normals[^1] = value;
        }

        /// <summary>Starts a copy.</summary>
        public void Reset()
        {
            _nextIndex = 0;
            _lastValidCount = 0;
            _lastX = _xStart = _meshBounds.Min.X * _scale.X;
        }

        /// <summary>Appends the next vertex of the copy in progress.</summary>
        public void Advance()
        {
            _lastValidCount = _meshBuilder.vertices.Count;
            int k = _vertexOrder.array[_nextIndex];
            _meshBuilder.AddFrom(_meshData, k);
            Vector3 scaled = _meshData.vertices[k] * _scale;
            LastVertex = scaled;
            CurrentDistance = scaled.X - _lastX;
            _lastX = scaled.X;
            _nextIndex++;
        }

        /// <summary>
        /// Takes the triangles of a copy once its last vertex has been placed, and starts the next. Taken any earlier, they
        /// would keep that vertex where the reference has it when the path ends under it.
        /// </summary>
        public void CompleteCopy()
        {
            if (_nextIndex == _meshData.vertices.Count)
            {
                _lastValidCount = _meshBuilder.vertices.Count;
                FillTriangles();
                Reset();
            }
        }

        /// <summary>Adds the triangles of the copy in progress whose vertices have all been placed.</summary>
        public readonly void FillTriangles()
        {
            int first = _meshBuilder.vertices.Count - _nextIndex;
            for (int s = 0; s < _meshData.subTriangles.Count; s++)
            {
                _meshBuilder.MoveToSpecificSubMesh(s);
                List<int> source = _meshData.subTriangles.array[s];
                for (int t = 0; t + 2 < source.Count; t += 3)
                {
                    int a = first + _vertexReverseMap.array[source[t]];
                    int b = first + _vertexReverseMap.array[source[t + 1]];
                    int c = first + _vertexReverseMap.array[source[t + 2]];
                    if (a < _lastValidCount && b < _lastValidCount && c < _lastValidCount)
                    {
                        _meshBuilder.AddTriangle(a, b, c);
                    }
                }
            }
        }

        public readonly void Finish() => FillTriangles();
    }
}
