namespace Dravo.Core.Components;

/// <summary>A drawn set of polygons.</summary>
public interface IPolygonRenderer
{
    Transform Transform { get; }

    Color Color { get; set; }
}
