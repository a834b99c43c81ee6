using Dravo.Core;

namespace Dravo.Runner;

/// <summary>
/// Drives a cube along a road, five units above it, to see that trackers walk it: steadily, and a jump ahead at each press of
/// the pointer.
/// </summary>
public sealed class TrackerTesterComponent : ComponentDefinition<TrackerTesterComponent.Data>
{
    public static class Out
    {
        /// <summary>Queried at the start for a <see cref="RoadTracker"/>, such as a road generator's new tracker.</summary>
        public const int Tracker = 0;
    }

    [Serializable]
    public sealed class Data : BaseComponent
    {
        private const float Speed = 10f;
        private const float Jump = 10f;
        private const float Height = 5f;

        public LogicConnections? connections;

        private Dictionary<int, BaseComponent> _components = [];
        private LevelPlayer? _player;
        private RoadTracker _tracker;
        private Transform? _test;

        public override LogicConnections? Connections { get => connections; set => connections = value; }

        public override void Start(InitArgs initData)
        {
            (_player, _components) = (initData.player, initData.components);
            _tracker = FireOutput(Out.Tracker, _components) as RoadTracker?
                ?? throw new InvalidOperationException("A tracker tester must be wired to a tracker.");

            // Under the player, so that the cube goes with the level.
            _test = new SceneObject("tracker test", initData.player.Transform).Transform;
            _test.SceneObject.Add(new MeshRenderer { Mesh = Cube() });
            initData.player.RoutineManager.DoRoutine((time, data) => Update(time, data));
        }

        public void Update(float time, object? data)
        {
            foreach (PointerChange change in Input.PointerChanges)
            {
                if (change is { Id: Input.PrimaryPointer, Phase: PointerPhase.Down })
                {
                    _tracker.MoveForward(Jump);
                }
            }

            _tracker.MoveForward(Clock.DeltaTime * Speed);
            Pose pose = _tracker.Current;
            _test!.Pose = new Pose(pose.Position + (Height * Vector3.UnitY), pose.Rotation);
        }

        private static Mesh Cube()
        {
            var builder = new MeshBuilder();
            for (int axis = 0; axis < 3; axis++)
            {
                for (int sign = -1; sign <= 1; sign += 2)
                {
                    AddFace(builder, axis, sign);
                }
            }

            var mesh = new Mesh { Name = "tracker test" };
            builder.BuildMesh(mesh);
            return mesh;
        }

        /// <summary>One side of a unit cube, wound clockwise as seen from outside.</summary>
        private static void AddFace(MeshBuilder builder, int axis, int sign)
        {
            Vector3 normal = Axis(axis) * sign, u = Axis((axis + 1) % 3) * 0.5f, v = Axis((axis + 2) % 3) * 0.5f;
            if (sign < 0)
            {
                (u, v) = (v, u);
            }

            int first = builder.vertices.Count;
            Vector3 centre = normal * 0.5f;
            foreach (Vector3 corner in (ReadOnlySpan<Vector3>)[centre - u - v, centre - u + v, centre + u + v, centre + u - v])
            {
                builder.vertices.Add(corner);
                builder.normals.Add(normal);
            }

            builder.AddTriangle(first, first + 1, first + 2);
            builder.AddTriangle(first, first + 2, first + 3);
        }

        private static Vector3 Axis(int index) => index switch
        {
            0 => Vector3.UnitX,
            1 => Vector3.UnitY,
            _ => Vector3.UnitZ,
        };
    }
}
