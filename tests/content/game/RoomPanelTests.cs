using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Game.Code.Environment;

namespace Dravo.Tests.Game;

/// <summary>What a room shows of its price, and of whether it takes the piece in hand.</summary>
public sealed class RoomPanelTests : HouseTest
{
    [Fact]
    public void ABoughtRoomShowsNothingOfItsPrice()
    {
        OpenHouse(0);
        RoomSpawnerComponent.Data room = House.AllComponents.OfType<RoomSpawnerComponent.Data>().First(room => room.Rank == 0);
        RunFrames(2);
        UIRect unlock = room.Room!.roomUnlockRoot!;
        Assert.NotEmpty(Shown(unlock));

        // Bought as a player buys it: standing on its mat with the money.
        CharacterController worker = GameComponentIdleShopping.Get(House)!.Worker!;
        worker.wallet!.Change(new ItemCluster.ItemContent(0, 100_000), "test");
        worker.Transform.Position = room.Room.SceneObject.GetInChildren<OnStandContinuousUnitUpgrader>()!.Transform.Position;
        RunUntil(() => room.Rank > 0, seconds: 10);
        RunFrames(2);

        Assert.Empty(Shown(unlock));
    }

    /// <summary>
    /// The worker who has just bought a room stands where its upgrade zone opens; the menu opens for a worker who comes back.
    /// </summary>
    [Fact]
    public void ARoomsUpgradesOpenForAWorkerWhoComesBackToItsMatNotForTheOneWhoBoughtIt()
    {
        OpenHouse(0);
        RoomSpawnerComponent.Data room = House.AllComponents.OfType<RoomSpawnerComponent.Data>().First(room => room.Rank == 0);
        RunFrames(2);
        CharacterController worker = GameComponentIdleShopping.Get(House)!.Worker!;
        worker.wallet!.Change(new ItemCluster.ItemContent(0, 100_000), "test");
        Vector3 mat = room.Room!.SceneObject.GetInChildren<OnStandContinuousUnitUpgrader>()!.Transform.Position;
        worker.Transform.Position = mat;
        RunUntil(() => room.Rank > 0, seconds: 10);
        RunSeconds(3);
        Assert.False(MenuOpen(), "the room's upgrades opened for the worker who had just bought it");

        worker.Transform.Position = mat + new Vector3(0f, 0f, -4f);
        RunSeconds(1);
        worker.Transform.Position = mat;
        RunSeconds(3);
        Assert.True(MenuOpen(), "the room's upgrades did not open for a worker who came back to its mat");
    }

    private static bool MenuOpen() => Scenes.FindAll<IncrementalMenu>().Any(menu => menu.SceneObject.IsActiveInHierarchy);

    /// <summary>
    /// The camera draws the worker up the screen from its feet: one whose feet stand a little short of a mat's near edge is
    /// drawn over the mat, and opens it. One beside the mat by as much opens nothing.
    /// </summary>
    [Fact]
    public void AWorkerDrawnOverAMatsNearEdgeOpensItAndOneBesideItDoesNot()
    {
        OpenHouse(0);
        CharacterController worker = GameComponentIdleShopping.Get(House)!.Worker!;
        Bounds mat = Scenes.FindAll<MeshRenderer>()
            .First(renderer => renderer.SceneObject.Name == "upgrade mat" && renderer.SceneObject.IsActiveInHierarchy).Bounds;
        float past = 0.4f;
        foreach ((Vector3 at, bool opens) in (ReadOnlySpan<(Vector3, bool)>)
                 [(mat.Center with { X = mat.Max.X + past }, false), (mat.Center with { Z = mat.Min.Z - past }, true)])
        {
            worker.Transform.Position = at with { Y = 0f };
            RunSeconds(3);
            Assert.True(opens == Scenes.FindAll<IncrementalMenu>().Any(menu => menu.SceneObject.IsActiveInHierarchy),
                $"The worker at {at} {(opens ? "did not open" : "opened")} the room's menu.");
        }
    }

