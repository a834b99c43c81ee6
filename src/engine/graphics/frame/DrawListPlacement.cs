namespace Dravo.Engine;

/// <summary>Where a draw list appears.</summary>
/// <param name="Matrix">From the list's space into the world, or into screen pixels for an overlay.</param>
/// <param name="SortOrder">Higher orders are drawn later.</param>
public readonly record struct DrawListPlacement(Matrix4x4 Matrix, int SortOrder = 0)
{
    /// <summary>Drawn over every camera's picture instead of in the world.</summary>
    public bool IsOverlay { get; init; }

    /// <summary>In the world: whether it shows through whatever stands in front of it.</summary>
    public bool IgnoresDepth { get; init; }

    /// <summary>In the world: the layer by which cameras select it.</summary>
    public int Layer { get; init; }

    /// <summary>In the world: the only camera that shows it, if any.</summary>
    public Camera? Camera { get; init; }
}
