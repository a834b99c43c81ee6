namespace Dravo.Tests.Window;

public sealed class GameDragTests
{
    [Fact]
    public void DraggingTheMouseWalksTheWorkerThroughTheNeighbourhood()
    {
        using var data = new TemporaryDirectory();
        using var game = new RunningGame(data.FullPath, "--size", "640x360");
        // The intro and the loading screen come first, each still for a moment.
        Thread.Sleep(8000);
        Picture still = AwaitStillPicture(game);
        Picture stillLater = AwaitStillPicture(game);

        // The camera follows the worker, so a walk moves the whole street across the window.
        game.Window.Drag(320, 180, 200, 180);
        Picture walked = AwaitStillPicture(game);

        Assert.True(
            walked.DifferenceFrom(stillLater) > 4 * Math.Max(still.DifferenceFrom(stillLater), 0.02f),
            $"Standing changed {still.DifferenceFrom(stillLater):P0} of the picture, "
            + $"walking {walked.DifferenceFrom(stillLater):P0}.");
        Assert.Equal(0, game.Quit().ExitCode);
    }

    /// <summary>The picture once two captures half a second apart barely differ: the intro is over and nothing walks.</summary>
    private static Picture AwaitStillPicture(RunningGame game)
    {
        Picture last = game.Window.Capture();
        Picture? settled = null;
        game.WaitForPicture(
            picture =>
            {
                Thread.Sleep(500);
                bool still = picture.DifferenceFrom(last) < 0.02f;
                last = picture;
                settled = picture;
                return still;
            },
            "a still picture");
        return settled!;
    }
}
