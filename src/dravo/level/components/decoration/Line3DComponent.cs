namespace Dravo.Core.Components;

/// <summary>A mesh bent along a path. All lines of a level hang under one kinematic body, which the level owns.</summary>
public sealed class Line3DComponent : ComponentDefinition<Line3DComponent.Data>
{
    /// <summary>The key of the shared body in the level player's extras.</summary>
    public const string c_lineData = "l3ddt";

    /// <summary>The body under which every line of one level hangs.</summary>
    public sealed class Line3DShared
    {
        public Body3D rigidbody = null!;

        public static Line3DShared GetForPlayer(LevelPlayer player) => player.GetOrCreateExtra(c_lineData, CreateFor);

        private static Line3DShared CreateFor(LevelPlayer player)
        {
            var body = new SceneObject("line rb", player.Transform).Add(new Body3D { IsKinematic = true });
            return new Line3DShared { rigidbody = body };
        }
    }

    [Serializable]
    public sealed class Data : BaseComponent, IRotationOwner
    {
        public Material? material;
        public BezierPath3D path = new();
        public Mesh? referenceMesh;
        public Vector3 meshScale = Vector3.One;
        public bool hasCollider;

        [Persist] private Quaternion _rotation = Quaternion.Identity;

        public Vector3 scale = Vector3.One;

        public Quaternion Rotation { get => _rotation; set => _rotation = value; }

        public override void Start(InitArgs initData)
        {
            Line3D line = CreateLine(Line3DShared.GetForPlayer(initData.player).rigidbody.Transform);
            line.Transform.LocalPose = new Pose(position, _rotation);
        }

        public Line3D CreateLine(Transform parent)
        {
            Line3D line = new SceneObject("").Add<Line3D>();
            line.Transform.SetParent(parent, keepWorldPlacement: false);
            UpdateVisuals(line, forced: false);
            if (hasCollider)
            {
                line.SceneObject.Add(new MeshCollider3D { Mesh = line.Renderer.Mesh });
            }

            return line;
        }

        /// <summary>Gives the line this record's settings and rebuilds it if they changed, or anyway when forced.</summary>
        public void UpdateVisuals(Line3D? line, bool forced)
        {
            if (!line.Exists())
            {
                return;
            }

            line.Mesh = referenceMesh;
            line.Renderer.Material = material;
            line.path = path;
            line.MeshScale = meshScale;
            line.Transform.LocalScale = scale;
            if (forced)
            {
                line.SetDirty();
            }

            line.ReconstructImmediate();
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) => this;
    }
}
