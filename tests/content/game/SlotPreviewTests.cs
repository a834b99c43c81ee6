/*
 * Checks the previews that a house shows at its slots: which place lights up for the piece that
 * the worker carries, and whether a delivered piece lands where its copy stood. Each test opens a
 * house and runs two frames, then finds a slot by the name of its required piece and reaches the
 * preview and the copies through it. Place -1 is the main piece, 0 and up are its children, and a
 * lit place of -2 means none.
 */
using Dravo.Brackton;
using Dravo.Content.Game.House;

namespace Dravo.Tests.Game;

public sealed class SlotPreviewTests : HouseTest
{
    private CharacterController Worker => GameComponentIdleShopping.Get(House)!.Worker!;

    [Fact]
    public void OnlyThePlaceThatTakesTheCarriedPieceLightsUpAndAChildShowsOnceItsMainPieceStands()
    {
        OpenHouse(0);
        RunFrames(2);
        DropZoneComponent.Data sofa = Slot("sofa"), bed = Slot("bed");
        SlotPreview[] previews = [.. Scenes.FindAll<SlotPreview>()];
        Assert.All(previews, preview => Assert.Equal(-2, preview.LitPlace));
        Assert.True(Preview(bed).Shows(-1));
        Assert.False(Preview(bed).Shows(0));
        // The strength of a copy while nothing is carried: the one that fits the carried piece
        // must rise above it, and one that does not must fall below.
        float idle = Preview(sofa).CopyColor(-1).A;

        Hold(Hub.InstantiateCargo(sofa, -1));
        Assert.Equal(-1, Preview(sofa).LitPlace);
        Assert.All(previews.Where(preview => preview != Preview(sofa)), preview => Assert.Equal(-2, preview.LitPlace));
        Assert.True(Preview(sofa).CopyColor(-1).A > idle);
        Assert.True(Preview(bed).CopyColor(-1).A < idle);

        // The nightstand goes nowhere until its bed stands.
        Hold(Hub.InstantiateCargo(bed, 0));
        Assert.All(previews, preview => Assert.Equal(-2, preview.LitPlace));

        // The nightstand is still in hand here, so its place must light once the bed stands,
        // without a new pick-up.
        bed.TakeCargo(Hub.InstantiateCargo(bed, -1), dontSave: false, placeItem: true);
        RunFrames(1);
        Assert.False(Preview(bed).Shows(-1));
        Assert.True(Preview(bed).Shows(0));
        Assert.Equal(0, Preview(bed).LitPlace);
    }

    [Fact]
    public void ThePieceLandsWhereItsCopyStoodWithoutWhatOnlyAnUpgradeShows()
    {
        OpenHouse(0);
        RunFrames(2);
        DropZoneComponent.Data bed = Slot("bed");
        bed.TakeCargo(Hub.InstantiateCargo(bed, -1), dontSave: false, placeItem: true);
        RunFrames(1);
        MeshRenderer copy = Copy(bed, "child copy 0").Single();

        CargoItem nightstand = Hub.InstantiateCargo(bed, 0);
        bed.TakeCargo(nightstand, dontSave: false, placeItem: true);
        RunFrames(1);

        MeshRenderer landed = nightstand.SceneObject.GetAllInChildren<MeshRenderer>().Single();
        Near.Equal(landed.Transform.Position, copy.Transform.Position);
        // Compares the way each one faces, since q and -q are the same rotation but differ number
        // by number.
        Near.Equal(landed.Transform.Rotation * Vector3.UnitZ, copy.Transform.Rotation * Vector3.UnitZ);

        // The sofa's fancy throw and lamp come with upgrades; its plain throw is the one delivered.
        string[] parts = [.. Copy(Slot("sofa"), "main copy").Select(renderer => renderer.SceneObject.Name)];
        Assert.Equal(2, parts.Length);
        Assert.Contains("plain throw", parts);
    }

    private DropZoneComponent.Data Slot(string piece) =>
        House.AllComponents.OfType<DropZoneComponent.Data>().Single(slot => slot.requiredItem.SceneObject.Name == piece);

    private static SlotPreview Preview(DropZoneComponent.Data slot) => slot.DropZoneInstance!.SceneObject.Get<SlotPreview>()!;

    private static List<MeshRenderer> Copy(DropZoneComponent.Data slot, string name) =>
        slot.DropZoneInstance!.Transform.Find(name)!.SceneObject.GetAllInChildren<MeshRenderer>(includeInactive: true);

    private void Hold(CargoItem piece)
    {
        // Empties the hands first, so that a test can hold one piece after another; the frame lets
        // the previews react.
        Worker.carryManager.ReleaseItem();
        Worker.carryManager.ReplaceBoxWithItem(Worker, piece, Vector3.One, Pose.Identity);
        RunFrames(1);
    }
}
