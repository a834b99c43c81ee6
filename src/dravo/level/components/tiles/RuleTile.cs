namespace Dravo.Core;

/// <summary>
/// Draws the cells of one decoration index as one mesh of copies of a sprite, one world unit apart. Its rules are kept for
/// authoring tools: drawing uses only the default sprite and the material.
/// </summary>
public sealed class RuleTile : DataAsset, IPieceVisualizer
{
    /// <summary>The neighbours that a rule looks at: the eight around a cell.</summary>
    public const int c_Neighbor = 8;

    public List<Rule> rules = [];
    public Material? material;
    public Sprite? m_DefaultSprite;

    /// <summary>The type whose values a rule's neighbours hold.</summary>
    public Type m_NeighborType => typeof(Rule.Neighbor);

    public bool SupportCollider => false;

    public IPieceRenderer Visualize(GridInfo grid, Vector3 offset, int decorIndex, bool final, Transform parent)
    {
        Tilemesh tiles = parent.SceneObject.AddChild("tile").Add<Tilemesh>();
        tiles.UpdateMesh(grid, material, decorIndex, this, offset);
        return tiles;
    }

    /// <summary>Draws the renderer again like <see cref="Visualize"/> does.</summary>
    public void UpdateData(IPieceRenderer renderer, GridInfo grid, Vector3 offset, int decorIndex, bool final) =>
        ((Tilemesh)renderer).UpdateMesh(grid, material, decorIndex, this, offset);

    /// <summary>Draws every cell of the grid with the sprite of the renderer's latest build.</summary>
    public void UpdateVisuals(IPieceRenderer renderer, GridInfo grid) => ((Tilemesh)renderer).UpdateMesh(grid, material);

    /// <exception cref="NotImplementedException">Always: a rule tile is drawn again with the grid alone.</exception>
    public void UpdateVisuals(IPieceRenderer renderer, GridInfo grid, int decorIndex) =>
        throw new NotImplementedException("A rule tile redraws all of a grid's cells: leave out the index.");

    public void UpdateCollider(IPieceRenderer renderer)
    {
    }

    /// <summary>Which sprite a cell would take, by its neighbours. Stored, not evaluated.</summary>
    [Serializable]
    public sealed class Rule
    {
        public Sprite? sprite;
        public int[] neighbors = new int[c_Neighbor];
        public Sprite?[] sprites = [null];
        public OutputSprite outputSprite;
        public float m_PerlinScale;
        public Transform m_RuleTransform;
        public Transform m_RandomTransform;
        public float m_AnimationSpeed;
        public int m_ColliderType;

        public enum Neighbor
        {
            DontCare = 0,
            This = 1,
            NotThis = 2,
        }

        public enum OutputSprite
        {
            Single = 0,
            Random = 1,
            Animation = 2,
        }

        public enum Transform
        {
            Fixed = 0,
            Rotated = 1,
            MirrorX = 2,
            MirrorY = 3,
        }
    }
}
