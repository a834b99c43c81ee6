namespace Dravo.Core.Components;

/// <summary>A platform record, as other records see it: its shape, its drawn object and its body.</summary>
public interface IPlatformComponentData
{
    Polygon[] GetPolygons();

    Transform? Transform { get; }

    /// <summary>None for a platform that has no body of its own.</summary>
    Body2D? Rigidbody { get; }
}
