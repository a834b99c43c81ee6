/*
 * Measures what the overlay draws by building a frame and adding up its triangles, so that fill,
 * fading and clipping show as one number, where a plain Box gives 100 by 100 = 10000.
 */
namespace Dravo.Tests.UI;

public sealed class DrawingTests : CanvasTest
{
    /// <summary>
    /// An amount above 1 counts as 1, and NaN as 0.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.LeftToRight, 0.3f, 3000)]
    [InlineData(ImageFill.BottomToTop, 7f, 10000)]
    [InlineData(ImageFill.Clockwise, 0.625f, 6250)]
    [InlineData(ImageFill.Clockwise, float.NaN, 0)]
    public void AFilledImageCoversItsShare(ImageFill fill, float amount, float area)
    {
        Image image = Box(Root).SceneObject.Require<Image>();
        (image.Fill, image.FillAmount) = (fill, amount);

        Near.Equal(area, Ink(), 1);
    }

    [Fact]
    public void GroupsFadeAndClipsCutOnlyWhatLiesBelowThem()
    {
        UIRect window = UIRect.Create("window", Root), sheet = Box(window, 500, 500);
        window.SceneObject.Add<ClipArea>();
        window.SceneObject.Add(new CanvasGroup { Alpha = 0.5f });
        sheet.SceneObject.Add(new CanvasGroup { Alpha = 0.5f });
        Box(Root, 200, 10);

        // The clip leaves 100 by 100 of the sheet, and the nested alphas multiply to 0.25, which
        // gives 2500. The box outside the window keeps its full 2000.
        Near.Equal(10000 * 0.25f + 2000, Ink(), 1);
        Root.SceneObject.Require<Canvas>().Enabled = false;
        Assert.Equal(0, Ink());
    }

    /// <summary>The area of the overlay's triangles, weighted by their alpha.</summary>
    private static float Ink()
    {
        float sum = 0;
        foreach (DrawItem item in Graphics.BuildFrame().Overlay)
        {
            foreach (int[] corners in item.Mesh.Indices.Slice(item.IndexStart, item.IndexCount).ToArray().Chunk(3))
            {
                Vector3[] points = [.. corners.Select(corner => item.Mesh.Positions[corner])];
                // The first corner's alpha stands for the whole triangle, which holds while its
                // corners share one alpha.
                sum += Vector3.Cross(points[1] - points[0], points[2] - points[0]).Length() / 2 * item.Mesh.Colors[corners[0]].A;
            }
        }

        return sum;
    }
}
