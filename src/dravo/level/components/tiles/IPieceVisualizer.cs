namespace Dravo.Core;

/// <summary>An asset that draws the cells of a grid that have one decoration index.</summary>
public interface IPieceVisualizer
{
    bool SupportCollider { get; }

    /// <param name="final">The result will never be moved.</param>
    IPieceRenderer Visualize(GridInfo grid, Vector3 offset, int decorIndex, bool final, Transform parent);

    void UpdateVisuals(IPieceRenderer renderer, GridInfo grid, int decorIndex);

    void UpdateCollider(IPieceRenderer renderer);
}
