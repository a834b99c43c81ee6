namespace Dravo.Core.Components;

/// <summary>A plain handle on drawn polygons: an object whose colour is fixed.</summary>
public sealed class PolygonRenderer(Transform transform) : IPolygonRenderer
{
    private readonly Transform _transform = transform;

    public Transform Transform => _transform;

    public Color Color { get => Color.White; set { } }
}
