using System.Diagnostics;

namespace Dravo.Benchmarks;

/// <summary>
/// What carving one box obstacle into the open house's navigation mesh adds to a frame: frames in which the obstacle has
/// moved to a fresh spot of the yard, over frames in which nothing changed.
/// </summary>
internal static class Carving
{
    private const int Carves = 15;
    private const float Size = 1f;
    private const int AllAreas = -1;

    public static double Milliseconds(HouseRun run)
    {
        var obstacle = new SceneObject("benchmark obstacle");
        NavObstacle box = obstacle.Add(new NavObstacle { Size = new Vector3(Size, 2f, Size), Center = Vector3.UnitY });
        List<Vector3> spots = WalkableSpots();
        var carving = new List<double>(Carves);
        var still = new List<double>(Carves);
        for (int i = 0; i < Carves; i++)
        {
            Vector3 spot = spots[i % spots.Count] + new Vector3(0.01f * i, 0f, 0f);
            obstacle.Transform.Position = spot;
            carving.Add(TimeFrame(run));
            if (Navigation.TryFindNearest(spot, Size / 4f, AllAreas, out _))
            {
                throw new InvalidOperationException($"The obstacle at {spot} left the mesh under it walkable.");
            }

            still.Add(TimeFrame(run));
        }

        box.Enabled = false;
        obstacle.DestroyNow();
        run.RunFrame();
        return SideBySide.Median(carving) - SideBySide.Median(still);
    }

    /// <summary>Points of the yard, between the truck and the house, where the mesh is walkable before any carving.</summary>
    private static List<Vector3> WalkableSpots()
    {
        var spots = new List<Vector3>();
        for (float x = -6f; x <= 6f; x += 3f)
        {
            for (float z = -14f; z <= -4f; z += 2.5f)
            {
                var spot = new Vector3(x, 0f, z);
                if (Navigation.TryFindNearest(spot, 0.05f, AllAreas, out _))
                {
                    spots.Add(spot);
                }
            }
        }

        return spots.Count > 0 ? spots : throw new InvalidOperationException("The yard has no walkable spot.");
    }

    private static double TimeFrame(HouseRun run)
    {
        long start = Stopwatch.GetTimestamp();
        run.RunFrame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
