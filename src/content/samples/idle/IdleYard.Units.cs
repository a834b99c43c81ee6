using Dravo.Brackton;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.UI;
using Dravo.WenkIdle;

namespace Dravo.Content.Samples;

public static partial class IdleYard
{
    private const int RankCount = 3;

    /// <summary>How tall the building stands at each rank.</summary>
    private static readonly float[] s_heights = [0.35f, 0.7f, 1f];

    private static readonly int[] s_prices = [0, 120, 240];

    /// <summary>A plinth with a building that grows rank by rank, and in front of it the zone that buys the next rank.</summary>
    private static UnitSpawnerComponent.Data Unit(
        string name, IUnit.UpgradeStyle style, Color color, ItemSet money, Func<SceneObject, ItemSet, TriggerUnitExtension> zone)
    {
        SceneObject template = Building(name, style, color, money, out AnimationBasedUnit unit);
        Selectable(template);
        SceneObject pad =
            template.AddModel(new Model("pad").Tile(color, 1.8f, 1.8f), s_zoneOffset, material: Materials.Translucent);
        pad.Add(new BoxCollider3D { IsTrigger = true, Center = new Vector3(0, 0.5f, 0), Size = new Vector3(1.8f, 1, 1.8f) });
        zone(pad, money).contextOwner = unit;
        return new UnitSpawnerComponent.Data { res = template.Transform };
    }

    /// <summary>
    /// A unit without a zone, whose next rank a tap on it buys from the worker's wallet. It tosses stars when the wallet
    /// comes to hold its price.
    /// </summary>
    private static UnitSpawnerComponent.Data TapUnit(ItemSet money)
    {
        SceneObject template = Building("Tap", IUnit.UpgradeStyle.Stop, Palette.SkyBlue, money, out AnimationBasedUnit unit);
        template.Add(new BoxCollider3D
        {
            IsTrigger = true,
            Center = new Vector3(0, 1.4f, 0),
            Size = new Vector3(2.6f, 2.8f, 2.6f),
        });
        // The price, and in its place once nothing is left to buy, word of the top rank.
        SceneObject price = template.AddChild("price", new Vector3(0, 0, 0.6f));
        SceneObject top = template.AddChild("top rank", new Vector3(0, 0, 0.6f));
        UIRect word = Canvases.InWorld("top rank", 260, 70, 0.0085f, top.Transform);
        word.LocalPose = new Pose(new Vector3(0, 0.1f, -1.5f), Rotations.Euler(40, 0, 0));
        word.AddLabel("Top rank", 34);
        template.Add(new OnClickUpgrader
        {
            unitComponent = unit,
            costCollection = CostPanel(price, out _),
            upgradeVisual = price.Transform,
            maxedVisual = top.Transform,
            costStateChangedEffect = template.Add(new ParticleEffect
            {
                effects = [template.AddParticles(Particles.Stars, new Vector3(0, 2.8f, 0))],
            }),
        });

        // Both face the camera squarely, so that they read well from the front of the yard.
        price.GetInChildren<Canvas>()!.SceneObject.Add<CanvasLookAtCamera>();
        word.SceneObject.Add<CanvasLookAtCamera>();
        return new UnitSpawnerComponent.Data { res = template.Transform };
    }

    /// <summary>Lets a tap select the unit, or give up its selection, which a gold border around the plinth shows.</summary>
    private static void Selectable(SceneObject template)
    {
        template.Add(new BoxCollider3D
        {
            IsTrigger = true,
            Center = new Vector3(0, 1.4f, 0),
            Size = new Vector3(2.6f, 2.8f, 2.6f),
        });
        SceneObject border = template.AddModel(new Model("selection").Tile(Palette.Gold, 3.2f, 3.2f), new Vector3(0, 0.01f, 0));
        template.Add(new BaseSelectable
        {
            onClickBehaviour = BaseSelectable.OnClickBehaviour.Toggle,
            selectedEffect = template.Add(new BasicReusableItem { mainGameObject = border }),
        });
    }

    /// <summary>The full-screen layer that turns a tap on the yard into a click on what it hits.</summary>
    private static SceneObject Taps()
    {
        UIRect taps = Canvases.InCamera("taps");
        taps.SceneObject.Add<NonDrawingGraphic>();
        taps.SceneObject.Add(new ClickControls { canvas = taps.SceneObject.Require<Canvas>(), mouseRadius = 40f });
        return taps.SceneObject;
    }

    private static SceneObject Building(string name, IUnit.UpgradeStyle style, Color color, ItemSet money,
        out AnimationBasedUnit unit)
    {
        SceneObject template = Template.Create(name);
        template.Show(new Model("plinth").Box(Palette.Stone, 2.6f, 0.3f, 2.6f));
        Model building = new Model("building").Box(color, 1.6f, 2f, 1.6f).At(0, 0, 0)
            .Gable(Palette.Brick, 1.9f, 0.8f, 1.8f).At(0, 2f, 0)
            .Box(Palette.Glass, 0.5f, 0.6f, 0.04f).At(-0.4f, 0.9f, -0.81f).Repeat(2, x: 0.8f);
        template.AddModel(building, new Vector3(0, 0.3f, 0));
        template.AddText(name, new Vector3(0, 3.2f, 0), 0.42f);

        AnimationClip[] clips = [.. Enumerable.Range(0, RankCount).Select(RankClip)];
        Animator animator = template.Add(new Animator { Graph = GraphBuilder.Of($"{name} ranks", clips) });
        unit = template.Add(new AnimationBasedUnit
        {
            animator = animator,
            upgradeStyle = style,
            ranks = [.. clips.Select((clip, rank) => new AnimationBasedUnit.RankInfo
            {
                animationState = Animator.Hash(clip.Name),
                cost = new ItemCluster(money) { items = [new(0, s_prices[rank])] },
            })],
        });
        return template;
    }

