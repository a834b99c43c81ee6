namespace Dravo.Core.Components;

/// <summary>An asset that draws polygons in a style of its own.</summary>
public interface IPolygonVisualizer
{
    /// <summary>Draws the polygons as a new object at a local place under the parent.</summary>
    /// <param name="final">The result will never be moved.</param>
    IPolygonRenderer Visualize(
        Polygon[] polygons, Vector3 offset, Quaternion rotation, bool final, Transform? parent, Color color);

    /// <summary>Draws other polygons into an object that this visualizer has made.</summary>
    void UpdateVisuals(IPolygonRenderer renderer, Polygon[] polygons);
}
