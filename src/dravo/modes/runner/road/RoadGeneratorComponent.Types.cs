namespace Dravo.Runner;

public sealed partial class RoadGeneratorComponent
{
    /// <summary>A piece template and its end points, read from it when the road is built.</summary>
    [Serializable]
    public struct ComponentRef
    {
        /// <summary>A behaviour on the root of the template.</summary>
        public Behaviour? res;

        private Pose _start;
        private Pose _end;
        private IRoadPiece? _roadPiece;

        public readonly Pose StartPose => _start;

        public readonly Pose EndPose => _end;

        /// <summary>The template's own road shape; none for a plain mesh, whose road is one segment.</summary>
        public readonly IRoadPiece? RoadPiece => _roadPiece;

        /// <summary>
        /// Reads the end points: from the piece behaviour, or else from the bounds of the template's first mesh, along z.
        /// False without a template, or without either.
        /// </summary>
        public bool Init()
        {
            if (!res.Exists())
            {
                return false;
            }

            _roadPiece = res as IRoadPiece;
            if (_roadPiece is not null)
            {
                (_start, _end) = (_roadPiece.GetLocalEndPoint(0), _roadPiece.GetLocalEndPoint(1));
                return true;
            }

            if (res.SceneObject.GetInChildren<MeshRenderer>(includeInactive: true)?.Mesh is not { } mesh)
            {
                return false;
            }

            Bounds bounds = mesh.Bounds;
            float centre = bounds.Center.Z, half = bounds.Size.Z / 2f;
            _start = new Pose(new Vector3(0f, 0f, centre - half), Rotations.Look(-Vector3.UnitZ));
            _end = new Pose(new Vector3(0f, 0f, centre + half), Quaternion.Identity);
            return true;
        }

        /// <summary>The pose at a fraction of the template's road if it stood at <paramref name="pose"/>.</summary>
        public readonly Pose SampleFromPose(Data road, float percentage, Pose pose) => _roadPiece is not null
            ? _roadPiece.SampleFromPose(percentage, pose, 0, 1)
            : SampleBezier(_start.TransformedBy(pose), _end.TransformedBy(pose), road.defaultCubicness, percentage);

        public override readonly string ToString() => res.Exists() ? res.Name : string.Empty;
    }

    /// <summary>One piece of the road, in order.</summary>
    [Serializable]
    public struct Item
    {
        /// <summary>The index of the piece's template.</summary>
        public int id;

        /// <summary>Mirrors the placed piece along its own z axis. The next piece still joins its unmirrored exit.</summary>
        public bool flipZ;

        [NonSerialized] public Transform? instance;
    }

    /// <summary>Walks the placement of the road's pieces without placing any.</summary>
    public struct ItemEnumerator
    {
        private readonly Data _data;
        private int _index;
        private Pose _currentPose;
        private Pose _lastItemPose;

        public ItemEnumerator(Data data)
        {
            _data = data;
            _index = -1;
            _currentPose = new Pose(data.position, data.rotation);
            _lastItemPose = Pose.Identity;
        }

        public readonly int CurrentIndex => _index;

        /// <summary>The cursor: the exit of the piece last passed.</summary>
        public Pose Current { readonly get => _currentPose; set => _currentPose = value; }

        /// <summary>Where the piece last passed stands.</summary>
        public readonly Pose LastItemPose => _lastItemPose;

        public bool MoveNext()
        {
            if (++_index >= _data.items.Length)
            {
                return false;
            }

            ComponentRef piece = _data.prefabReferences[_data.items[_index].id];
            _lastItemPose = IteratePose(piece.res!.Transform.LocalScale, piece.StartPose, piece.EndPose, ref _currentPose);
            return true;
        }
    }
}
