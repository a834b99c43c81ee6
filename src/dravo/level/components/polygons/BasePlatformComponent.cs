namespace Dravo.Core.Components;

/// <summary>
/// A level component whose shape is a set of polygons in its local plane: drawn by a polygon visualizer, and solid through
/// 2D colliders, static or on a body of its own.
/// </summary>
public abstract partial class BasePlatformComponent<T> : ComponentDefinition<T>
    where T : BasePlatformComponent<T>.Data
{
    /// <summary>The inputs of every platform.</summary>
    public static class In
    {
        /// <summary>Answers the body, if there is one.</summary>
        public const int GetBody = 0;
        public const int MakeDynamic = 1;
        public const int MakeKinematic = 2;
        public const int Activate = 3;
        public const int Deactivate = 4;

        /// <summary>Takes a <see cref="Vector2"/>.</summary>
        public const int MoveTo = 5;

        /// <summary>Takes a <see cref="Color"/>.</summary>
        public const int SetColor = 6;

        /// <summary>Answers the drawn object's transform.</summary>
        public const int GetTransform = 7;

        /// <summary>Answers the record itself, which is how an outline finds its platform.</summary>
        public const int GetSelf = -1024;
    }

    /// <summary>Stands for the drawing of a platform that has no visualizer: an empty object in its place.</summary>
    public sealed class DummyRenderer(Transform tr) : IPolygonRenderer
    {
        public Transform tr = tr;

        public Transform Transform => tr;

        public Color Color { get => Color.White; set { } }
    }

    [Serializable]
    public abstract partial class Data
        : BaseComponent, IPlatformComponentData, IParent, IChild, IRotationOwner, IResourceOwner, ISaveable
    {
        /// <summary>A platform that is not <see cref="PlatformWorkMode.Fixed"/> starts with its drawn object inactive.</summary>
        public bool disableOnStart;

        /// <summary>
        /// The key of the visualizer in the level's decoration set, when <see cref="polygonVisualizer"/> is empty.
        /// </summary>
        public int visualsIndex;

        public AssetReferencePolygonVisualizer polygonVisualizer = new();
        public PhysicsMaterial2D? physicsMaterial;
        public CollisionDetection2D collisionDetectionMode;
        public float mass;
        public float drag;
        public float gravityScale = 1f;
        public BodyConstraints2D bodyConstrainst;
        public Color color = Color.White;

        /// <summary>Points for each path segment or polygon edge, when the shape is smoothed.</summary>
        public int subdivisionCount = 12;

        /// <summary>The physics layer of the drawn object and its children, unless the platform is fixed.</summary>
        public int layer;

        [Persist] private PlatformWorkMode _mode;
        [Persist] private ElementReference _parent = ElementReference.None;
        [Persist] private Quaternion _rotation = Quaternion.Identity;

        private Body2D? _rb;
        private IPolygonRenderer? _renderer;

        public PlatformWorkMode Mode { get => _mode; set => _mode = value; }

        /// <summary>The body that the platform made: none when it is fixed, only drawn, or a child of another.</summary>
        public Body2D? Rigidbody => _rb;

        /// <summary>The drawn object. Child records hang under it.</summary>
        public Transform? Transform => _renderer?.Transform;

        public IPolygonRenderer? Renderer => _renderer;

        public ElementReference Parent { get => _parent; set => _parent = value; }

        public Quaternion Rotation { get => _rotation; set => _rotation = value; }

        public int ResourceCount => polygonVisualizer.IsEmpty ? 0 : 1;

        /// <summary>The body's state; none for a platform without one, which also ignores a new state.</summary>
        public object? State
        {
            get => _rb.Exists() ? new BasicPhysical2DState(_rb) : null;
            set
            {
                if (_rb.Exists() && value is BasicPhysical2DState state)
                {
                    state.ApplyState(_rb);
                }
            }
        }

        public AssetReference GetResource(int index) => polygonVisualizer;

        /// <summary>The shape, in the record's local plane.</summary>
        public abstract Polygon[] GetPolygons();

        public override void Start(InitArgs initData)
        {
            SetupRenderer(initData);
            SetupPhysics(initData);
        }

        /// <summary>The platform's own visualizer, or else the one of the level's decoration set under its index.</summary>
        public IPolygonVisualizer? GetVisualizer(Level? level) =>
            polygonVisualizer.IsEmpty
                ? level?.decorationSet?.LoadedAsset?.GetPolygonVisualizer(visualsIndex)
                : polygonVisualizer.LoadedAsset;

        /// <summary>Draws the shape; none without a visualizer.</summary>
        /// <param name="final">The drawing will never be moved.</param>
        public IPolygonRenderer? CreateRenderer(
            Level? level, Transform parentTransform, Vector3 offset, Quaternion rotation, bool final) =>
            GetVisualizer(level)?.Visualize(GetPolygons(), offset, rotation, final, parentTransform, color);

        /// <summary>Draws a changed shape again, for authoring tools.</summary>
        public void UpdateRenderer(Level? level, IPolygonRenderer renderer)
        {
            if (GetVisualizer(level) is { } visualizer)
            {
                visualizer.UpdateVisuals(renderer, GetPolygons());
                renderer.Color = color;
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case In.GetBody:
                    return _rb;
                case In.MakeDynamic or In.MakeKinematic:
                    _rb?.Type = index == In.MakeDynamic ? BodyType2D.Dynamic : BodyType2D.Kinematic;
                    break;
                case In.Activate or In.Deactivate:
                    _renderer?.Transform.SceneObject.IsActive = index == In.Activate;
                    break;
                case In.MoveTo:
                    var target = SlotValue.As<Vector2>(input);
                    _rb?.MoveTo(target);
                    break;
                case In.SetColor:
                    var newColor = SlotValue.As<Color>(input);
                    _renderer?.Color = newColor;
                    break;
                case In.GetTransform:
                    return Transform;
                case In.GetSelf:
                    return this;
            }

            return null;
        }

        private void SetupRenderer(in InitArgs initArgs)
        {
            _renderer = CreateRenderer(
                initArgs.player.level, initArgs.parentTr, position, _rotation, final: _mode == PlatformWorkMode.Fixed);
            if (_renderer is null)
            {
                var placeholder = new SceneObject("Dummy Platform Component");
                placeholder.Transform.SetParent(initArgs.parentTr, keepWorldPlacement: false);
                placeholder.Transform.LocalPose = new Pose(position, _rotation);
                _renderer = new DummyRenderer(placeholder.Transform);
            }

            if (disableOnStart && _mode != PlatformWorkMode.Fixed)
            {
                _renderer.Transform.SceneObject.IsActive = false;
            }
        }
    }
}
