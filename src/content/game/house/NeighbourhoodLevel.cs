using Dravo.Brackton;
using Dravo.Content.Game.Town;
using Dravo.Content.Kit;
using Dravo.Core.Components;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.UI;

namespace Dravo.Content.Game.House;

/// <summary>
/// The street of the houses that <see cref="HouseList"/> lists: the worker walks in from the house it left, buys the next
/// house by standing in front of it with the money, and walks in at its door. The record keys are the keys of saved
/// progress: never renumber them.
/// </summary>
public static class NeighbourhoodLevel
{
    /// <summary>The houses stand across the street from the camera, turned so that their doors face it.</summary>
    public static readonly Quaternion HouseTurn = Rotations.Euler(0f, 180f, 0f);

    public static readonly Vector3 WorkerStart = new(0f, 0f, -1f);

    // Each house's record takes the next key from 10, and its banner the next from 30; the boundaries keep 20 to 23.
    private const int FirstHouseKey = 10;
    private const int FirstBannerKey = 30;
    private const int MostHouses = 10;

    /// <summary>The houses in the order they are bought: where each is, and what it costs.</summary>
    public static IReadOnlyList<(ALevelSet.ID Id, Vector3 At, int Price)> Houses { get; } =
        [.. HouseList.All.Select((house, i) => (HouseList.PlaceOf(i), AlongStreet(house.Street), house.Price))];

    /// <summary>Where a house stands, by its place along the street.</summary>
    public static Vector3 AlongStreet(float x) => new(x, 0f, NeighbourhoodStreet.HouseLine);

    public static BaseLevel Level => Shared.Once(() =>
    {
        var level = new LevelBuilder("neighbourhood");
        level.Add(0, new NavMeshBracktonComponent.Data());
        level.Spawn(1, NeighbourhoodStreet.Ground);
        level.Add(2, new GameComponentNeighbour.Data { controlRes = GameAssets.Joystick, cameraOrthographicSize = 11f })
            .Wire(0, 3, PrefabSpawnerComponent.In.GetTransform)
            .Wire(1, 4, BasicCameraComponent.In.GetSelf);
        level.Spawn(3, HouseCast.Worker).At(WorkerStart);
        level.Add(4, HouseLevels.Camera());

        // The first two houses keep their keys, and so their places; the later ones follow them, ahead of the boundaries and
        // the banners, which keep no progress.
        if (Houses.Count > MostHouses)
        {
            throw new InvalidOperationException($"The street has keys for {MostHouses} houses, not {Houses.Count}.");
        }

        for (int i = 0; i < Houses.Count; i++)
        {
            (ALevelSet.ID id, Vector3 at, int price) = Houses[i];
            HousePlan plan = HouseList.All[i].Plan();
            House(level, FirstHouseKey + i, plan.Name, plan.Front, id, price, owned: i == 0).At(at).Rotated(HouseTurn)
                .Wire(OutCashPointComponent.c_outputOffset, FirstBannerKey + i, PrefabSpawnerComponent.In.Show);
            level.Spawn(FirstBannerKey + i, FinishedBanner).At(at + new Vector3(0f, 4.5f, 0f));
        }

        (float west, float east, float half) = (NeighbourhoodStreet.West, NeighbourhoodStreet.East, NeighbourhoodStreet.Half);
        float middle = (west + east) / 2f, length = east - west;
        level.Spawn(20, Boundary("north", new Vector3(length, 3f, 0.6f))).At(middle, 0f, half);
        level.Spawn(21, Boundary("south", new Vector3(length, 3f, 0.6f))).At(middle, 0f, -half);
        level.Spawn(22, Boundary("east", new Vector3(0.6f, 3f, 2 * half))).At(east, 0f, 0f);
        level.Spawn(23, Boundary("west", new Vector3(0.6f, 3f, 2 * half))).At(west, 0f, 0f);
        return level.Build<BaseLevel>();
    });

    private static LevelEntry House(LevelBuilder level, int key, string name, Model front, ALevelSet.ID id, int price, bool owned)
    {
        var cost = new ItemCluster(GameAssets.Money);
        cost.items.Add(new ItemCluster.ItemContent(0, price));
        return level.Add(key, new OutCashPointComponent.Data
        {
            res = HouseTemplate(name, front).Transform,
            levelID = id,
            defaultRank = owned ? 1 : -1,
            ranks =
            [
                new UnitSpawnerComponent.Data.RankData(),
                new UnitSpawnerComponent.Data.RankData { costOverride = price > 0 ? cost : null },
                new UnitSpawnerComponent.Data.RankData(),
            ],
        });
    }

