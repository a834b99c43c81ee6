/*
 * Runs each listed scene in its own process for 240 frames, then checks how it ended and its last
 * picture.
 */
namespace Dravo.Tests.Window;

public sealed class SceneTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    public static TheoryData<string> AllScenes => [.. GameProcess.ListScenes()];

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void ShowsAPictureAfterFourSecondsAndLogsNoError(string scene)
    {
        using var data = new TemporaryDirectory();
        string file = data.PathOf("last.png");
        using var game = new GameProcess(
            screen.Display,
            ["--scene", scene, "--frames", "240", "--seed", "1", "--data-dir", data.FullPath, "--screenshot", file]);

        // The process writes the screenshot itself, so it must have ended before the file is
        // loaded.
        game.WaitForExit().AssertClean();

        var picture = Picture.Load(file);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.False(picture.IsBlank);
    }
}
