using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;

namespace Dravo.Tests.Window;

/// <summary>
/// Carries the piece of each house's farthest slot from the door toward the slot in a real window: while the arrow that
/// points the way shows, it lies on the screen, clear of the HUD, of every label of the world and of the piece in the
/// hands. The tall view is the one where the HUD takes the most of the screen; the play tests try every size without a
/// window. With CARGO_HOUSE_PICTURES naming a folder, the view from the door is saved there too. And a worker at a room's
/// doorway sees all its slots.
/// </summary>
public sealed class SlotPointerViewTests(VirtualScreen screen) : GameWindowTest(screen)
{
    private const string PictureFolder = "CARGO_HOUSE_PICTURES";
    // How much of the rectangle round the arrow may lie in the one round the carried piece.
    private const float MostHidden = 0.4f;
    private const float SignSide = 1.2f;

    // The side of the middle of a slot, which must show.
    private const float SlotSide = 0.8f;

    private BaseLevelPlayer Level => Context.MenuManager!.CurrentPlayer!;

    private CharacterController Worker => GameComponentIdleShopping.Get(Level)!.Worker!;

    [Fact]
    public void TheArrowToAFarSlotLiesClearOfTheHudAndTheLabels()
    {
        (int width, int height) = (540, 960);
        StartTheGameAt(width, height);
        SlotPointer pointer = null!;
        List<string> faults = [];
        for (int index = 0; index < GameCatalogue.Houses.Count; index++)
        {
            ALevelSet.ID house = GameCatalogue.Houses[index];
            OpenHouse(house);
            OpenEveryRoom();
            Worker.nextHomeTutorialManager.Stop();
            pointer = Worker.SceneObject.Get<SlotPointer>()!;
            ItemDropZone slot = Scenes.FindAll<ItemDropZone>()
                .MaxBy(zone => Vector3.Distance(zone.Transform.Position, HouseYard.Door))!;
            CargoItem piece = CargoStackComponent.Get(Level)!.InstantiateCargo(slot.Spawner, -1);
            Worker.carryManager.ReplaceBoxWithItem(Worker, piece, Worker.HeldScale(piece, root: true), Pose.Identity);
            Vector3 start = HouseYard.Door + new Vector3(0f, 0f, 2.5f), end = slot.Transform.Position - new Vector3(0f, 0f, 4.5f);
            Worker.Transform.Position = start;
            RunSeconds(1.5);
            string name = $"house {index + 1} at {width}x{height}";
            Assert.True(pointer.Shows, $"{name}: no arrow to the {piece.SceneObject.Name} from the door.");
            Look($"house-{index + 1}-{width}x{height}-pointer-{piece.SceneObject.Name}");
            for (float t = 0f; t <= 1f && pointer.Shows; t += 0.125f)
            {
                // The camera is put where it comes to rest over the worker, rather than followed there. On the way the sign of
                // a room that does not take the piece hangs over it, as it does in each room passed through.
                Worker.Transform.Position = Vector3.Lerp(start, end, t);
                GameComponentIdleShopping.Get(Level)!.UpdateCamera(immediate: true);
                if (!Worker.roomErrorParticle!.IsPlaying)
                {
                    Worker.roomErrorParticle.Play();
                }

                RunFrames(3);
                if (pointer.Shows)
                {
                    faults.AddRange(Faults(pointer, piece, Worker)
                        .Select(fault => $"{name}, the {piece.SceneObject.Name}: {fault}"));
                }
            }

            Worker.carryManager.ReleaseItem();
            piece.SceneObject.Destroy();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// A worker that comes to a room's doorway with a piece sees every slot of the room, and none under the HUD: the slot
    /// that lights up for the piece is where the player looks next.
    /// </summary>
    [Fact]
    public void FromARoomsDoorwayEverySlotOfTheRoomLiesClearOfTheHud()
    {
        (int width, int height) = (1280, 720);
        StartTheGameAt(width, height);
        List<string> faults = [];
        for (int index = 0; index < GameCatalogue.Houses.Count; index++)
        {
            ALevelSet.ID house = GameCatalogue.Houses[index];
            OpenHouse(house);
            OpenEveryRoom();
            foreach (RoomPlan room in HouseLevels.PlanOf(house).Rooms)
            {
                // The first room is seen from the doormat, where the box opens.
                Worker.Transform.Position = room.From is null ? HouseYard.Door : room.Doorway;
                GameComponentIdleShopping.Get(Level)!.UpdateCamera(immediate: true);
                RunFrames(3);
                foreach ((_, CargoItem piece, Vector3 at, _) in room.Slots)
                {
                    string name = $"house {index + 1}, from the doorway of the {room.Name.ToLowerInvariant()}: the slot of "
                        + $"the {piece.SceneObject.Name}";
                    Rect? drawn = WorldLabels.ScreenArea(new Bounds(at, new Vector3(SlotSide, 0f, SlotSide)));
                    if (drawn is not { } slot || !new Rect(Vector2.Zero, Screen.Size).Contains(slot.Min)
                        || !new Rect(Vector2.Zero, Screen.Size).Contains(slot.Max))
                    {
                        faults.Add($"{name} lies off the screen");
                        continue;
                    }

                    faults.AddRange(Hud().Where(hud => hud.Area.Overlaps(slot)).Select(hud => $"{name} lies under {hud.Name}"));
                }
            }
        }

        Assert.True(faults.Count == 0, $"At {width}x{height}:\n{string.Join("\n", faults)}");
    }

    private static IEnumerable<string> Faults(SlotPointer pointer, CargoItem piece, CharacterController worker)
    {
        Rect arrow = WorldLabels.Figure(pointer.shape.SceneObject);
        Rect load = WorldLabels.Figure(piece.SceneObject);
        Vector2 overlap = Vector2.Max(Vector2.Zero, Vector2.Min(arrow.Max, load.Max) - Vector2.Max(arrow.Min, load.Min));
        if (overlap.X * overlap.Y > MostHidden * arrow.Width * arrow.Height)
        {
            yield return $"the arrow lies behind the piece, {overlap.X * overlap.Y / (arrow.Width * arrow.Height):P0} of it";
        }

        if (arrow.Size == Vector2.Zero || !new Rect(Vector2.Zero, Screen.Size).Contains(arrow.Min)
            || !new Rect(Vector2.Zero, Screen.Size).Contains(arrow.Max))
        {
            yield return $"the arrow lies at {arrow}, not whole on the screen";
        }

        // The signs of a wrong slot or room hang over the load, and are drawn as large as this at most.
        foreach (ParticleEmitter sign in (ParticleEmitter[])[worker.errorParticle!, worker.roomErrorParticle!])
        {
            if (sign.IsPlaying && WorldLabels.ScreenArea(new Bounds(sign.Transform.Position, new Vector3(SignSide))) is { } drawn
                && drawn.Overlaps(arrow))
            {
                yield return $"the arrow lies under the sign {sign.SceneObject.Name}";
            }
        }

        foreach ((string hud, Rect area) in Hud())
        {
            if (area.Overlaps(arrow))
            {
                yield return $"the arrow lies under {hud}";
            }
        }

        foreach (WorldLabels.Shown label in WorldLabels.Texts())
        {
            if (label.Area.Overlaps(arrow))
            {
                yield return $"the arrow lies by {label.Name}";
            }
        }
    }

    // Buys the rooms in the order that they go up for sale.
    private void OpenEveryRoom()
    {
        while (Scenes.FindAll<RoomScript>().Select(room => room.Spawner).OfType<RoomSpawnerComponent.Data>()
            .FirstOrDefault(room => room.Rank == 0) is { } forSale)
        {
            forSale.Upgrade();
            RunFrames(2);
        }
    }

    private void Look(string name)
    {
        if (Environment.GetEnvironmentVariable(PictureFolder) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            NextPicture().Save(Path.Combine(folder, $"{name.Replace(' ', '-')}.png"));
        }
    }
}
