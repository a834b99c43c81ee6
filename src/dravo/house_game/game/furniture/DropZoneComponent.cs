using Dravo.Core;

namespace Dravo.Brackton;

/// <summary>
/// A furniture slot: the piece that belongs there with its children and upgrades, the marker on the floor that takes it, and
/// one saved value that says which pieces stand and which upgrades are bought.
/// </summary>
public sealed partial class DropZoneComponent : ComponentDefinition<DropZoneComponent.Data>
{
    /// <summary>Where a piece, or one of its animated parts, comes to rest.</summary>
    public readonly record struct ItemLocation(Transform parent, Pose pose);
}
