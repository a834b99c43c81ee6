using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.IdleGame;
using Dravo.UI;

namespace Dravo.Content.Samples;

/// <summary>
/// The idle economy's blocks in a yard, played inside the game shell: a worker walks its round, takes boxes from a shelf,
/// hands them in at a counter, collects a cash pile and pays for three ranked units, each bought its own way. See
/// <see cref="IdleYard"/>.
/// </summary>
public sealed class IdleSample : Sample
{
    public override string Name => "idle";

    protected override void Build()
    {
        new Stage().Ground().LookAt(new Vector3(1.4f, 0, 1.6f), distance: 24, pitch: 45);
        ItemSet money = IdleYard.Money();
        var catalogue = DataAsset.Create("idle levels", new LevelData
        {
            worlds = [new LevelData.World { levels = [new ALevelSet.AddressableLevel(Assets.AddressOf(IdleYard.Level(money)))] }],
        });
        SceneObject flow = Template.Create("idle flow");
        flow.Add(new HyperCasualSetup.UI.MenuManager { gameHud = Hud(money) });
        var root = new SceneObject("idle game") { IsActive = false };
        root.Add(new GameContext
        {
            levelData = catalogue,
            menuManagerRes = AssetReference.To(flow),
            startLevelOverride = IdleYard.Id,
        });
        root.IsActive = true;
    }

    /// <summary>A HUD that shows the worker's money in the top left corner.</summary>
    private static GameHud Hud(ItemSet money)
    {
        UIRect root = Canvases.Overlay("idle hud");
        GameHud hud = root.SceneObject.Add(new GameHud { canvas = root.SceneObject.Require<Canvas>() });
        UIRect row = root.AddRow().At(Dock.TopLeft, 20, -16);
        UIRect counter = row.AddCounter(Icons.Cash, out RichLabel amount);
        UIItem element = counter.SceneObject.Add(new UIItem { texts = [amount] });
        hud.AddExtension(root.SceneObject.Add(new UIMoneyExtension
        {
            currencies = money,
            costCollection = new MultipleCostPanel { itemRes = element },
        }));
        return hud;
    }
}
