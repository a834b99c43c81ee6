using System.Text;
using Dravo.Content.Samples;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using static Dravo.HyperCasualSetup.ALevelSet;
using BaseMenu = Dravo.UI.BaseMenu;

namespace Dravo.Tests.Content;

public sealed class ShellSampleTests : WorldTest
{
    private Finger Finger => field ??= new Finger(() => RunFrames());

    private static AGameContext Context => Scenes.Find<AGameContext>()!;

    private static MenuManager Flow => Context.MenuManager!;

    private static CoinBoard Board => Scenes.Find<CoinBoard>()!;

    [Fact]
    public void AWholeSessionPlaysByTouchAndIsThereOnTheNextStart()
    {
        Launch();
        Tap("Play");
        StartPlaying();
        Tap("pause");
        Assert.Equal(0f, Clock.TimeScale);
        Tap("Resume");
        Assert.Equal(1f, Clock.TimeScale);

        WinLevel();
        Assert.Equal(3f, Context.GameProgressValue.TotalScore);
        Tap("Next");
        StartPlaying();
        Assert.Equal(ID.New(0, 0, 1), Flow.LastOpenedId);

        LoseLevel();
        Finger.Tap(Screen.Size / 3);
        StartPlaying();
        Assert.Equal(ID.New(0, 0, 1), Flow.LastOpenedId);
        Tap("restart");
        StartPlaying();
        WinLevel();
        Tap("Home");

        Tap("Skins");
        BuyAndWear();

        Restart();
        Launch();
        AGameProgress progress = Context.GameProgressValue;
        Assert.Equal(6f - 4f, progress.TotalScore);
        Assert.Equal(ID.New(0, 1, 0), progress.NextLevelToPlay);
        Assert.True(progress.TryGetLevelResult(ID.New(0, 0, 1), out LevelResult? result) && result.completed);
        Assert.Equal((true, 0), (progress.GetItemSet(ShellCatalogue.Skins).HasItem(1), progress.GetItemSet(ShellCatalogue.Skins).EquippedItem));

        string saved = Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(Platform.DataDirectory, Context.saveFile)));
        Assert.All(
            ["_levels", "_itemSets", "_ownedItems", "_equippedItem", "_nextLevelToPlay", "_id", "_totalScore", "completed"],
            name => Assert.Contains(name, saved));
    }

    [Fact]
    public void RandomPressesForMinutesNeverLeaveTheGameWithoutAWayOn()
    {
        var random = new Random(7);
        HashSet<string> seen = [];
        Launch();
        for (int press = 0; Clock.Time < 180f || press < 600; press++)
        {
            seen.Add(Flow.TopMenu?.GetType().Name ?? "none");
            Button[] reachable = [.. Scenes.FindAll<Button>().Where(Finger.CanReach)];
            if (reachable.Length == 0 || random.Next(6) == 0)
            {
                Finger.Tap(new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size);
            }
            else
            {
                Finger.Tap(Finger.CenterOf(reachable[random.Next(reachable.Length)]));
            }

            RunFrames(random.Next(1, 40));
            if (press % 25 == 0)
            {
                RunUntil(
                    () => !Flow.IsBusy && (Flow.TopMenu is LevelFailMenu || Scenes.FindAll<Button>().Any(Finger.CanReach)),
                    description: $"a way on after press {press}");
            }
        }

        Assert.Superset(
            new HashSet<string> { "MainMenu", "LevelSelectMenu", "BasicMarketMenu", "LevelStartMenu", "GameHud", "PauseMenu", "LevelFailMenu" },
            seen);
    }

    private void Launch()
    {
        new ShellSample().Launch();
        RunUntil(() => Scenes.Find<AGameContext>()?.MenuManager is { TopMenu: MainMenu { CurrentState: BaseMenu.State.Open }, IsBusy: false });
    }

    private void StartPlaying()
    {
        Tap("Go!");
        RunUntil(() => Board.IsPlaying);
    }

    private void WinLevel()
    {
        while (Board.IsPlaying)
        {
            Finger.Tap(Board.cells[Board.CoinCell]);
        }

        RunUntil(() => Flow.TopMenu is GameOverMenu { CurrentState: BaseMenu.State.Open });
    }

    private void LoseLevel()
    {
        while (Board.IsPlaying)
        {
            Finger.Tap(Board.cells[(Board.CoinCell + 1) % Board.cells.Length]);
        }

        RunUntil(() => Flow.TopMenu is LevelFailMenu { CurrentState: BaseMenu.State.Open });
    }

    private void BuyAndWear()
    {
        BasicMarketMenu market = Scenes.Find<BasicMarketMenu>()!;
        RunUntil(() => market.CurrentState == BaseMenu.State.Open);
        Finger.Tap(market.elements[1].mainButton!);
        Assert.Equal(ListElement.State.Disabled, market.elements[1].CurrentState);
        Assert.Equal(ListElement.State.Secondary, market.elements[0].CurrentState);
        Finger.Tap(market.elements[0].secondaryButton!);
        Assert.Equal(ListElement.State.Secondary, market.elements[1].CurrentState);
        Tap("close");
        RunUntil(() => Flow.TopMenu is MainMenu && !Flow.IsBusy);
    }

    /// <summary>Waits until the one shown button of that name can be pressed, presses it, and waits for the flow.</summary>
    private void Tap(string name)
    {
        Button? button = null;
        RunUntil(
            () => (button = Scenes.FindAll<Button>().SingleOrDefault(widget => widget.Name == name && Finger.CanReach(widget)))
                is not null && !Flow.IsBusy && !Flow.IsInTransition,
            description: name);
        Finger.Tap(button!);
        RunUntil(() => !Flow.IsBusy && !Flow.IsInTransition, description: $"after {name}");
    }
}
