/*
 * Sets worker and boxes by hand around the cargo area of a real house and looks at what the worker
 * then carries. AreaWithBoxes comes first: it opens the house, waits for a delivery and stops
 * further ones. Hold and StandAt then move things directly, without walking or throwing, and let
 * the world run on so that the game can react.
 */
using Dravo.Brackton;
using Game.Code.Environment;

namespace Dravo.Tests.Game;

/// <summary>A worker who stands still on a cargo area, as the tips say, gets a box whenever one lies on it.</summary>
public sealed class BoxTakingTests : HouseTest
{
    [Fact]
    public void FromACornerOfTheAreaTheWorkerTakesABoxFromTheOtherCorner()
    {
        (CharacterController worker, BoxDropZone area, List<BoxControlScript> boxes) = AreaWithBoxes();
        // The two corners lie 4.4 units apart along both x and z, which gives the 6.2 of the
        // message.
        Hold(boxes[..1], area.Transform.Position + new Vector3(2.2f, 0f, 2.2f));
        // The other boxes wait well outside the area, so that only the first can be the one taken.
        Hold(boxes[1..], area.Transform.Position + new Vector3(9f, 0f, 9f));

        StandAt(worker, area.Transform.Position - new Vector3(2.2f, 0f, 2.2f));

        Assert.True(worker.carryManager.Box is not null, "no box from the far corner of the area, 6.2 units away");
    }

    [Fact]
    public void AWorkerWaitingOnTheAreaTakesTheFirstBoxThatComesInReach()
    {
        (CharacterController worker, BoxDropZone area, List<BoxControlScript> boxes) = AreaWithBoxes();
        Vector3 corner = area.Transform.Position + new Vector3(-2f, 0f, -2f);
        // Eight units from the worker along both axes, out of reach, as the null check below
        // confirms before a box is brought near.
        Hold(boxes, area.Transform.Position + new Vector3(6f, 0f, 6f));
        StandAt(worker, corner);
        Assert.Null(worker.carryManager.Box);

        Hold(boxes[..1], corner + new Vector3(1f, 0f, 0f));
        RunSeconds(3);

        Assert.True(worker.carryManager.Box is not null, "the worker went on waiting beside a box that came to it");
    }

    [Fact]
    public void WhenNoOpenRoomTakesWhatTheBoxesBringTheWorkerSaysSoAndTakesNone()
    {
        (CharacterController worker, BoxDropZone area, List<BoxControlScript> boxes) = AreaWithBoxes();
        CargoStackComponent.Data hub = CargoStackComponent.Get(House)!;
        // Reports pieces as placed until the hub has no next one for normal cargo. The limit of
        // 100 ends the loop even if the hub goes on offering pieces.
        for (int placed = 0; placed < 100 && hub.TrySelectNextItem(CargoType.Normal, out _, out CargoTracker.Item next); placed++)
        {
            hub.CargoPlaced(next.item, next.subItemIndex);
        }

        Hold(boxes, area.Transform.Position + new Vector3(1f, 0f, 0f));
        // StandAt would let three seconds pass, but the warning is looked for after one.
        worker.Transform.Position = area.Transform.Position;
        RunSeconds(1);

        Assert.True(worker.openRoomWarningText!.SceneObject.IsActiveInHierarchy, "no word of a room to open");
        // With the second before, the worker has had the same three seconds that StandAt gives.
        RunSeconds(2);
        Assert.Null(worker.carryManager.Box);
    }

    private (CharacterController Worker, BoxDropZone Area, List<BoxControlScript> Boxes) AreaWithBoxes()
    {
        OpenHouse(0);
        GameComponentIdleShopping.Data house = GameComponentIdleShopping.Get(House)!;
        BoxDropZone area = BoxDropZone.Manager.Get(House).GetDropArea(CargoType.Normal)!;
        RunUntil(() => house.CameraAndControls.IsStandardRunning && area.BoxCount > 0, seconds: 40);

        // No more loads: a box thrown to the middle of the area would land within reach of any worker on it.
        Scenes.FindAll<CargoMan>().ForEach(carrier => carrier.SceneObject.IsActive = false);
        // Gives a throw already under way time to end before the boxes are gathered.
        RunSeconds(3);
        // TryRemoveBox serves as the filter: it keeps just the normal boxes that this area held.
        // The list is complete before the boxes are added back, so the area ends up holding what
        // it held.
        List<BoxControlScript> boxes =
            [.. Scenes.FindAll<BoxControlScript>().Where(box => box.Type == CargoType.Normal && area.TryRemoveBox(box))];
        boxes.ForEach(area.AddBox);
        return (house.Worker!, area, boxes);
    }

    // Lays the boxes side by side from a point, and keeps them there.
    private void Hold(IEnumerable<BoxControlScript> boxes, Vector3 from)
    {
        int i = 0;
        foreach (BoxControlScript box in boxes)
        {
            // A kinematic body is not moved by gravity or by pushes from its neighbours.
            box.SceneObject.Get<Body3D>()!.IsKinematic = true;
            // The first box lies at the point itself, the next ones 0.9 and 1.8 units along z.
            box.Transform.Position = from + new Vector3(0f, 0f, 0.9f * i++);
        }

        RunSteps(2);
    }

    private void StandAt(CharacterController worker, Vector3 point)
    {
        worker.Transform.Position = point;
        RunSeconds(3);
    }
}
