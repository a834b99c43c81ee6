using System.Diagnostics;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;

namespace Dravo.Benchmarks;

/// <summary>
/// The figures of the game itself, in one headless run through every house: memory, how long the largest house, furnished,
/// takes to open, what its frames allocate while the worker walks, and how fast its game time runs.
/// </summary>
internal static class HouseFigures
{
    private const int WalkFrames = 60 * 60;

    /// <summary>
    /// Rounds of opening the house and walking in it that are not counted, for the same reason as the turns that
    /// <see cref="SideBySide"/> does not count: the figures are of the game as it runs once it has run a while.
    /// </summary>
    private const int WarmUpRounds = 30;

    private const int WarmUpWalkFrames = 60;
    private const int Opens = 5;
    private const int FewChanges = 10;
    private const int ManyChanges = 100;
    private const double MegaByte = 1024 * 1024;

    /// <summary>Metres that the worker must get away from its start, or it was not walking.</summary>
    private const float WalkedAtLeast = 3f;

    public static void Write(FigureWriter figures)
    {
        using var run = new HouseRun();
        ALevelSet.ID largest = run.OpenEveryHouse();
        figures.Write("memory-mb", Process.GetCurrentProcess().PeakWorkingSet64 / MegaByte);

        run.Open(largest);
        run.Furnish();
        run.Open(GameCatalogue.Neighbourhood);
        WarmUp(run, largest);
        figures.Write("open-ms", MedianOpenMilliseconds(run, largest));
        Walk(run, largest, figures);
        figures.Write("carve-ms", Carving.Milliseconds(run));
        figures.Write("memory-growth", HeapGrowth(run, largest));
    }

    private static void WarmUp(HouseRun run, ALevelSet.ID house)
    {
        for (int round = 0; round < WarmUpRounds; round++)
        {
            run.Open(house);
            run.PressJoystick();
            for (int frame = 0; frame < WarmUpWalkFrames; frame++)
            {
                run.Walk();
            }

            run.ReleaseJoystick();
            run.Open(GameCatalogue.Neighbourhood);
        }
    }

    // From the neighbourhood, each time after the house has been open once before.
    private static double MedianOpenMilliseconds(HouseRun run, ALevelSet.ID house)
    {
        var times = new List<double>(Opens);
        for (int i = 0; i < Opens; i++)
        {
            long start = Stopwatch.GetTimestamp();
            run.Open(house);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            run.RequireFurnished();
            run.Open(GameCatalogue.Neighbourhood);
        }

        return SideBySide.Median(times);
    }

    /// <summary>A minute of frames of the open house with the worker walking, as fast as they can run.</summary>
    private static void Walk(HouseRun run, ALevelSet.ID house, FigureWriter figures)
    {
        run.Open(house);
        Vector3 from = run.WorkerPosition;
        float farthest = 0f;
        run.PressJoystick();
        var bytes = new List<double>(WalkFrames);
        long start = Stopwatch.GetTimestamp();
        for (int frame = 0; frame < WalkFrames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Walk();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            farthest = MathF.Max(farthest, Vector3.Distance(from, run.WorkerPosition));
        }

        double wallSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        run.ReleaseJoystick();
        if (farthest < WalkedAtLeast)
        {
            throw new InvalidOperationException($"The worker walked no farther than {farthest:0.0} from where it stood.");
        }

        figures.Write("frame-bytes", SideBySide.Median([.. bytes]));
        figures.Write("frame-bytes-mean", bytes.Average());
        figures.Write("sim-speed", WalkFrames * HouseRun.FrameSeconds / wallSeconds);
    }

    /// <summary>The live heap after many changes between the neighbourhood and a house, over that after a few.</summary>
    private static double HeapGrowth(HouseRun run, ALevelSet.ID house)
    {
        run.Open(GameCatalogue.Neighbourhood);
        Change(run, house, FewChanges);
        long few = GC.GetTotalMemory(forceFullCollection: true);
        Change(run, house, ManyChanges - FewChanges);
        return GC.GetTotalMemory(forceFullCollection: true) / (double)few;
    }

    // A change is one level replacing the other; each pair goes into the house and back out.
    private static void Change(HouseRun run, ALevelSet.ID house, int changes)
    {
        for (int i = 0; i < changes; i += 2)
        {
            run.Open(house);
            run.Open(GameCatalogue.Neighbourhood);
        }
    }
}