    private static List<string> Shown(UIRect panel) =>
        [.. panel.SceneObject.GetAllInChildren<Graphic>()
            .Where(graphic => graphic.Enabled && graphic.SceneObject.IsActiveInHierarchy && graphic.Color.A > 0f)
            .Select(graphic => $"{graphic.Transform.Parent?.Name}/{graphic.SceneObject.Name}")];

    /// <summary>
    /// The sign of "no entry" stands over a piece carried into a room that does not take it and leads to no room that does,
    /// and goes where the piece comes to the room that takes it; a room that the piece passes through shows none.
    /// </summary>
    [Fact]
    public void TheNoEntrySignShowsInARoomThatNeitherTakesThePieceNorLeadsToOneThatDoes()
    {
        OpenHouse(0);
        List<RoomManager.RoomContent> rooms = [.. RoomManager.Get(House).Rooms];
        RoomManager.RoomContent first = rooms[0], behind = rooms.First(room => !room.room.value.IsUnlocked);
        behind.room.value.Upgrade();
        CharacterController worker = GameComponentIdleShopping.Get(House)!.Worker!;
        Vector3 outer = first.room.value.Room!.Transform.Position, inner = behind.room.value.Room!.Transform.Position;
        Vector3 doorway = Vector3.Lerp(outer, inner, 0.5f), ahead = Vector3.Normalize(inner - outer);

        // A piece of the room behind, carried through the first room on its way there.
        Hold(worker, behind);
        worker.Transform.Position = outer;
        RunSteps(3);
        Assert.False(worker.roomErrorParticle!.IsPlaying, "a sign in the room that the piece passes through");

        // A piece of the first room, in the room behind it: facing on, the worker holds the piece out over no other room.
        worker.Transform.Position = Vector3.Lerp(outer, inner, -1f);
        RunSteps(3);
        Hold(worker, first);
        worker.Transform.Rotation = Rotations.Look(ahead);
        worker.Transform.Position = inner;
        RunSteps(3);
        Assert.True(worker.roomErrorParticle.IsPlaying, "no sign in a room that does not take the piece");

        // In the doorway the worker stands in both rooms, and sees at once that it has come to the right one.
        worker.Transform.Position = doorway;
        RunSteps(3);
        Assert.False(worker.roomErrorParticle.IsPlaying, "the sign went on into the room that takes the piece");

        // Back through the first room into the room behind, and then short of the doorway, facing it: the worker holds the
        // piece out into the room that takes it, where the sign over the piece would be drawn.
        foreach (Vector3 at in (ReadOnlySpan<Vector3>)[outer, inner])
        {
            worker.Transform.Position = at;
            RunSteps(3);
        }

        Assert.True(worker.roomErrorParticle.IsPlaying, "no sign on coming back into the room that does not take the piece");
        worker.Transform.Position = doorway + (ahead * 1.8f);
        worker.Transform.Rotation = Rotations.Look(-ahead);
        RunSteps(3);
        Assert.False(worker.roomErrorParticle.IsPlaying, "the sign went on over the room that takes the piece");
    }

    // Puts an opened piece of the room's first slot in the worker's hands, in place of what it held.
    private void Hold(CharacterController worker, RoomManager.RoomContent room)
    {
        if (worker.carryManager.CurrentItem is { } held)
        {
            worker.carryManager.ReleaseItem();
            held.SceneObject.Destroy();
        }

        BoxControlScript box = ItemPool.Get(House).SpawnItem(HouseCast.NormalBox.item!, House.Transform, Vector3.Zero)
            .SceneObject.Get<BoxControlScript>()!;
        worker.carryManager.TakeCargoBox(box);
        worker.carryManager.OpenBox();
        worker.carryManager.ReplaceBoxWithItem(worker, Hub.InstantiateCargo(room.items[0].value, -1), Vector3.One, Pose.Identity);
    }
}
