using System.Globalization;
using Dravo.Brackton;
using Dravo.Content.Game.Town;
using Dravo.Content.Kit;
using Dravo.Core.Components;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.UI;

namespace Dravo.Content.Game.House;

/// <summary>
/// The street of the four houses: the worker walks in from the house it left, buys the next house by standing in front
/// of it with the money, and walks in at its door. The record keys are the keys of saved progress: never renumber them.
/// </summary>
public static class NeighbourhoodLevel
{
    /// <summary>The houses stand across the street from the camera, turned so that their doors face it.</summary>
    public static readonly Quaternion HouseTurn = Rotations.Euler(0f, 180f, 0f);

    /// <summary>What the second, third and fourth houses cost; each costs more than the one before.</summary>
    public const int SecondHousePrice = 300;
    public const int ThirdHousePrice = 25000;
    public const int FourthHousePrice = 36500;

    public static readonly Vector3 WorkerStart = new(0f, 0f, -1f);
    public static readonly Vector3 FirstHouse = new(-8f, 0f, 7f);
    public static readonly Vector3 SecondHouse = new(8f, 0f, 7f);
    public static readonly Vector3 ThirdHouse = new(24f, 0f, 7f);
    public static readonly Vector3 FourthHouse = new(41f, 0f, 7f);

    // The street runs along x from west to east, and as far from its middle line each way along z.
    private const float West = -18f;
    private const float East = 52f;
    private const float Half = 18f;
    private const float Middle = (West + East) / 2f;
    private const float Length = East - West;

    /// <summary>The houses in the order they are bought: where each is, and what it costs.</summary>
    public static IReadOnlyList<(ALevelSet.ID Id, Vector3 At, int Price)> Houses =>
    [
        (GameCatalogue.FirstHouse, FirstHouse, 0),
        (GameCatalogue.SecondHouse, SecondHouse, SecondHousePrice),
        (GameCatalogue.ThirdHouse, ThirdHouse, ThirdHousePrice),
        (GameCatalogue.FourthHouse, FourthHouse, FourthHousePrice),
    ];

    // Each house's front, and the footprint of its walls: their size and where their middle lies from the house's origin.
    private static (string Name, Model Front, Vector3 Size, float Offset)[] Fronts =>
    [
        ("first house", HouseFronts.Cottage, new Vector3(6f, 3f, 5f), 0f),
        ("second house", HouseFronts.Bungalow, new Vector3(8.4f, 3f, 5.6f), 0f),
        ("third house", HouseFronts.TownHouse, new Vector3(5.8f, 3f, 5.2f), 0f),
        ("fourth house", HouseFronts.Villa, new Vector3(11.8f, 3f, 6.2f), -1f),
    ];

    public static BaseLevel Level => Shared.Once(() =>
    {
        var level = new LevelBuilder("neighbourhood");
        level.Add(0, new NavMeshBracktonComponent.Data());
        level.Spawn(1, Street);
        level.Add(2, new GameComponentNeighbour.Data { controlRes = GameAssets.Joystick, cameraOrthographicSize = 11f })
            .Wire(0, 3, PrefabSpawnerComponent.In.GetTransform)
            .Wire(1, 4, BasicCameraComponent.In.GetSelf);
        level.Spawn(3, HouseCast.Worker).At(WorkerStart);
        level.Add(4, HouseLevels.Camera());

        // The first two houses keep their keys, and so their places; the later ones follow them, ahead of the boundaries and
        // the banners, which keep no progress.
        int[] houseKeys = [10, 11, 12, 13];
        int[] bannerKeys = [30, 31, 32, 33];
        IReadOnlyList<(ALevelSet.ID Id, Vector3 At, int Price)> houses = Houses;
        for (int i = 0; i < houses.Count; i++)
        {
            (ALevelSet.ID id, Vector3 at, int price) = houses[i];
            House(level, houseKeys[i], Fronts[i].Name, Fronts[i].Front, id, price, owned: i == 0).At(at).Rotated(HouseTurn)
                .Wire(OutCashPointComponent.c_outputOffset, bannerKeys[i], PrefabSpawnerComponent.In.Show);
            level.Spawn(bannerKeys[i], FinishedBanner).At(at + new Vector3(0f, 4.5f, 0f));
        }

        level.Spawn(20, Boundary("north", new Vector3(Length, 3f, 0.6f))).At(Middle, 0f, Half);
        level.Spawn(21, Boundary("south", new Vector3(Length, 3f, 0.6f))).At(Middle, 0f, -Half);
        level.Spawn(22, Boundary("east", new Vector3(0.6f, 3f, 2 * Half))).At(East, 0f, 0f);
        level.Spawn(23, Boundary("west", new Vector3(0.6f, 3f, 2 * Half))).At(West, 0f, 0f);
        return level.Build<BaseLevel>();
    });

