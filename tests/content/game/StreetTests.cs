/*
 * Checks the walking mesh of the neighbourhood by asking for paths to places that the worker must
 * not reach. Such a request still succeeds and leads to a point short of the goal, so the tests
 * judge the last corner of the path and not the returned flag alone. Both open the neighbourhood
 * first, since the mesh belongs to the loaded level.
 */
using Dravo.Content.Game.House;

namespace Dravo.Tests.Game;

public sealed class StreetTests : HouseTest
{
    [Fact]
    public void TheWorkerReachesNothingBehindTheHousesOrBetweenThem()
    {
        OpenNeighbourhood();
        NavMesh mesh = LevelMesh!;
        List<Vector3> corners = [];
        List<string> faults = [];

        // Behind each house, and at the middle of each gap between two houses and past the street's ends, a little behind
        // the houses' line.
        (float west, float east) = (NeighbourhoodStreet.West, NeighbourhoodStreet.East);
        float behind = NeighbourhoodStreet.HouseLine + 4f;
        List<(string Name, float X)> places = [("west of the first house", (west + HouseList.All[0].Street) / 2f)];
        for (int i = 0; i < HouseList.All.Count; i++)
        {
            // Each house adds the place behind it and the middle of the gap to its east: houses at
            // 0 and 20 would give x = 0 and x = 10. After the last house the gap runs to the
            // street's east end.
            places.Add(($"behind house {i + 1}", HouseList.All[i].Street));
            float next = i + 1 < HouseList.All.Count ? HouseList.All[i + 1].Street : east;
            places.Add(($"east of house {i + 1}", (HouseList.All[i].Street + next) / 2f));
        }

        foreach ((string name, float x) in places)
        {
            for (float z = behind; z < NeighbourhoodStreet.Half; z += 3f)
            {
                var point = new Vector3(x, 0f, z);
                Assert.True(mesh.TryFindPath(NeighbourhoodLevel.WorkerStart, point, NavMesh.AllAreas, corners));
                // Collected and not asserted at once, so that one run can list several places.
                if (corners[^1].Z > NeighbourhoodStreet.HouseLine)
                {
                    faults.Add($"{name}, the worker reaches {corners[^1]} on the way to {point}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TheWorkerWalksRoundTheParkedCarsRatherThanThroughThem()
    {
        OpenNeighbourhood();
        NavMesh mesh = LevelMesh!;
        List<Vector3> corners = [];
        Transform[] cars =
            [.. Scenes.FindAll<BoxCollider3D>().Where(box => box.SceneObject.Name == "car").Select(box => box.Transform)];
        Assert.NotEmpty(cars);
        foreach (Transform car in cars)
        {
            Assert.True(mesh.TryFindPath(NeighbourhoodLevel.WorkerStart, car.Position, NavMesh.AllAreas, corners));
            float shortOf = Vector3.Distance(corners[^1], car.Position);
            Assert.True(shortOf > 0.8f, $"The worker reaches the middle of the car at {car.Position}.");
        }
    }
}
