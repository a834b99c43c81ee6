using Dravo.Brackton;
using Dravo.Content.Game.House;
using Game.Code.Environment;

namespace Dravo.Tests.Brackton;

public sealed class CarrierThrowTests : HouseWorld
{
    // Where the carrier stands when it throws, from the normal area's middle, and which way it faces (degrees about up).
    public static TheoryData<float, float, float> Stances => new()
    {
        { 0f, -4f, 0f },     // at the edge of its reach, facing the area
        { 0f, -1f, 0f },     // almost on top of it
        { 3.9f, 0f, 0f },    // beside it, facing past it
        { 0f, -3.5f, 180f }, // facing away, as after a turn in its path
    };

    [Theory]
    [MemberData(nameof(Stances))]
    public void ThrownBoxesLandInsideTheirAreaWhereverTheCarrierStops(float x, float z, float heading)
    {
        Author = level =>
        {
            Room(level, 10, "open", new Vector3(0f, 0f, 5f), defaultRank: 1);
            // Enough pieces for two trips to fill the area and one for each seed.
            for (int i = 0; i < 20; i++)
            {
                Slot(level, 20 + i, HouseFurniture.CoffeeTable, new Vector3(-3f + (i % 5 * 1.5f), 0f, 2f + (i / 5 * 1.5f)));
            }
        };
        StartGame();
        CargoMan carrier = Hub.CargoMan!;
        RunUntil(() => !carrier.Busy, seconds: 60);
        BoxDropZone area = Scenes.FindAll<BoxDropZone>().Single(a => a.cargoType == CargoType.Normal);
        Vector3 middle = area.Transform.Position;
        foreach (BoxControlScript lying in Scenes.FindAll<BoxControlScript>())
        {
            area.TryRemoveBox(lying);
            lying.SceneObject.IsActive = false;
        }

        for (int seed = 0; seed < 3; seed++)
        {
            Rng.Shared.Seed(seed);
            carrier.Transform.Position = middle + new Vector3(x, 0f, z);
            carrier.Transform.Rotation = Rotations.About(Vector3.UnitY, heading);
            RunFrames(2);
            var take = new CargoMan.TakeCargoAction();
            take.Init(carrier);
            take.Activated(carrier);
            while (take.Update(carrier))
            {
            }

            var drop = new CargoMan.DropCargosAction();
            drop.Init(carrier);
            drop.Activated(carrier);
            RunUntil(() => !drop.Update(carrier), seconds: 5);
            RunSeconds(2);

            float half = HouseCast.AreaSide / 2f;
            Assert.Equal(4, area.BoxCount);
            foreach (BoxControlScript box in Scenes.FindAll<BoxControlScript>())
            {
                Vector3 at = box.Transform.Position - middle;
                Assert.True(MathF.Abs(at.X) < half && MathF.Abs(at.Z) < half, $"Seed {seed}: a box came to rest at {at} from the middle.");
                area.TryRemoveBox(box);
                box.SceneObject.IsActive = false;
            }
        }
    }
}
