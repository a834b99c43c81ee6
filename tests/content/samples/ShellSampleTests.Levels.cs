/*
 * Checks what a level of the shell sample pays and which events it logs, using the launch, tap,
 * win and lose helpers of the same test class. A test launches the shell, opens a level from the
 * menu or directly by its ID, plays it to its end and then reads the saved total or the calls
 * recorded by the local social client. Settings that a level depends on have to be in place before
 * it opens.
 */
using Dravo.Content.Samples;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.QuillardSDK;
using Dravo.UI;
using static Dravo.HyperCasualSetup.ALevelSet;

namespace Dravo.Tests.Content;

public sealed partial class ShellSampleTests
{
    /// <summary>
    /// Single throws when the level has no such component or more than one, so a test can't read
    /// the wrong one unnoticed.
    /// </summary>
    private static T Record<T>()
        where T : class => Player.RootComponents.Values.OfType<T>().Single();

    [Fact]
    public void AWorldsLastLevelShowsTheWornSkinAndDoublesItsCoinsWhenItIsWonAndBothEndsAreReported()
    {
        Launch();
        // AddItem runs before the assignment to EquippedItem, as the right side of a tuple
        // assignment is evaluated first. The skin is therefore owned by the time it is worn, and
        // both happen before the level that displays it opens.
        AGameProgress.ItemSetData skins = Progress.GetItemSet(ShellCatalogue.Skins);
        (skins.EquippedItem, _) = (2, skins.AddItem(2));
        Assert.True(Flow.TryOpenLevel(ID.New(0, 2, 1)));
        StartPlaying();
        PrizeSpawnerComponent.Data bonus = Record<PrizeSpawnerComponent.Data>();
        Transform stand = Record<ItemSetSpawnerComponent.Data>().Instance!;
        Assert.Equal(ShellCatalogue.Skins.items[2].sprite, stand.SceneObject.GetInChildren<SpriteRenderer>()!.Sprite);
        // The level shows 5 and the bonus is visible; winning turns this into a saved 10 and hides
        // the bonus.
        Assert.Equal((5f, true), (Player.TotalScore, bonus.Visual!.SceneObject.IsActiveInHierarchy));

        WinLevel();

        Assert.Equal((10f, false), (Progress.TotalScore, bonus.Visual.SceneObject.IsActiveInHierarchy));
        Assert.Equal(
            ["fb_mobile_level_started", "fb_mobile_level_achieved"],
            LoggedEvents());
    }

    [Fact]
    public void ALevelWithoutABonusPaysItsCoinsOnceAndALostOneIsReportedAsFailedOnTheNextTry()
    {
        Launch();
        Tap("Play");
        StartPlaying();
        Assert.Empty(Player.RootComponents.Values.OfType<PrizeSpawnerComponent.Data>());
        WinLevel();
        Assert.Equal(3f, Progress.TotalScore);

        Tap("Next");
        StartPlaying();
        LoseLevel();
        // A tap on the bare screen leaves the fail menu and leads to another try at the level.
        Finger.Tap(Screen.Size / 3);
        StartPlaying();
        Assert.Equal(
            ["fb_mobile_level_started", "fb_mobile_level_achieved", "fb_mobile_level_started", "fb_mobile_level_failed",
                "fb_mobile_level_started"],
            LoggedEvents());
    }

    [Fact]
    public void ARemoteHeadStartCountsTowardTheGoalAndThePayOfACoinLevel()
    {
        // Stored before the launch so that the shell starts with it. With a head start of 2, a
        // single coin reaches 3, which both ends the level and is paid out.
        StoredSettings.Set(QuillardCore.StoredConfigKey, """{"data":{"keys":["coin_head_start"],"values":["2"]}}""");
        Launch();
        Tap("Play");
        StartPlaying();
        Assert.Equal(2f, Player.Score);

        Finger.Tap(Board.cells[Board.CoinCell]);

        RunUntil(() => Flow.TopMenu is GameOverMenu { CurrentState: BaseMenu.State.Open });
        Assert.Equal(3f, Progress.TotalScore);
    }

    // The events that levels logged to the social client, past its start-up calls.
    private static IEnumerable<string> LoggedEvents() => ((LocalSocialSdk)OutsideServices.Social).Calls
        .Where(call => call.StartsWith(nameof(LocalSocialSdk.LogAppEvent) + " ", StringComparison.Ordinal))
        .Select(call => call.Split(' ')[1]);
}
