using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;

namespace Dravo.Content.Samples;

/// <summary>
/// A street of two stalls, played inside the game shell: a worker carries goods from a crate to the stalls' shelves, and
/// customers come, pick a stall, take goods, pay at the till and leave by the gate. See <see cref="ShopStreet"/>.
/// </summary>
public sealed class ShopSample : Sample
{
    public override string Name => "shop";

    protected override void Build()
    {
        new Stage().Ground(Palette.Pavement).LookAt(new Vector3(0f, 0f, 0.6f), distance: 19f, pitch: 50f);
        var catalogue = DataAsset.Create("shop levels", new LevelData
        {
            worlds = [new LevelData.World { levels = [new ALevelSet.AddressableLevel(Assets.AddressOf(ShopStreet.Level))] }],
        });
        SceneObject flow = Template.Create("shop flow");
        flow.Add(new MenuManager { gameHud = Hud() });
        var root = new SceneObject("shop game") { IsActive = false };
        root.Add(new GameContext
        {
            levelData = catalogue,
            menuManagerRes = AssetReference.To(flow),
            startLevelOverride = ALevelSet.ID.New(0, 0),
        });
        root.IsActive = true;
    }

    /// <summary>A HUD with the street's name on a banner.</summary>
    private static GameHud Hud()
    {
        UIRect root = Canvases.Overlay("shop hud");
        root.AddBanner("Corner shops", 300f, Palette.Teal).At(Dock.TopLeft, 20f, -16f);
        return root.SceneObject.Add(new GameHud { canvas = root.SceneObject.Require<Canvas>() });
    }
}
