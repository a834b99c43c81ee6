using Dravo.Core.Components;

namespace Dravo;

/// <summary>Draws authored polygons on its own object with a <see cref="PolygonVisualizer"/>, each time it is enabled.</summary>
public sealed class PolygonRenderer : Behaviour
{
    public Data data = new();

    private PolygonInstance? _polygonInstance;

    /// <summary>The drawing; none before the first enabling with a visualizer.</summary>
    public PolygonInstance? Instance => _polygonInstance;

    /// <summary>Draws the polygons and colours them.</summary>
    public void UpdateVisuals()
    {
        EnsureInstance();
        if (_polygonInstance is null)
        {
            return;
        }

        _polygonInstance.Color = data.color;
        data.visualizer!.UpdateVisuals(_polygonInstance, data.polygons);
    }

    public void EnsureInstance()
    {
        if (_polygonInstance is null && data.IsValid)
        {
            _polygonInstance = PolygonCalculator.Instance.CreatePolygonInstance(
                data.visualizer!, null, Vector3.Zero, Quaternion.Identity, Transform);
        }
    }

    protected override void OnEnable()
    {
        if (data.IsValid)
        {
            UpdateVisuals();
        }
    }

    /// <summary>What to draw, and with what.</summary>
    [Serializable]
    public sealed class Data
    {
        public Polygon[] polygons = [];
        public PolygonVisualizer? visualizer;
        public Color color = Color.White;

        public bool IsValid => visualizer is not null;
    }
}
