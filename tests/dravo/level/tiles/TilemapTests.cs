/*
 * Checks that tilemap records become meshes and box colliders when a level is played, and that
 * their atoms yield one enclosing rectangle. Two tests build a level around a small decoration set
 * whose keys are the indexes that atoms may use; the third works on the bare record. Vertex counts
 * stand in for tile counts, at four vertices a tile.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Tests.Levels;

public sealed class TilemapTests : LevelTest
{
    private static readonly Texture Grass = new(4, 4) { Name = "grass" };

    [Fact]
    public void EachTileMapDrawsItsOwnTilesUnderItsBoxes()
    {
        Builder = new LevelBuilder("tiles") { Decoration = Decoration(0, 1) };
        Builder.Add(0, new TilemapComponent.Data { atoms = [new(new(0, 0, 2, 1), 0)] }).At(5, 0);
        Builder.Add(1, new TilemapComponent.Data { atoms = [new(new(0, 0, 1, 1), 1), new(new(0, 1, 1, 1), 0)] });
        Play();

        List<Tilemesh> tiles = Scenes.FindAll<Tilemesh>();
        // The first map has two tiles of one index, hence 8 vertices. The second has one tile for
        // each of two indexes, and these go to separate meshes of 4.
        Assert.Equal([8, 4, 4], tiles.Select(tile => tile.SceneObject.Get<MeshRenderer>()!.Mesh!.VertexCount));
        Assert.Equal(new Vector3(5, 0, 0), tiles[0].Transform.Position);
        Bounds drawn = tiles[0].SceneObject.Get<MeshRenderer>()!.Bounds;
        Near.Equal(new Vector3(5.5f, 0, 0), drawn.Center);
        Assert.Same(Grass, tiles[0].SceneObject.Get<MeshRenderer>()!.Properties.Texture);

        BoxCollider2D box = Player.PhysicsRoot!.SceneObject.GetAll<BoxCollider2D>()[0];
        // Tiles are centred on their cell, so a map placed at x 5 has tiles at 5 and 6 and a box
        // centred on 5.5.
        Assert.Equal((new Vector2(5.5f, 0), new Vector2(2, 1)), (box.Offset, box.Size));
        Assert.Equal(3, Player.PhysicsRoot.SceneObject.GetAll<BoxCollider2D>().Count);
    }

    [Fact]
    public void AFailedTileMapLeavesNothingForTheNext()
    {
        var level = new LevelBuilder("tiles") { Decoration = Decoration(0) };
        // Index 4 has no tile set, so creation throws after an atom of three valid tiles. Had
        // those tiles been kept, the next map would show 16 vertices instead of 4.
        var broken = new TilemapComponent.Data { atoms = [new(new(0, 0, 3, 1), 0), new(new(0, 1, 1, 1), 4)] };
        var whole = new TilemapComponent.Data { atoms = [new(new(0, 0, 1, 1), 0)] };
        Level played = level.Build();
        Player = played.PlayLevel();
        RunSteps(3);
        Transform parent = new SceneObject("tiles").Transform;

        Assert.Throws<InvalidOperationException>(() => broken.CreateRenderer(played, parent, Vector3.Zero));
        whole.CreateRenderer(played, parent, Vector3.Zero);

        Assert.Equal(4, Scenes.FindAll<Tilemesh>()[^1].SceneObject.Get<MeshRenderer>()!.Mesh!.VertexCount);
    }

    [Fact]
    public void TheAtomsSpanTheirOwnRectangle()
    {
        var record = new TilemapComponent.Data { atoms = [new(new(-1, 2, 2, 1), 0), new(new(3, -4, 1, 1), 0)] };
        // x spans -1 to 4 and y spans -4 to 3, which gives a size of 5 by 7.
        Assert.Equal(new Piece.RectInt(-1, -4, 5, 7), record.SelfRect());
        Assert.Equal(default, new TilemapComponent.Data().SelfRect());
    }

    private static DecorationSet Decoration(params int[] keys)
    {
        var set = new DecorationSet();
        foreach (int key in keys)
        {
            // A 4 pixel texture at 4 pixels per unit makes a tile one unit wide, the size of a
            // cell.
            set.TileSets.Put(key, new(DataAsset.Create(
                $"tile {key}", new RuleTile { m_DefaultSprite = new Sprite(Grass) { PixelsPerUnit = 4 } })));
        }

        return set;
    }
}
