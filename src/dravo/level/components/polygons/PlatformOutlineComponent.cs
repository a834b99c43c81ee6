/*
 * Takes a platform's polygons and draws them again through a visualizer of its own, under the
 * platform's transform. Start finds the platform through an output and queues DelayedInit, which
 * does the drawing; inputs recolour the result or hand back the platform's body. These steps share
 * _platform, _renderers and _currentColor, so nothing can be drawn before Start has run.
 */
namespace Dravo.Core.Components;

/// <summary>Draws the polygons of a platform a second time, in another style and a little in front of it.</summary>
public sealed class PlatformOutlineComponent : ComponentDefinition<PlatformOutlineComponent.Data>
{
    public static class In
    {
        /// <summary>Answers the platform's body.</summary>
        public const int GetBody = 1;
    }

    public static class Out
    {
        /// <summary>Asks for the platform, whose input <c>-1024</c> answers with itself.</summary>
        public const int Platform = 0;
    }

    [Serializable]
    public sealed class Data : BaseComponent, IResourceOwner
    {
        public Color color = Color.White;
        public AssetReferencePolygonVisualizer polygonVisualizer = new();

        /// <summary>Negative is toward the viewer.</summary>
        public float zOffset = -0.02f;

        /// <summary>The sprite scale that the outline draws with, in place of the platform's own.</summary>
        public float skinScale = 1f;

        [Persist] private LogicConnections? _connections;

        /// <summary>
        /// Holds one scale for each polygon, in the same order, and only matters within a single
        /// DelayedInit.
        /// </summary>
        private readonly ExposedList<float> s_backupScales = new();
        private List<IPolygonRenderer> _renderers = [];
        private LevelPlayer? _player;
        private Dictionary<int, BaseComponent>? _components;
        private Color _currentColor;
        private IPlatformComponentData? _platform;

        public override LogicConnections? Connections { get => _connections; set => _connections = value; }

        public int ResourceCount => 1;

        public IReadOnlyList<IPolygonRenderer> Renderers => _renderers;

        public AssetReference GetResource(int index) => polygonVisualizer;

        public override void Start(InitArgs initData)
        {
            // A new list, not a cleared one, so a list already handed out by Renderers keeps its
            // contents.
            _renderers = [];
            // Replaces any colour that was set before Start; one set between here and DelayedInit
            // is kept for the drawing.
            _currentColor = color;
            (_player, _components) = (initData.player, initData.components);
            // The cast gives null when the answer is not a platform, which DelayedInit and GetBody
            // both allow for.
            _platform = FireOutput(Out.Platform, initData.components) as IPlatformComponentData;
            // Drawing is put off because it needs the platform's Transform, which can still be
            // null at this point.
            _player.FixedRoutineManager.DoAction(DelayedInit);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (index == In.GetBody)
            {
                return _platform?.Rigidbody;
            }

            // Any index other than GetBody is taken as a colour.
            SetColor(SlotValue.As<Color>(input));
            return null;
        }

        /// <summary>Colours every drawing of the outline; before the first, only the colour that it will draw with.</summary>
        public void SetColor(Color color)
        {
            if (color == _currentColor)
            {
                return;
            }

            _currentColor = color;
            foreach (IPolygonRenderer renderer in _renderers)
            {
                renderer.Color = color;
            }
        }

        private void DelayedInit(bool completed, object? data)
        {
            // On this way out _renderers stays empty, so later colours are only remembered, while
            // GetBody still answers if a platform was found.
            if (_platform?.Transform is not { } parent || polygonVisualizer.LoadedAsset is not { } visualizer)
            {
                Log.Warning($"The outline at {position} has no platform or no visualizer, and draws nothing.");
                return;
            }

            Polygon[] polygons = _platform.GetPolygons();
            s_backupScales.ClearFast();
            for (int i = 0; i < polygons.Length; i++)
            {
                // GetPolygons may return the platform's own array: PolygonComponent gives its
                // authored polygons when subdivisionCount is below 2, and otherwise its cached
                // ones. The scales are therefore lent to the outline, not changed for good.
                s_backupScales.Add(polygons[i].skinScale);
                polygons[i].skinScale = skinScale;
            }

            IPolygonRenderer renderer = visualizer.Visualize(
                polygons, new Vector3(0f, 0f, zOffset), Quaternion.Identity, final: false, parent, _currentColor);
            for (int i = 0; i < polygons.Length; i++)
            {
                // Must follow Visualize, which is given the changed scales; without it the
                // platform's next redraw could use the outline's scale.
                polygons[i].skinScale = s_backupScales.array[i];
            }

            _renderers.Add(renderer);
        }
    }
}
