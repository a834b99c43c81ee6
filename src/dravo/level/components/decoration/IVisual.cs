using Dravo.Core.Components;

namespace Dravo.Core;

/// <summary>An entry of a visual set that draws itself, and so needs no <see cref="IAdapter"/>.</summary>
public interface IVisual
{
    /// <param name="final">The result will never be moved.</param>
    IDecorationRenderer Visualize(DecorationComponent.Node node, bool final, Transform parent);

    void UpdateVisualization(IDecorationRenderer renderer, DecorationComponent.Node node);
}
