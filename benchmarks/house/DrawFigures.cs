using System.Diagnostics;
using Dravo.Content.Game.House;
using Dravo.Desktop;
using Dravo.HyperCasualSetup;

namespace Dravo.Benchmarks;

/// <summary>
/// The largest house, furnished, as the player sees it: in the game's window at its default size, shadows and all, with the
/// worker walking; and the same view without shadows, drawn by our renderer and by a plain loop of Raylib's meshes. Without a
/// display it says why, and leaves the figures out.
/// </summary>
internal static class DrawFigures
{
    private const int WarmUpFrames = 60;
    private const int Frames = 300;

    /// <summary>Frames after a house opens, by which its camera has come to rest.</summary>
    private const int SettleFrames = 180;

    /// <summary>Many, because the software renderer draws on every core and so meets all the load of a shared machine.</summary>
    private const int Rounds = 41;

    public static void Write(FigureWriter figures)
    {
        GameWindow window;
        try
        {
            window = new GameWindow("Cargo House", HouseRun.DefaultSize, waitsForScreen: false);
        }
        catch (DisplayUnavailableException)
        {
            figures.Note(
                "draw-fps and draw-ratio are left out: they need a display that can open a window with OpenGL 3.3, "
                + "such as Xvfb.");
            return;
        }

        using (window)
        {
            using var context = new SharedContext(window);
            using var run = new HouseRun(window);
            ALevelSet.ID largest = FurnishEveryHouse(run, context);
            run.Open(GameCatalogue.Neighbourhood);
            run.Open(largest);
            run.RequireFurnished();
            figures.Write("draw-fps", FramesPerSecond(run));
            figures.Write("draw-ratio", DrawRatio(context));
        }
    }

    /// <returns>The house whose view draws the most triangles.</returns>
    private static ALevelSet.ID FurnishEveryHouse(HouseRun run, SharedContext context)
    {
        (ALevelSet.ID Level, int Triangles) largest = (default, -1);
        foreach (ALevelSet.ID house in HouseRun.Houses)
        {
            run.Open(house);
            run.Furnish();
            for (int frame = 0; frame < SettleFrames; frame++)
            {
                run.RunFrame();
            }

            int triangles = 0;
            foreach (DrawItem item in MainView(context, Graphics.BuildFrame()).Items)
            {
                triangles += item.IndexCount / 3;
            }

            largest = triangles > largest.Triangles ? (house, triangles) : largest;
            run.Open(GameCatalogue.Neighbourhood);
        }

        return largest.Level;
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

    /// <summary>
    /// Our time to draw the house's view without shadows, over that of the plain loop, on one frame of the game.
    /// </summary>
    private static double DrawRatio(SharedContext context)
    {
        // The sky is no mesh, and the view of a house shows none of it.
        Camera camera = Camera.Main!;
        bool showsSky = camera.ShowsSky;
        camera.ShowsSky = false;
        List<(Light Light, LightShadows Shadows)> lights = [.. Scenes.FindAll<Light>().Select(light => (light, light.Shadows))];
        lights.ForEach(light => light.Light.Shadows = LightShadows.None);
        try
        {
            RenderFrame frame = Graphics.BuildFrame();
            CameraView view = MainView(context, frame);
            using var raylib = new RaylibView(context, view, frame.Sun);
            var ours = new DrawTrial(context, () => context.DrawMainView(frame));
            var theirs = new DrawTrial(context, raylib.Draw, before: raylib.TakeOver);
            RequireSamePicture(ours, theirs, context);
            return SideBySide.Ratio(ours, theirs, Rounds);
        }
        finally
        {
            camera.ShowsSky = showsSky;
            lights.ForEach(light => light.Light.Shadows = light.Shadows);
        }
    }

    private static CameraView MainView(SharedContext context, RenderFrame frame)
    {
        // The frame is the window's to draw from now on: whatever it releases goes at once.
        context.DrawOffScreen(frame);
        foreach (CameraView view in frame.Views)
        {
            if (view.Camera == Camera.Main)
            {
                return view;
            }
        }

        throw new InvalidOperationException("The house has no main camera.");
    }

    /// <summary>Throws unless both ways of drawing leave nearly the same pixels in the window.</summary>
    private static void RequireSamePicture(DrawTrial ours, DrawTrial theirs, SharedContext context)
    {
        ours.Measure();
        Color32[] our = context.ReadScreen();
        theirs.Measure();
        Color32[] their = context.ReadScreen();
        int different = 0;
        for (int i = 0; i < our.Length; i++)
        {
            Color32 a = our[i], b = their[i];
            int difference = Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            different += difference > 24 ? 1 : 0;
        }

        // A small share for the edges of triangles that the two sides split differently.
        if (different > our.Length / 100)
        {
            throw new InvalidOperationException($"The two ways of drawing the house differ in {different} pixels.");
        }
    }

    /// <summary>
    /// Draws a view and waits until the picture is finished. A software renderer draws on threads of its own, which the
    /// processor time of this thread does not see, so this trial is timed by that of the whole process. Unlike the wall
    /// clock, it leaves out the time when other programs held the processors.
    /// </summary>
    private sealed class DrawTrial(SharedContext context, Action draw, Action? before = null) : Trial
    {
        private const int FramesPerRun = 2;

        protected override long Now => ThreadClock.ProcessNow;

        public override void Prepare()
        {
            before?.Invoke();
            context.Gl.Finish();
        }

        public override void Run()
        {
            for (int frame = 0; frame < FramesPerRun; frame++)
            {
                draw();
            }

            context.Gl.Finish();
        }

        public override void Finish() => context.TakeBack();
    }
}
