using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Content.Samples;

/// <summary>
/// The painted looks of sprite-outlined polygons and tiles: a grassy meadow with stone sides, a snowy rock drawn as one mesh,
/// a border of flowers, and grass and soil tiles. Slices are painted lengthwise, outward side up, with centred pivots.
/// </summary>
internal static class OutlineArt
{
    private const int Cell = 64;
    private const float PixelsPerUnit = 128;

    /// <summary>Fill, grass on top and stone below, in separate objects.</summary>
    public static PolygonVisualizer Meadow => Shared.Once(() => Outlined(
        "meadow",
        Fill("meadow fill", Palette.Soil, Palette.Soil.Darker(0.25f)),
        top: (Palette.Grass, Palette.Leaf),
        rest: (Palette.Stone, Palette.Slate),
        joined: false));

    /// <summary>Fill, snow on top and slate below, all in one mesh.</summary>
    public static PolygonVisualizer Rock => Shared.Once(() => Outlined(
        "rock",
        Fill("rock fill", Palette.Slate, Palette.Charcoal),
        top: (Palette.White, Palette.SkyBlue),
        rest: (Palette.Silver, Palette.Charcoal),
        joined: true));

    /// <summary>Only an outline: a stem of flowers, for drawing a shape a second time.</summary>
    public static PolygonVisualizer Flowers => Shared.Once(() =>
    {
        Texture atlas = new Painter("flower border", 2 * Cell, Cell)
            .Fill(Figure.Box(Cell, 32, (2 * Cell) + 8, 8), Palette.Pine)
            .Outlined(Figure.Circle(32, 40, 9), Palette.Pink, Palette.White, 3)
            .Outlined(Figure.Circle(96, 40, 9), Palette.Yellow, Palette.White, 3)
            .Fill(Figure.Circle(32, 40, 3), Palette.Gold)
            .Fill(Figure.Circle(96, 40, 3), Palette.Orange)
            .ToTexture();
        Sprite[] stem = [Slice(atlas, new Rect(0, 16, 2 * Cell, 40))];
        return DataAsset.Create("flowers", new PolygonVisualizer
        {
            edgeMaterial = Sprites(atlas),
            topEdgeSprites = stem,
            leftEdgeSprites = stem,
            rightEdgeSprites = stem,
            bottomEdgeSprites = stem,
            topEdgeOffset = 0.4f,
        });
    });

    /// <summary>A plain triangulated shape, for what stays in the background.</summary>
    public static BasicPolygonVisualizer Cloud => Shared.Once(() => DataAsset.Create(
        "cloud", new BasicPolygonVisualizer { material = Materials.Matt, edgeNormals = new() { z = 0.5f } }));

    /// <summary>Tile 0 is soil, tile 1 grass; both one unit square about their centres.</summary>
    public static RuleTile Tile(int index) => Shared.Once(
        () =>
        {
            (Color face, Color rim) = index == 0 ? (Palette.Soil, Palette.DarkWood) : (Palette.Grass, Palette.Leaf);
            Sprite sprite = new Painter($"tile {index}", Cell, Cell)
                .Fill(rim)
                .Fill(Figure.Box(Cell / 2, Cell / 2, Cell - 8, Cell - 8, radius: 8), face)
                .Fill(Figure.Circle(20, 44, 5) + Figure.Circle(44, 22, 4), face.Lighter(0.2f))
                .ToSprite(pixelsPerUnit: Cell);
            return DataAsset.Create(
                $"tile {index}", new RuleTile { m_DefaultSprite = sprite, material = Sprites(sprite.Texture) });
        },
        index);

    /// <summary>The decoration of a level that has tile maps and platforms: tiles 0 and 1 and the meadow at key 0.</summary>
    public static DecorationSet Decoration => Shared.Once(() =>
    {
        var set = new DecorationSet();
        set.TileSets.Put(0, new(Tile(0)));
        set.TileSets.Put(1, new(Tile(1)));
        set.PolygonVisualizers.Put(0, new(Meadow));
        return DataAsset.Create("outlined decoration", set);
    });

    private static Material Sprites(Texture atlas) => new(Surface.Flat with { Texture = atlas }) { Name = atlas.Name };

    private static Material Fill(string name, Color ground, Color speck)
    {
        Texture texture = new Painter(name, Cell, Cell)
            .Fill(ground)
            .Fill(Figure.Circle(14, 18, 5) + Figure.Circle(46, 40, 6) + Figure.Circle(30, 56, 3), speck)
            .ToTexture(repeats: true);
        return new Material(new Surface { Texture = texture }) { Name = name };
    }

    /// <summary>
    /// An atlas of a slice and a round corner piece for the top, and the same for the other sides, a column apart so that
    /// the slices can run past their cells and join without a seam.
    /// </summary>
    private static PolygonVisualizer Outlined(
        string name, Material fill, (Color Face, Color Rim) top, (Color Face, Color Rim) rest, bool joined)
    {
        Texture atlas = new Painter(name, 3 * Cell, 2 * Cell)
            .Outlined(Figure.Box(Cell / 2, 32, Cell + 16, 24), top.Face, top.Rim, 4)
            .Fill(Figure.Circle(16, 44, 6) + Figure.Circle(48, 44, 6), top.Face)
            .Outlined(Figure.Circle(2.5f * Cell, 32, 24), top.Face, top.Rim, 4)
            .Outlined(Figure.Box(Cell / 2, 96, Cell + 16, 24), rest.Face, rest.Rim, 4)
            .Outlined(Figure.Circle(2.5f * Cell, 96, 24), rest.Face, rest.Rim, 4)
            .ToTexture();
        Sprite[] topSlice = [Slice(atlas, new Rect(0, 0, Cell, Cell))];
        Sprite[] restSlice = [Slice(atlas, new Rect(0, Cell, Cell, Cell))];
        Sprite[] topCorner = [Slice(atlas, new Rect(2 * Cell, 0, Cell, Cell))];
        Sprite[] restCorner = [Slice(atlas, new Rect(2 * Cell, Cell, Cell, Cell))];
        return DataAsset.Create(name, new PolygonVisualizer
        {
            edgeMaterial = Sprites(atlas),
            fillMaterial = fill,
            topEdgeSprites = topSlice,
            leftEdgeSprites = restSlice,
            rightEdgeSprites = restSlice,
            bottomEdgeSprites = restSlice,
            topLeftCornerSprites = topCorner,
            topRightCornerSprites = topCorner,
            bottomLeftCornerSprites = restCorner,
            bottomRightCornerSprites = restCorner,
            topInnerLeftCornerSprites = topCorner,
            topInnerRightCornerSprites = topCorner,
            bottomInnerLeftCornerSprites = restCorner,
            bottomInnerRightCornerSprites = restCorner,
            joinInnerOuterAndWallMeshesIntoOneObject = joined,

            // Only corners near a right angle get a piece: gentle turns and sharp points join their slices without one.
            minimumCornerAngle = 70,
            maximumCornerAngle = 120,
        });
    }

    private static Sprite Slice(Texture atlas, Rect rect) => new(atlas, rect) { PixelsPerUnit = PixelsPerUnit };
}