    private static LevelEntry House(LevelBuilder level, int key, string name, Model front, ALevelSet.ID id, int price, bool owned)
    {
        var cost = new ItemCluster(GameAssets.Money);
        cost.items.Add(new ItemCluster.ItemContent(0, price));
        return level.Add(key, new OutCashPointComponent.Data
        {
            res = HouseTemplate(name, front, price).Transform,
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
    private static OutCashPointScript HouseTemplate(string name, Model front, int cost) => Shared.Once(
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

            // The sign's face is toward +z, the house's front; its text is turned with the house, to read from the street.
            SceneObject sign = buy.AddChild("sign text", new Vector3(2f, 0f, 0.07f));
            sign.Transform.LocalRotation = HouseTurn;
            sign.AddText("FOR SALE", new Vector3(0f, 1.19f, 0f), 0.17f);
            sign.AddText(cost.ToString(CultureInfo.InvariantCulture), new Vector3(0f, 0.93f, 0f), 0.26f);
            UIRect panel = Canvases.InWorld("price", 260f, 120f, unitLength: 0.02f, parent: buy.Transform);
            panel.LocalPosition = new Vector3(0f, 2.8f, 0f);

            // The house is turned to face the street; its price faces the street with it.
            panel.LocalRotation = HouseTurn;
            UIItem price = panel.AddCounter(Icons.Coin, out RichLabel amount, 220f).At(Dock.Center)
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
        marker.AddText("Walk in!", new Vector3(0f, 2.2f, 0f), 0.5f);
        return house.Add(new BobbingMarker { marker = marker });
    }

    private static SceneObject Street => Shared.Once(() =>
    {
        SceneObject root = Template.Create("street");
        root.Add(new BoxCollider3D { Size = new Vector3(Length, 1f, 2 * Half), Center = new Vector3(Middle, -0.5f, 0f) });

        // The houses' walls stand here rather than on the houses, which show only after the navigation mesh is baked.
        IReadOnlyList<(ALevelSet.ID Id, Vector3 At, int Price)> houses = Houses;
        for (int i = 0; i < houses.Count; i++)
        {
            (_, _, Vector3 size, float offset) = Fronts[i];
            root.AddChild("house walls", houses[i].At + new Vector3(offset, 0f, 0f))
                .Add(new BoxCollider3D { Size = size, Center = new Vector3(0f, size.Y / 2f, 0f) });
        }

        root.AddModel(new Model("lawn").Tile(Palette.Grass.Lighter(0.1f), Length, 2 * Half).At(Middle, 0f, 0f));
        root.AddModel(new Model("mown stripes").Tile(Palette.Grass.Lighter(0.16f), Length, 1.2f).At(Middle, 0.004f, -5.6f)
            .Repeat(5, z: -2.4f));
        root.AddModel(StreetPieces.Road(length: Length), new Vector3(Middle, 0.01f, 0.5f));

        // Fences along the front gardens, with a gap at each house's path and buy zone.
        foreach ((float from, float to) in new[]
        {
            (-17.6f, -11.6f),
            (-3.8f, 3.2f),
            (12.6f, 19.2f),
            (28.8f, 35.2f),
            (47.6f, 51.6f),
        })
        {
            root.AddModel(StreetPieces.Fence(posts: (int)((to - from) / 0.36f)), new Vector3(from, 0f, 6.4f));
        }

        root.AddModel(StreetPieces.Fence(posts: (int)((Length - 1f) / 0.36f)), new Vector3(West + 0.6f, 0f, -11f));
        foreach (Vector3 tree in new[]
                 {
                     new Vector3(-14f, 0f, 10f), new Vector3(15.5f, 0f, 12f), new Vector3(-2f, 0f, 11f),
                     new Vector3(-13f, 0f, -7.5f), new Vector3(-5f, 0f, -8.5f), new Vector3(5.5f, 0f, -7.8f),
                     new Vector3(14f, 0f, -8.6f), new Vector3(-9f, 0f, -14.5f), new Vector3(9f, 0f, -15f),
                     new Vector3(31.5f, 0f, 11.5f), new Vector3(22f, 0f, -8f), new Vector3(33f, 0f, -7.6f),
                     new Vector3(49f, 0f, 12f), new Vector3(44f, 0f, -8.4f), new Vector3(27f, 0f, -15f),
                     new Vector3(40f, 0f, -14.6f),
                 })
        {
            root.AddModel(StreetPieces.Tree, tree);
        }

        foreach (Vector3 bush in new[]
                 {
                     new Vector3(-15.5f, 0f, 7.8f), new Vector3(-2.5f, 0f, 7.6f), new Vector3(2.2f, 0f, 8f),
                     new Vector3(15f, 0f, 8f), new Vector3(-9f, 0f, -8f), new Vector3(0f, 0f, -8.2f),
                     new Vector3(10f, 0f, -7.4f), new Vector3(-15f, 0f, -14f), new Vector3(19f, 0f, 8.2f),
                     new Vector3(29f, 0f, 7.8f), new Vector3(27.5f, 0f, -7.8f), new Vector3(38f, 0f, -8f),
                     new Vector3(48.5f, 0f, 7.8f), new Vector3(50f, 0f, -8.4f),
                 })
        {
            root.AddModel(StreetPieces.Bush, bush);
        }

        root.AddModel(StreetPieces.Car(Palette.Coral), new Vector3(-11f, 0f, 1.5f), yaw: 90f);
        root.AddModel(StreetPieces.Car(Palette.Teal), new Vector3(12f, 0f, -1.4f), yaw: -90f);
        root.AddModel(StreetPieces.Car(Palette.Yellow), new Vector3(-4.5f, 0f, -1.4f), yaw: -90f);
        root.AddModel(StreetPieces.Car(Palette.Blue), new Vector3(30f, 0f, 1.5f), yaw: 90f);
        root.AddModel(StreetPieces.Car(Palette.Purple), new Vector3(46f, 0f, -1.4f), yaw: -90f);
        foreach (float x in new[] { -12f, 0f, 12f, 24f, 36f, 48f })
        {
            root.AddModel(StreetPieces.StreetLamp, new Vector3(x, 0f, -4.4f));
        }

        foreach (float x in new[] { 0f, 16f, 32f })
        {
            root.AddModel(StreetPieces.StreetLamp, new Vector3(x, 0f, 5.6f), yaw: 180f);
        }

        // A mailbox by each house's path, clear of its buy zone and its cash pile.
        foreach ((_, Vector3 at, _) in houses)
        {
            root.AddModel(StreetPieces.Mailbox, at + new Vector3(2f, 0f, -2.8f));
        }

        return root;
    });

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