    /// <summary>A house with its door zone, the zone that buys it, and the pile where a finished house pays.</summary>
    private static OutCashPointScript HouseTemplate(string name, Model front) => Shared.Once(
        () =>
        {
            SceneObject root = Template.Create(name);
            root.AddModel(front);
            SceneObject door = root.AddChild("door", new Vector3(0f, 0f, 2.9f));
            door.Layer = HouseCast.CharacterLayer;
            BoxCollider3D entry = door.Add(new BoxCollider3D
            {
                IsTrigger = true,
                Size = new Vector3(1.8f, 2f, 0.8f),
                Center = new Vector3(0f, 1f, 0f),
            });
            door.AddModel(new Model("doormat").Tile(Palette.Red, 1.8f, 0.8f).At(0f, 0.012f, 0f));

            SceneObject buy = root.AddChild("buy zone", new Vector3(3.4f, 0f, 4.4f));
            buy.Layer = HouseCast.CharacterLayer;
            buy.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(2.4f, 2f, 2.4f), Center = new Vector3(0f, 1f, 0f) });
            buy.AddModel(HouseRooms.Mat("buy mat", Palette.Orange, 2.4f, HouseRooms.Coin));
            buy.AddModel(StreetPieces.ForSaleSign, new Vector3(1.5f, 0f, 0f));

            // Letters that fit the sign's board would be too small to read from the street: the words stand over the mat,
            // on the panel with the price.
            UIRect panel = Canvases.InWorld("price", 260f, 170f, unitLength: 0.02f, parent: buy.Transform);
            // High enough that the worker on the mat shows whole beneath it: the panel would give way to the worker there.
            panel.LocalPosition = new Vector3(0f, 4.5f, 0f);

            // The house is turned to face the street; its price faces the street with it.
            panel.LocalRotation = HouseTurn;
            panel.AddLabel("For sale", 44f).Sized(260f, 54f).At(Dock.Top);
            UIItem price = panel.AddCounter(Icons.Coin, out RichLabel amount, 220f).At(Dock.Center, y: -8f)
                .SceneObject.Add(new UIItem { texts = [amount] });
            panel.AddBar(out Image fill, 220f, 24f, Palette.Yellow).At(Dock.Bottom, y: 10f);
            fill.Fill = ImageFill.LeftToRight;
            fill.FillAmount = 0f;
            var script = root.Add(new OutCashPointScript
            {
                homeEntry = entry,
                spawnPoint = new Vector3(0f, 0f, 5.5f),
                progress = GameAssets.Progress,
            });
            script.buyHomeUpgrader = buy.Add(new OnStandContinuousUnitUpgrader
            {
                contextOwner = script,
                panel = new MultipleCostPanel { itemRes = price },
                fillImage = fill,
            });
            MoneyItemStack cash = HouseCash.CashPile(root, new Vector3(-3.4f, 0f, 4.4f));
            script.incomeUpdater = cash.SceneObject.Add(new IncomeUpdater { stack = cash });
            script.tutorialArrowParticle = root.Add(new ReusableGroup
            {
                items = [root.AddChild("arrow sparkles", new Vector3(0f, 3.4f, 3f)).AddParticleEffect(Particles.Sparkles),
                    Marker(root)],
            });
            script.boughtHomeParticle =
                root.AddChild("bought", new Vector3(0f, 2f, 3f)).AddParticleEffect(Particles.Confetti, Particles.Stars);
            return script;
        },
        name);

    // A big arrow over the door of the house to go to next, and what to do there, shown while the house waits to be furnished.
    private static BobbingMarker Marker(SceneObject house)
    {
        SceneObject marker = house.AddChild("marker", new Vector3(0f, 2.3f, 4.2f));
        marker.Transform.LocalRotation = HouseTurn;
        marker.AddModel(new Model("marker arrow")
            .Extrude(Palette.Orange.Darker(0.2f), Outlines.Arrow(1.25f, 1.65f), 0.16f, bevel: 0.03f).Turn(z: 180f)
                .At(0f, 0.85f, 0.02f)
            .Extrude(Palette.Yellow, Outlines.Arrow(1f, 1.4f), 0.2f, bevel: 0.03f).Turn(z: 180f).At(0f, 0.85f, -0.02f));
        marker.AddText("Walk in!", new Vector3(0f, 2.2f, 0f), 0.65f);
        return house.Add(new BobbingMarker { marker = marker });
    }

    /// <summary>A wall at the edge of the street that shows only while the worker pushes against it.</summary>
    private static SceneObject Boundary(string name, Vector3 size) => Shared.Once(
        () =>
        {
            SceneObject root = Template.Create(name + " boundary");
            var center = new Vector3(0f, size.Y / 2f, 0f);
            root.Add(new BoxCollider3D { Size = size, Center = center });
            root.Add(new BoxCollider3D { IsTrigger = true, Size = size + new Vector3(1.2f, 0f, 1.2f), Center = center });
            MeshRenderer wall =
                root.AddModel(new Model("glass").Box(Palette.SkyBlue, size.X, size.Y, size.Z), material: Materials.Translucent)
                .Get<MeshRenderer>()!;
            root.Add(new OutMovementLimiterScript { limiterMeshRenderer = [wall] });
            return root;
        },
        name);

    /// <summary>Shown over a finished house.</summary>
    private static SceneObject FinishedBanner => Shared.Once(() =>
    {
        SceneObject root = Template.Create("finished banner");
        root.AddText("Furnished!", Vector3.Zero, 0.6f);
        root.AddModel(new Model("star").Extrude(Palette.Gold, Outlines.Star(0.5f, 0.25f), 0.1f), new Vector3(0f, 0.8f, 0f));
        root.Add<StartsHidden>();
        return root;
    });
}
