using System.Diagnostics;
using Dravo.Content.Game.House;
using Dravo.Desktop;
using Dravo.HyperCasualSetup;

namespace Dravo.Benchmarks;

/// <summary>
/// The largest house, furnished, as the player sees it: in the game's window at its default size, shadows and all, with the
/// worker walking. Without a display it says why, and leaves the figure out.
/// </summary>
internal static class DrawFigures
{
    private const int WarmUpFrames = 60;
    private const int Frames = 300;

    public static void Write(FigureWriter figures)
    {
        GameWindow window;
        try
        {
            window = new GameWindow("Cargo House", HouseRun.DefaultSize, waitsForScreen: false);
        }
        catch (DisplayUnavailableException)
        {
            figures.Note("draw-fps is left out: it needs a display that can open a window with OpenGL 3.3, such as Xvfb.");
            return;
        }

        using (window)
        {
            using var run = new HouseRun(window);
            ALevelSet.ID largest = run.OpenEveryHouse();
            run.Open(largest);
            run.Furnish();
            run.Open(GameCatalogue.Neighbourhood);
            run.Open(largest);
            run.RequireFurnished();
            figures.Write("draw-fps", FramesPerSecond(run));
        }
    }

    private static double FramesPerSecond(HouseRun run)
    {
        run.PressJoystick();
        for (int frame = 0; frame < WarmUpFrames; frame++)
        {
            run.Walk();
        }

        long start = Stopwatch.GetTimestamp();
        for (int frame = 0; frame < Frames; frame++)
        {
            run.Walk();
        }

        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        run.ReleaseJoystick();
        return Frames / seconds;
    }
}
