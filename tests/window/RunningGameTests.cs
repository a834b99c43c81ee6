/*
 * Runs the engine scene as a process of its own, judged by captured pictures and its outcome on
 * quitting.
 */
namespace Dravo.Tests.Window;

public sealed class RunningGameTests
{
    [Fact]
    public void SamplePlaysInRealTimeFillsAResizedWindowAndQuitsWithoutAWord()
    {
        using var data = new TemporaryDirectory();
        using var game = new RunningGame(data.FullPath, "--scene", "engine", "--size", "400x300");
        Picture first = game.Window.Capture();
        game.WaitForPicture(picture => picture.DifferenceFrom(first) > 0, "something to move");

        game.Window.Resize(600, 400);
        // Column 599 lies beyond the starting width of 400, so only a widened picture can be lit
        // there.
        game.WaitForPicture(picture => picture[599, 0].Brightness > 0 && picture[599, 399].Brightness > 0, "the larger picture");

        Assert.Equal(new Outcome(0, "", ""), game.Quit());
    }
}
