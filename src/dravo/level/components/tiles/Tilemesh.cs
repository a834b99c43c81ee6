using System.Runtime.InteropServices;

namespace Dravo.Core;

/// <summary>The drawn tiles of one decoration index: one mesh of sprite copies, one for each cell.</summary>
public sealed class Tilemesh : Behaviour, IPieceRenderer
{
    /// <summary>Half the width and height of the tile sprite, for reference.</summary>
    public Vector2 spriteSize;

    /// <summary>The sprite of the latest build.</summary>
    public Sprite? sprite;

    private MeshRenderer? _mr;

    /// <summary>Draws the cells that hold an index with the rule tile's sprite, at an offset from the parent.</summary>
    public void UpdateMesh(GridInfo grid, Material? material, int decorIndex, RuleTile ruleTile, Vector3 offset)
    {
        MeshRenderer renderer = EnsureComponent(ref _mr);
        renderer.Mesh = PrepareMeshFromGridInfo(grid, decorIndex, ruleTile);
        renderer.Material = material;
        Transform.LocalPosition = offset;
        renderer.Properties = renderer.Properties with { Texture = ruleTile.m_DefaultSprite?.Texture };
    }

    /// <summary>Draws every cell with the sprite of the latest build.</summary>
    public void UpdateMesh(GridInfo grid, Material? material)
    {
        MeshRenderer renderer = EnsureComponent(ref _mr);
        renderer.Mesh = PrepareMeshFromGridInfo(grid);
        renderer.Material = material;
    }

    public Mesh PrepareMeshFromGridInfo(GridInfo grid, int index, RuleTile ruleTile)
    {
        sprite = ruleTile.m_DefaultSprite;
        spriteSize = sprite is null ? Vector2.Zero : sprite.Bounds.Extents.XY;
        return BuildTiles(grid, index);
    }

    public Mesh PrepareMeshFromGridInfo(GridInfo grid) => BuildTiles(grid, index: null);

    /// <summary>Writes the streams into the current mesh, or into a new one.</summary>
    public Mesh GenerateMeshObj(List<Vector3> vertices, List<int> triangles, List<Vector2> uvs)
    {
        Mesh mesh = _mr?.Mesh ?? new Mesh { Name = "tiles" };
        mesh.Clear();
        mesh.Positions = CollectionsMarshal.AsSpan(vertices);
        mesh.SetIndices(0, CollectionsMarshal.AsSpan(triangles));
        mesh.Uvs = CollectionsMarshal.AsSpan(uvs);
        return mesh;
    }

    /// <summary>The behaviour that a field holds, else the object's own, else a new one.</summary>
    public T EnsureComponent<T>(ref T? component)
        where T : Behaviour, new() =>
        component = component.OrNull() ?? SceneObject.Get<T>() ?? SceneObject.Add<T>();

    private Mesh BuildTiles(GridInfo grid, int? index)
    {
        var (vertices, triangles, uvs) = (new List<Vector3>(), new List<int>(), new List<Vector2>());
        if (sprite is { } tile)
        {
            (Quad corners, Quad cornerUvs) = (tile.Corners, tile.Uvs);
            foreach ((GridInfo.Int2 cell, GridInfo.RuntimeAtom atom) in grid.Data)
            {
                if (index is { } wanted && atom.decorID != wanted)
                {
                    continue;
                }

                int first = vertices.Count;
                for (int corner = 0; corner < 4; corner++)
                {
                    vertices.Add(new Vector3(corners[corner].X + cell.x, corners[corner].Y + cell.y, 0f));
                    uvs.Add(cornerUvs[corner]);
                }

                foreach (int vertex in Sprite.Indices)
                {
                    triangles.Add(first + vertex);
                }
            }
        }

        return GenerateMeshObj(vertices, triangles, uvs);
    }
}
