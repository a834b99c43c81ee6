using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.IdleGame;
using Dravo.UI;
using Flow = Dravo.HyperCasualSetup.UI.MenuManager;

namespace Dravo.Tests.Idle;

/// <summary>
/// The base of tests that play a small level inside the game shell, from a catalogue of one level, with the progress saved in
/// the test's data directory. <see cref="Author"/> makes the level anew for every start of the game.
/// </summary>
public abstract class IdleGame : WorldTest
{
    protected RecordingContext Context { get; private set; } = null!;

    protected BaseLevelPlayer Player { get; private set; } = null!;

    protected ItemSet Money { get; private set; } = null!;

    protected AGameProgress Progress => Context.GameProgressValue;

    /// <summary>The key under which the level keeps a record's data.</summary>
    protected string UnitKey(int startOrder) => $"unit_{Context.MenuManager!.LastOpenedId.Value}-{startOrder}";

    /// <summary>Makes the level's records; called at every start of the game.</summary>
    protected Action<LevelBuilder> Author { get; set; } = _ => { };

    /// <summary>The money display on the HUD.</summary>
    protected UIMoneyExtension MoneyDisplay { get; private set; } = null!;

    protected int ShowCurrencyIfEmpty { get; set; }

    /// <summary>Starts the game and its one level. No physics step of the level has run when this returns.</summary>
    protected void StartGame()
    {
        Money = Shell.ItemSets.Of("money", stackable: true, new ItemSet.Item { name = "coin" },
            new ItemSet.Item { name = "gem" });
        var builder = new LevelBuilder("idle level");
        Author(builder);
        var catalogue = DataAsset.Create("levels", new LevelData
        {
            worlds = [new LevelData.World
            {
                levels = [new ALevelSet.AddressableLevel(Assets.AddressOf(builder.Build<BaseLevel>()))],
            }],
        });
        SceneObject flow = Template.Create("flow");
        flow.Add(new Flow { gameHud = Hud() });
        var root = new SceneObject("game") { IsActive = false };
        Context = root.Add(new RecordingContext
        {
            levelData = catalogue,
            menuManagerRes = AssetReference.To(flow),
            startLevelOverride = ALevelSet.ID.New(0, 0),
        });
        root.IsActive = true;
        for (int frame = 0; Context.MenuManager?.CurrentPlayer is not { IsLevelStarted: true }; frame++)
        {
            Assert.True(frame < 30, "The level did not start.");
            RunFrames();
        }

        Player = Context.MenuManager!.CurrentPlayer!;
        MoneyDisplay = Context.MenuManager.CurrentHud!.GetExtension<UIMoneyExtension>()!;
    }

    /// <summary>The figures that the money display shows.</summary>
    protected string[] Shown()
    {
        MultipleCostPanel panel = MoneyDisplay.costCollection;
        return [.. Enumerable.Range(0, panel.Count).Select(i => panel[i].texts[0].Text)];
    }

    private GameHud Hud()
    {
        UIRect root = Canvases.Overlay("hud");
        GameHud hud = root.SceneObject.Add(new GameHud { canvas = root.SceneObject.Get<Canvas>()! });
        UIRect row = root.AddRow();
        UIRect currency = row.AddLayer("currency").Sized(200, 60);
        UIItem element = currency.SceneObject.Add<UIItem>();
        element.texts = [currency.AddLayer("amount").SceneObject.Add<Label>()];
        element.images = [currency.AddIcon(null)];
        UIMoneyExtension display = root.SceneObject.Add(new UIMoneyExtension
        {
            currencies = Money,
            showCurrencyIfEmpty = ShowCurrencyIfEmpty,
            costCollection = new MultipleCostPanel { itemRes = element },
        });
        hud.AddExtension(display);
        return hud;
    }

    /// <summary>Quits, as closing the window does, and starts the game again.</summary>
    protected void RestartGame()
    {
        Restart();
        StartGame();
    }

    protected WalletComponent Wallet(string name, bool persistent, params (int Id, int Count)[] amounts)
    {
        SceneObject owner = Player.SceneObject.AddChild(name, new Vector3(0, 0, 50));
        WalletComponent wallet = WalletComponent.Create(Player, owner, Money, persistent).EnsureInitialization();
        owner.Add(new Body3D { IsKinematic = true, UseGravity = false });
        owner.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(0.5f, 0.5f, 0.5f) });
        foreach ((int id, int count) in amounts)
        {
            wallet.Add(Cash(id, count), out _);
        }

        return wallet;
    }

    protected ItemCluster Cash(params (int Id, int Count)[] entries) =>
        new(Money) { items = [.. entries.Select(entry => new ItemCluster.ItemContent(entry.Id, entry.Count))] };

    protected ItemCluster Cash(int id, int count) => Cash((id, count));

    protected void Walk(Behaviour visitor, Vector3 position)
    {
        visitor.Transform.Position = position;
        RunSteps();
    }

    /// <summary>A context that records the money transactions that it is asked to report.</summary>
    public sealed class RecordingContext : GameContext
    {
        public List<(int Level, long Amount, string Source)> Transactions { get; } = [];

        public override void ReportTransaction(string type, int level, long amount, long finalAmount, string source) =>
            Transactions.Add((level, amount, source));
    }
}
