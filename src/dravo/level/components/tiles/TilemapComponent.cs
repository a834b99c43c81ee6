namespace Dravo.Core.Components;

/// <summary>
/// A grid of square tiles, stored as blocks of one decoration each: drawn by the tile visualizers of the level's decoration
/// set and solid through one box for each block.
/// </summary>
public sealed class TilemapComponent : ComponentDefinition<TilemapComponent.Data>
{
    /// <summary>The drawn tiles of one tile map, by decoration index.</summary>
    public sealed class RendererList(Transform transform)
    {
        private readonly Transform _transform = transform;

        public Transform Transform => _transform;

        public Dictionary<int, IPieceRenderer> Data { get; } = [];
    }

    [Serializable]
    public sealed class Data : BaseComponent
    {
        private static readonly GridInfo s_tempGridinfo = new();

        public Piece.Atom[] atoms = [];

        public override void Start(InitArgs initData)
        {
            CreateRenderer(initData.player.level, initData.player.DecorationRoot, position);
            GenerateColliders(initData.player.PhysicsRoot, position);
        }

        /// <summary>Draws each decoration index that the atoms use with its visualizer.</summary>
        /// <exception cref="InvalidOperationException">The level's decoration set lacks one, or is not loaded.</exception>
        public RendererList CreateRenderer(Level? level, Transform parent, Vector3 offset)
        {
            var list = new RendererList(parent.SceneObject.AddChild("renderer").Transform);
            try
            {
                s_tempGridinfo.Init(atoms);
                foreach (int index in s_tempGridinfo.GetExistingIndexes())
                {
                    IPieceVisualizer visualizer = VisualizerOf(level, index);
                    list.Data[index] = visualizer.Visualize(s_tempGridinfo, offset, index, final: true, list.Transform);
                }
            }
            finally
            {
                // Emptied whatever happens, so that the next tile map does not draw these cells too.
                s_tempGridinfo.Clear();
            }

            return list;
        }

        /// <summary>
        /// Adds a box for each atom to the root, centred half a cell down and to the left of the atom's middle, which puts it
        /// over tiles whose sprites are centred on their pivots.
        /// </summary>
        public void GenerateColliders(Transform? root, Vector3 offset)
        {
            if (root is null)
            {
                return;
            }

            foreach (Piece.Atom atom in atoms)
            {
                Piece.RectInt rectangle = atom.rectangle;
                root.SceneObject.Add(new BoxCollider2D
                {
                    Offset = offset.XY + rectangle.center - new Vector2(0.5f),
                    Size = new Vector2(rectangle.m_Width, rectangle.m_Height),
                });
            }
        }

        /// <summary>Draws changed atoms again, adding renderers for indexes that are new.</summary>
        public void UpdateRenderer(Level? level, RendererList list, Vector3 position)
        {
            try
            {
                s_tempGridinfo.Init(atoms);
                foreach (int index in s_tempGridinfo.GetExistingIndexes())
                {
                    IPieceVisualizer visualizer = VisualizerOf(level, index);
                    if (!list.Data.TryGetValue(index, out IPieceRenderer? renderer))
                    {
                        list.Data[index] = visualizer.Visualize(s_tempGridinfo, position, index, final: false, list.Transform);
                    }
                    else
                    {
                        visualizer.UpdateVisuals(renderer, s_tempGridinfo, index);
                    }
                }
            }
            finally
            {
                s_tempGridinfo.Clear();
            }
        }

        /// <summary>The cells that the atoms cover, from the lowest corner to the highest; all zero without atoms.</summary>
        public Piece.RectInt SelfRect()
        {
            if (atoms.Length == 0)
            {
                return default;
            }

            (int xMin, int yMin, int xMax, int yMax) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
            foreach (Piece.Atom atom in atoms)
            {
                (xMin, yMin) = (Math.Min(xMin, atom.rectangle.xMin), Math.Min(yMin, atom.rectangle.yMin));
                (xMax, yMax) = (Math.Max(xMax, atom.rectangle.xMax), Math.Max(yMax, atom.rectangle.yMax));
            }

            return new Piece.RectInt(xMin, yMin, xMax - xMin, yMax - yMin);
        }

        private static IPieceVisualizer VisualizerOf(Level? level, int index) =>
            level?.decorationSet?.LoadedAsset?.GetPieceVisualizer(index)
            ?? throw new InvalidOperationException($"The level's decoration set has no tile visualizer under {index}.");
    }
}
