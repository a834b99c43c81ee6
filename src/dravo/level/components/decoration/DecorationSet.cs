/*
 * Resolves integer keys to piece visualizers, polygon visualizers and visual sets, each kind kept
 * in its own persisted map. Visualizers are stored as engine objects inside small reference
 * structs and cast to their interface on each read, while visual sets are stored directly.
 */
using Dravo.Core.Components;

namespace Dravo.Core;

/// <summary>
/// The look of a level: the visualizers and visual sets that its records name by key. An unknown key gives none.
/// </summary>
public sealed class DecorationSet : DataAsset
{
    [Persist]
    private PieceVisualizerRefMap _tileSets = new();

    [Persist]
    private PolygonVisualizerRefMap _polygonVisualizers = new();

    [Persist]
    private VisualSetMap _visualSets = new();

    public PieceVisualizerRefMap TileSets => _tileSets;

    public PolygonVisualizerRefMap PolygonVisualizers => _polygonVisualizers;

    public VisualSetMap VisualSets => _visualSets;

    /// <summary>
    /// Null means either that the key is not in the map or that its entry yields no visualizer.
    /// </summary>
    public IPieceVisualizer? GetPieceVisualizer(int key) =>
        _tileSets.TryGetElement(key, out PieceVisualizerReference entry) ? entry.Visualizer : null;

    public IPolygonVisualizer? GetPolygonVisualizer(int key) =>
        _polygonVisualizers.TryGetElement(key, out PolygonVisualizerReference entry) ? entry.Visualizer : null;

    public VisualSet? GetVisualSet(int key) => _visualSets.TryGetElement(key, out VisualSet? set) ? set : null;

    [Serializable]
    public struct PieceVisualizerReference(EngineObject? reference)
    {
        [Persist]
        private EngineObject? _reference = reference;

        /// <summary>
        /// An object that does not implement the interface gives null instead of throwing, so
        /// callers cannot tell it from an empty entry.
        /// </summary>
        public readonly IPieceVisualizer? Visualizer => _reference.OrNull() as IPieceVisualizer;

        /// <summary>
        /// Tests the object and not the cast, so one of the wrong type still shows its own text
        /// here.
        /// </summary>
        public override readonly string ToString() => _reference.OrNull()?.ToString() ?? "null";
    }

    [Serializable]
    public struct PolygonVisualizerReference(EngineObject? reference)
    {
        [Persist]
        private EngineObject? _reference = reference;

        public readonly IPolygonVisualizer? Visualizer => _reference.OrNull() as IPolygonVisualizer;

        public override readonly string ToString() => _reference.OrNull()?.ToString() ?? "null";
    }

    [Serializable]
    public sealed class PieceVisualizerRefMap : AutoIndexedMap<PieceVisualizerReference>;

    [Serializable]
    public sealed class PolygonVisualizerRefMap : AutoIndexedMap<PolygonVisualizerReference>;

    [Serializable]
    public sealed class VisualSetMap : AutoIndexedMap<VisualSet>;

    /// <summary>
    /// VisualSet keeps its materials in this map.
    /// </summary>
    [Serializable]
    public sealed class MaterialMap : AutoIndexedMap<Material>;
}
