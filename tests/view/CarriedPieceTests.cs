using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;
using Game.Code.Environment;

namespace Dravo.Tests.View;

/// <summary>
/// Carries a piece into every house in a real window, and looks at what the player sees: the slot that takes the piece
/// stands out from the other empty slots, and a wrong slot or room shows a red sign over the worker. With
/// CARGO_HOUSE_PICTURES naming a folder, each view is saved there too.
/// </summary>
public sealed class CarriedPieceTests(VirtualScreen screen) : GameWindowTest(screen)
{
    private const string PictureFolder = "CARGO_HOUSE_PICTURES";

    private BaseLevelPlayer Level => Context.MenuManager!.CurrentPlayer!;

    private CharacterController Worker => GameComponentIdleShopping.Get(Level)!.Worker!;

    [Fact]
    public void InEveryHouseTheSlotThatTakesTheCarriedPieceStandsOutAndAWrongPlaceShowsARedSign()
    {
        StartTheGameAt(1280, 720);
        for (int index = 0; index < GameCatalogue.Houses.Count; index++)
        {
            ALevelSet.ID house = GameCatalogue.Houses[index];
            OpenHouse(house);
            CargoItem piece = CarryAPieceInside();
            ItemDropZone slot = Scenes.FindAll<ItemDropZone>().First(zone => zone.Spawner.CanTakeCargo(piece));
            Vector3 at = slot.Transform.Position;
            // Beside the slot and short of it, out of the worker's reach for slots whichever way it faces.
            Vector3 viewpoint = at + new Vector3(at.X < 0f ? 3.2f : -3.2f, 0f, -2.2f);
            WarpTo(viewpoint);
            RunSeconds(1.5);
            float lit = Brightness(Look($"house-{index + 1}-carrying-{piece.SceneObject.Name}"), slot);

            if (index == 0)
            {
                ItemDropZone wrong = Scenes.FindAll<ItemDropZone>()
                    .First(zone => zone != slot && zone.Spawner.Room == slot.Spawner.Room && zone.Spawner.PlacedItem is null);
                ShowsASign("wrong-slot", wrong.Transform.Position, 0.8);
                ShowsASign("wrong-room", LockedRoom().Transform.Position, 1.5);
            }

            // Empty-handed again, from the same place: the slot shows its piece faintly, and glows no more.
            Worker.carryManager.ReleaseItem();
            piece.SceneObject.Destroy();
            WarpTo(viewpoint);
            RunSeconds(1.5);
            float plain = Brightness(Look($"house-{index + 1}-empty-handed"), slot);
            Assert.True(
                lit > plain + 12f,
                $"The slot of the {piece.SceneObject.Name} is {lit} bright when it takes the piece, {plain} else.");

            Assert.True(Context.MenuManager!.TryOpenLevel(GameCatalogue.Neighbourhood));
            AwaitLevel(GameCatalogue.Neighbourhood);
        }
    }

    // Stops the worker with its piece on a place that does not take it, and looks for red where its signs hang, just over
    // the piece as the camera draws it (which the play tests check).
    private void ShowsASign(string name, Vector3 place, double seconds)
    {
        RunSeconds(1.5);
        Picture before = NextPicture();
        int redBefore = RedAtTheSigns(before);
        WarpTo(place);
        RunSeconds(seconds);
        Picture picture = Look($"house-1-{name}");
        int red = RedAtTheSigns(picture);
        Assert.True(red > redBefore + 400, $"The sign of a {name} has {red} red pixels where it hangs, {redBefore} before.");
    }

    private static RoomScript LockedRoom() => Scenes.FindAll<RoomScript>().First(room => room.Spawner is RoomSpawnerComponent.Data
    {
        IsUnlocked: false,
    });

    private int RedAtTheSigns(Picture picture)
    {
        Vector3 head = OnPicture(picture, Worker.roomErrorParticle!.Transform.Position);
        int count = 0;
        for (int y = (int)head.Y - 45; y < (int)head.Y + 45; y++)
        {
            for (int x = (int)head.X - 45; x < (int)head.X + 45; x++)
            {
                bool inside = x >= 0 && y >= 0 && x < picture.Width && y < picture.Height;
                if (inside && picture[x, y] is { R: > 170, G: < 90, B: < 90 })
                {
                    count++;
                }
            }
        }

        return count;
    }

    // The mean brightness of a slot's footprint and a rim round it, on the screen.
    private static float Brightness(Picture picture, ItemDropZone slot)
    {
        Vector2 half = (slot.visualModule.Size / 2f) + new Vector2(0.3f);
        Vector3 low = OnPicture(picture, slot.Transform.Position - new Vector3(half.X, 0f, half.Y));
        Vector3 high = OnPicture(picture, slot.Transform.Position + new Vector3(half.X, 0f, half.Y));
        long sum = 0, count = 0;
        for (int y = (int)MathF.Min(low.Y, high.Y); y <= (int)MathF.Max(low.Y, high.Y); y++)
        {
            for (int x = (int)MathF.Min(low.X, high.X); x <= (int)MathF.Max(low.X, high.X); x++)
            {
                if (x >= 0 && y >= 0 && x < picture.Width && y < picture.Height)
                {
                    sum += picture[x, y].Brightness;
                    count++;
                }
            }
        }

        return count == 0 ? 0f : (float)sum / count;
    }

    // Where a point of the world shows in a picture, whose rows run down from the top.
    private static Vector3 OnPicture(Picture picture, Vector3 world)
    {
        Vector3 screen = Camera.Main!.WorldToScreen(world);
        return new Vector3(screen.X, picture.Height - 1 - screen.Y, screen.Z);
    }

    /// <summary>Takes a box from the normal cargo area and carries it through the door, where it opens into a piece.</summary>
    private CargoItem CarryAPieceInside()
    {
        BoxDropZone area = Scenes.FindAll<BoxDropZone>().First(zone => zone.cargoType == CargoType.Normal);
        Await(() => BoxIn(area) is not null, 90, "a box in the cargo area");
        RunSeconds(1);
        Vector3 box = BoxIn(area)!.Transform.Position;
        WarpTo(new Vector3(box.X, 0f, box.Z - 0.9f));
        Await(() => Worker.carryManager.Box is not null, 6, "a box in the hands");
        RunSeconds(1.5);
        WarpTo(HouseYard.Door + new Vector3(0f, 0f, -2.5f));
        WarpTo(HouseYard.Door + new Vector3(0f, 0f, 0.5f));
        Await(() => Worker.carryManager.CurrentItem is not null, 4, "the piece out of its box");
        return Worker.carryManager.CurrentItem!;
    }

    private static BoxControlScript? BoxIn(BoxDropZone area)
    {
        Vector3 center = area.Transform.Position;
        return Scenes.FindAll<BoxControlScript>().FirstOrDefault(box => box.SceneObject.Get<Body3D>() is { IsKinematic: false }
            && Math.Abs(box.Transform.Position.X - center.X) < HouseCast.AreaSide / 2f
            && Math.Abs(box.Transform.Position.Z - center.Z) < HouseCast.AreaSide / 2f);
    }

    // Only to get about quickly: walking is tested elsewhere, and what is seen does not depend on the way taken.
    private void WarpTo(Vector3 point)
    {
        Worker.Transform.Position = point;
        RunFrames(2);
    }

    private Picture Look(string name)
    {
        Picture picture = NextPicture();
        if (Environment.GetEnvironmentVariable(PictureFolder) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            picture.Save(Path.Combine(folder, $"{name.Replace(' ', '-')}.png"));
        }

        return picture;
    }
}
