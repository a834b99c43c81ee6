/*
 * Checks that a picture painted on a thread other than the test's reaches its texture and changes
 * over time. ShownAfter does the waiting and hands back the pixels, which the test compares
 * between two versions.
 */
using Dravo.Content.Samples;

namespace Dravo.Tests.Samples;

public sealed class DiagnosticsSampleTests : WorldTest
{
    [Fact]
    public void PictureIsPaintedOnAnotherThreadAndChangesFromVersionToVersion()
    {
        new DiagnosticsSample().Launch();
        RunFrames();
        OffThreadPicture picture = Scenes.FindAll<OffThreadPicture>().Single();
        Texture texture = picture.renderer.OwnMaterial.Texture!;
        Assert.Equal(0, picture.Shown);

        Color32[] first = ShownAfter(picture, texture, 1);
        Assert.NotEqual(Environment.CurrentManagedThreadId, picture.PaintedOnThread);
        Assert.True(first.Distinct().Count() >= 4, "the picture is nearly plain");

        RunSeconds(2);
        // Asking for one more than the current count forces a version newer than whatever the two
        // seconds brought.
        Color32[] later = ShownAfter(picture, texture, picture.Shown + 1);
        Assert.NotEqual(first, later);
        AssertNoErrors();
    }

    /// <summary>Runs frames until the picture has shown that many versions, and gives the pixels of the latest.</summary>
    private Color32[] ShownAfter(OffThreadPicture picture, Texture texture, int versions)
    {
        // The painting thread keeps its own pace, so frames are run inside a polled wait rather
        // than for a fixed count.
        Patience.Until(
            () =>
            {
                RunFrames();
                return picture.Shown >= versions;
            },
            $"version {versions} of the picture");
        // The copy keeps an earlier version intact for comparison after the texture is repainted.
        return texture.EditPixels().ToArray();
    }
}