    private static AnimationClip RankClip(int rank)
    {
        float from = s_heights[(rank + RankCount - 1) % RankCount], to = s_heights[rank];
        return ClipBuilder.Once($"rank {rank}", 0.5f).ScaleY("building", from, to * 1.1f, to).Build();
    }

    /// <summary>
    /// Pays bit by bit. Once the last rank is bought the zone goes, and a flower bed that walkers keep off takes its place.
    /// </summary>
    private static TriggerUnitExtension ContinuousZone(SceneObject pad, ItemSet money)
    {
        var upgrader = pad.Add(new OnStandContinuousUnitUpgrader { panel = CostPanel(pad, out UIRect sign) });
        sign.AddBar(out Image fill, 220, 28);
        (upgrader.fillImage, fill.Fill) = (fill, ImageFill.LeftToRight);
        pad.Add(new NavigationBlocker { blockerObject = FlowerBed(pad.Transform.Parent!.SceneObject).Transform });
        return upgrader;
    }

    // Beside the zone in the unit, so that it stays when the zone goes.
    private static SceneObject FlowerBed(SceneObject unit)
    {
        SceneObject bed = unit.AddModel(new Model("flower bed").Box(Palette.Brick, 1.7f, 0.3f, 1.5f, bevel: 0.05f)
            .Block(Palette.Soil, 1.5f, 0.04f, 1.3f).At(0, 0.3f, 0)
            .Sphere(Palette.Pink, 0.14f, sides: 8).At(-0.5f, 0.42f, -0.4f).Repeat(3, x: 0.5f).Repeat(3, z: 0.4f)
            .Sphere(Palette.Leaf, 0.12f, sides: 6).At(-0.25f, 0.38f, -0.2f).Repeat(2, x: 0.5f).Repeat(2, z: 0.4f), s_zoneOffset);
        bed.Add(new NavObstacle { Center = new Vector3(0, 0.5f, 0), Size = new Vector3(1.7f, 1f, 1.5f) });
        bed.IsActive = false;
        return bed;
    }

    private static TriggerUnitExtension WaitingZone(SceneObject pad, ItemSet money) =>
        pad.Add(new OnStandUnitUpgrader { costPanel = CostPanel(pad, out _) });

    /// <summary>
    /// Buys the next rank in one go, from a worker who walks in with its price; a sign lists what each rank costs.
    /// </summary>
    private static TriggerUnitExtension WalkInZone(SceneObject pad, ItemSet money)
    {
        UIRect sign = Canvases.InWorld("prices", 300, 150, 0.0085f, pad.Transform);
        sign.LocalPose = new Pose(new Vector3(0, 0.1f, -1.5f), Rotations.Euler(40, 0, 0));
        UIRect column = sign.AddColumn(6);
        Label[] prices = [.. Enumerable.Range(1, RankCount - 1).Select(rank =>
        {
            UIRect row = column.AddRow(8);
            row.AddLabel($"Rank {rank + 1}", 28).Sized(110, 40);
            row.AddCounter(Icons.Cash, out RichLabel price, 150);
            return (Label)price;
        })];
        pad.Add(new AutoCurrencyUI { _currencyTexts = prices });
        return pad.Add<AutoCurrencyTransaction>();
    }

    private static TriggerUnitExtension PopupZone(SceneObject pad, ItemSet money)
    {
        var opener = pad.Add<PopupOpener>();
        opener.reference.menuRes = Popup();
        return opener;
    }

    /// <summary>A sign in front of the pad with the price.</summary>
    /// <param name="column">Where more can be shown under the price.</param>
    private static MultipleCostPanel CostPanel(SceneObject pad, out UIRect column)
    {
        UIRect sign = Canvases.InWorld("price", 260, 130, 0.0085f, pad.Transform);
        sign.LocalPose = new Pose(new Vector3(0, 0.1f, -1.5f), Rotations.Euler(40, 0, 0));
        column = sign.AddColumn(6);
        UIRect counter = column.AddCounter(Icons.Cash, out RichLabel amount, 220);
        UIItem element = counter.SceneObject.Add(new UIItem { texts = [amount] });
        return new MultipleCostPanel { itemRes = element };
    }

    /// <summary>A card in the world with the price and a button to pay it, or word that the unit is at its last rank.</summary>
    private static UnitUpgradePopup Popup()
    {
        // Twice as tall as its card, which sits in the upper half, clear of the worker that stands beneath.
        UIRect root = Canvases.InWorld("upgrade popup", 300, 420, 0.005f);
        UIRect panel = root.AddPanel(300, 210).At(Dock.Top);
        // In a row of its own, which is hidden along with the price once there is nothing left to buy.
        UIRect counter = panel.AddRow().At(Dock.Top, y: -20).AddCounter(Icons.Cash, out RichLabel amount, 200);
        Button buy = panel.AddButton("Upgrade", Palette.Green, Icons.Upgrade, 240, 76).At(Dock.Bottom, y: 20);
        RichLabel maxed = panel.AddLabel("Top rank", 30).At(Dock.Bottom, y: 40);
        return root.SceneObject.Add(new UnitUpgradePopup
        {
            canvas = root.SceneObject.Require<Canvas>(),
            costCollection = new MultipleCostPanel { itemRes = counter.SceneObject.Add(new UIItem { texts = [amount] }) },
            upgradeButton = buy,
            maxedLabel = maxed.Transform,
            cameraOffset = 9f,
        });
    }
}
