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
            Room(level, 14, "open", new Vector3(0f, 0f, 5f), defaultRank: 1);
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
                Assert.True(MathF.Abs(at.X) < half && MathF.Abs(at.Z) < half,
                    $"Seed {seed}: a box came to rest at {at} from the middle.");
                area.TryRemoveBox(box);
                box.SceneObject.IsActive = false;
            }
        }
    }

    [Fact]
    public void BoxShovedOffItsAreaIsBroughtAgain()
    {
        Author = level =>
        {
            Room(level, 14, "open", new Vector3(0f, 0f, 5f), defaultRank: 1);
            for (int i = 0; i < 3; i++)
            {
                Slot(level, 20 + i, HouseFurniture.CoffeeTable, new Vector3(-1.5f + (i * 1.5f), 0f, 2f));
            }
        };
        StartGame();
        CargoMan carrier = Hub.CargoMan!;
        RunUntil(() => !carrier.Busy, seconds: 60);
        BoxDropZone area = Scenes.FindAll<BoxDropZone>().Single(a => a.cargoType == CargoType.Normal);
        Vector3 middle = area.Transform.Position;
        float half = HouseCast.AreaSide / 2f;
        Assert.Equal(3, area.BoxCount);

        // Out on the floor beside the area, at rest, as the pile shoves them: one beyond the worker's reach from the edge,
        // one within it.
        List<BoxControlScript> boxes = Scenes.FindAll<BoxControlScript>();
        Vector3 near = middle + new Vector3(-1f, 0f, -half - 0.5f);
        Shove(boxes[0], middle + new Vector3(half + area.reach + 0.5f, 0f, -1f));
        Shove(boxes[1], near);
        RunSeconds(3);
        RunUntil(() => !carrier.Busy, seconds: 60);

        Assert.Equal(3, area.BoxCount);
        Assert.True(area.TryFindNearestBox(near, 0.1f, out BoxControlScript? kept) && kept == boxes[1]);

        // The pool may hand the shoved box out again as the new one.
        Assert.All(Scenes.FindAll<BoxControlScript>().Where(box => box != kept), box =>
        {
            Vector3 at = box.Transform.Position - middle;
            Assert.True(MathF.Abs(at.X) < half && MathF.Abs(at.Z) < half, $"A box lies at {at} from the middle.");
        });
    }

    private static void Shove(BoxControlScript box, Vector3 to)
    {
        Body3D body = box.SceneObject.Require<Body3D>();
        body.Position = to;
        body.Velocity = Vector3.Zero;
    }

    [Fact]
    public void PrimeBoxesComeNoMoreOftenThanTheirCooldown()
    {
        Author = level =>
        {
            Room(level, 14, "open", new Vector3(0f, 0f, 5f), defaultRank: 1);
            // Normal pieces enough to keep the carrier going to and fro, so that prime boxes fall due on its way.
            for (int i = 0; i < 48; i++)
            {
                CargoItem piece = i % 8 == 0 ? HouseFurniture.BigPlant : HouseFurniture.CoffeeTable;
                Slot(level, 20 + i, piece, new Vector3(-3.5f + (i % 8), 0f, 1.5f + (i / 8)));
            }
        };
        StartGame();
        CargoAnalytics analytics = CargoAnalytics.Get(Context);
        float delay = analytics.initialPrimeCargoDelay.Value;
        float cooldown = analytics.primeCargoCooldown.Value;
        List<BoxDropZone> areas = Scenes.FindAll<BoxDropZone>();
        var arrivals = new List<float>();
        float seconds = delay + (3.5f * cooldown);

        // The worker takes each box as soon as it lands, so that no area fills.
        for (int frame = 0; frame < seconds * FramesPerSecond; frame++)
        {
            RunFrames();
            foreach (BoxControlScript box in Scenes.FindAll<BoxControlScript>())
            {
                foreach (BoxDropZone area in areas)
                {
                    if (area.TryRemoveBox(box))
                    {
                        box.SceneObject.IsActive = false;
                        if (box.Type == CargoType.Prime)
                        {
                            arrivals.Add(frame / (float)FramesPerSecond);
                        }
                    }
                }
            }
        }

        // The cooldown runs from the planning of a trip; the box lands a part of a trip later, which varies a little.
        string times = $"Prime boxes came at {string.Join(", ", arrivals)} s.";
        Assert.True(arrivals.Count == 4, times);
        for (int i = 1; i < arrivals.Count; i++)
        {
            Assert.True(arrivals[i] - arrivals[i - 1] > cooldown - 5f, times);
        }
    }
}
