using Dravo.Brackton;

namespace Dravo.Tests.Play;

/// <summary>
/// Saving in the middle of play: when the disk refuses, as a full disk or a read-only directory does, and when the game quits.
/// </summary>
public sealed class SavingInPlayTests : HousePlay
{
    private static string Progress => Path.Combine(Platform.DataDirectory, "Progress", "data");

    private static int PlacedPieces => Scenes.FindAll<ItemDropZone>().Count(zone => zone.Spawner.PlacedItem is not null);

    [Fact]
    public void RefusedSaveIsLoggedPlayGoesOnAndALaterSaveKeepsEverything()
    {
        StartGame();
        RunUntil(() => File.Exists(Progress), description: "the first save");
        byte[] saved = File.ReadAllBytes(Progress);
        byte[] backup = File.ReadAllBytes(Progress + "_bak");

        // A directory where the draft is written makes every write fail, as a full disk does.
        Directory.CreateDirectory(Progress + "_tmp");
        EnterFirstHouse();
        Deliver();
        Wait(1);
        ExpectError("Progress could not be saved");
        Assert.Equal(saved, File.ReadAllBytes(Progress));
        Assert.Equal(backup, File.ReadAllBytes(Progress + "_bak"));

        Directory.Delete(Progress + "_tmp");
        Deliver();
        Wait(1);
        Assert.NotEqual(saved, File.ReadAllBytes(Progress));

        RestartGame();
        EnterFirstHouse();
        Assert.Equal(2, PlacedPieces);
    }

    [Fact]
    public void SaveThatAwaitsItsCooldownIsWrittenOnQuitting()
    {
        StartGame();
        EnterFirstHouse();
        Context.GameProgress.cooldown = 600f;
        Wait(1);
        byte[] saved = File.ReadAllBytes(Progress);
        Deliver();
        Assert.Equal(saved, File.ReadAllBytes(Progress));

        RestartGame();
        EnterFirstHouse();
        Assert.Equal(1, PlacedPieces);
    }
}
