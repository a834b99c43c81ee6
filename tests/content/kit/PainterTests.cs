/*
 * Checks single pixels of small painted textures, indexed as row times width plus column.
 */
using Dravo.Content.Kit;

namespace Dravo.Tests.Kit;

public sealed class PainterTests : WorldTest
{
    [Fact]
    public void EdgesAreSoftAndClearPixelsKeepTheNearestColour()
    {
        // The box is centred on (4, 0) and 5 high, so it ends at y = 2.5: row 1 is full, row 2
        // half covered, row 7 clear.
        Texture texture = new Painter("bar", 8, 8).Fill(Figure.Box(4, 0, 20, 5), Color.Red).ToTexture();

        Assert.Equal(new Color32(255, 0, 0), texture.Pixels[1 * 8]);
        Near.Equal(Color.Red.WithAlpha(0.5f), texture.Pixels[2 * 8], 0.01f);
        Assert.Equal(new Color32(255, 0, 0, 0), texture.Pixels[7 * 8]);
    }

    [Fact]
    public void LaterFiguresBlendOverEarlierOnesExceptWhereCutOut()
    {
        Figure ring = Figure.Circle(8, 8, 8) - Figure.Polygon((4, 4), (12, 4), (12, 12), (4, 12));

        Texture texture = new Painter("ring", 16, 16).Fill(Color.Blue).Fill(ring, Color.Red.WithAlpha(0.5f)).ToTexture();

        Near.Equal(Color.Blue, texture.Pixels[8 * 16 + 8]);
        // Column 2 lies in the ring, where half red over blue gives half of each.
        Near.Equal(new Color(0.5f, 0, 0.5f), texture.Pixels[8 * 16 + 2], 0.01f);
    }
}
