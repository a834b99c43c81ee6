using Dravo.Core.Components;

namespace Dravo.Core;

/// <summary>Draws objects of one type as decorations.</summary>
public interface IAdapter
{
    /// <param name="final">The result will never be moved.</param>
    IDecorationRenderer Visualize(
        VisualSet? set, EngineObject drawn, DecorationComponent.Node node, bool final, Transform parent);

    /// <summary>Brings the renderer up to date, or replaces it if it is not one of this adapter's.</summary>
    void UpdateVisualization(
        VisualSet? set, ref IDecorationRenderer renderer, EngineObject drawn, DecorationComponent.Node node, Transform parent);
}
