namespace Dravo.Core;

/// <summary>Solid cells: one box for each cell of a grid.</summary>
public static class TileCollider
{
    [Flags]
    public enum ColliderTypes
    {
        Collider1 = 1,
        Collider2 = 2,
        Collider3 = 4,
        Collider4 = 8,
        Collider5 = 16,
        Collider6 = 32,
        Collider7 = 64,
        Collider8 = 128,
    }

    /// <summary>Adds a box of the tile size at every cell, in the grid's order.</summary>
    public static void PrepareCollidersFromGridInfo(GridInfo grid, SceneObject target, float tileSize)
    {
        foreach (GridInfo.Int2 cell in grid.Data.Keys)
        {
            target.Add(new BoxCollider2D { Offset = new Vector2(cell.x, cell.y), Size = new Vector2(tileSize) });
        }
    }
}
