using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>Sprite lines of the meshes sample: stalks that sway by code and a chain that swings by physics.</summary>
internal static class SkinnedLines
{
    private const int Cell = 64;

    /// <summary>A root, a stem and a flower, side by side on one square texture.</summary>
    private static LineRendererPlus.Sprites Stalk
    {
        get
        {
            Texture atlas = StalkAtlas;
            return new LineRendererPlus.Sprites
            {
                bottom = Shared.Once(() => new Sprite(atlas, new Rect(0, 0, Cell, Cell)), "root"),
                middle = Shared.Once(() => new Sprite(atlas, new Rect(Cell, 0, Cell, Cell)), "stem"),
                top = Shared.Once(() => new Sprite(atlas, new Rect(2 * Cell, 0, Cell, Cell)), "flower"),
            };
        }
    }

    /// <summary>One link, repeated along the whole chain.</summary>
    private static LineRendererPlus.Sprites Chain =>
        new() { middle = Shared.Once(() => new Sprite(ChainLink)), loopMiddle = true };

    private static Texture StalkAtlas => Shared.Once(() =>
        new Painter("stalk", 3 * Cell, 3 * Cell)
            .Outlined(Figure.Ellipse(32, 20, 18, 14), Palette.Leaf, Palette.Pine, 3)
            .Fill(Figure.Box(32, 48, 12, 34), Palette.Leaf)
            .Fill(Figure.Box(96, 32, 12, Cell + 4), Palette.Leaf)
            .Fill(Figure.Ellipse(82, 34, 12, 5).Turned(30, 82, 34), Palette.Grass)
            .Fill(Figure.Box(160, 10, 12, 24), Palette.Leaf)
            .Outlined(Figure.Circle(160, 38, 18), Palette.Pink, Palette.Purple, 3)
            .Fill(Figure.Circle(160, 38, 7), Palette.Yellow)
            .ToTexture());

    private static Texture ChainLink => Shared.Once(() => new Painter("chain link", Cell, Cell)
        .Stroke(Figure.Box(32, 32, 30, 54, radius: 15), Palette.Charcoal, 12)
        .Stroke(Figure.Box(32, 32, 30, 54, radius: 15), Palette.Silver, 6)
        .ToTexture(repeats: true));

    public static void AddStalk(SceneObject parent, Vector3 root, float delay)
    {
        LineRendererPlus line = AddLine(parent, "stalk", root, Stalk);
        line.PieceCount = 4;
        line.Width = 0.7f;
        line.Quality = LineRendererPlus.QualityMode.Bone4;
        line.StitchPositions = [0.5f, 1f];
        line.ReconstructImmediate();
        line.SceneObject.Add(new SwayingLine { delay = delay });
    }

    /// <summary>A chain pinned at one end, laid out level so that it swings down.</summary>
    public static void AddChain(SceneObject parent, Vector3 pin)
    {
        LineRendererPlus line = AddLine(parent, "chain", pin, Chain);

        // Laid out before the scene wakes, so it must not make its pieces anew when it does.
        line.reconstructOnAwake = false;
        line.Initialize([.. Enumerable.Range(0, 7).Select(i => new Vector2(-0.7f * i, 0))], width: 0.6f);
        LineRendererPlus.PiecePhysics[] links = line.AddPhysics(
            new() { pieceMass = 0.3f, pieceDrag = 0.05f, thicknessMultiplayer = 0.6f, hasCollider = true });
        links[0].body.SceneObject.Add(new HingeJoint2D { Anchor = Vector2.Zero });
    }

    private static LineRendererPlus AddLine(SceneObject parent, string name, Vector3 position, LineRendererPlus.Sprites sprites)
    {
        SceneObject holder = parent.AddChild(name, position);
        Texture texture = sprites.middle!.Texture;
        SkinnedMeshRenderer skin = holder.Add(new SkinnedMeshRenderer
        {
            Material = new Material(Surface.Flat with { Texture = texture }) { Name = texture.Name },
        });
        return holder.Add(new LineRendererPlus { Skin = skin, SpriteSet = sprites });
    }
}
