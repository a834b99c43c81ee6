using Dravo.Brackton;
using Dravo.Content.Kit;
using Dravo.Core.Components;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.WenkIdle;

namespace Dravo.Content.Samples;

/// <summary>
/// The level of the idle sample: a shelf that fills with boxes, a counter that takes them in, a cash pile that earns money,
/// and three units, one of each upgrade style, bought by standing and paying bit by bit, by standing and waiting, and
/// through a popup. A worker walks past them all in turn on the yard's navigation mesh. A tap selects one of the three; a
/// fourth unit, behind the shelves, is bought by tapping it. The popup unit's top rank finishes the yard: it opens again
/// with its fence gone and a fifth unit in its place, bought in one go by walking in with the price.
/// </summary>
public static partial class IdleYard
{
    // The records that others' wires reach.
    private const int LastRankKey = 3, FinishKey = 9, FenceKey = 10;

    private static readonly Vector3 s_shelf = new(-8.2f, 0, 0.4f);
    private static readonly Vector3 s_counter = new(-5.2f, 0, 0.4f);
    private static readonly Vector3 s_pile = new(-6.7f, 0, -2.6f);
    private static readonly Vector3[] s_units = [new(-1f, 0, 2.2f), new(3f, 0, 2.2f), new(7f, 0, 2.2f)];
    private static readonly Vector3 s_zoneOffset = new(0, 0, -2.6f);
    private static readonly Vector3 s_tapUnit = new(-6.7f, 0, 7.4f);
    private static readonly Vector3 s_walkIn = new(11f, 0, 2.2f);

    // The corner where the mower starts its round of the strip in front of the units, which no errand crosses.
    private static readonly Vector3 s_mowed = new(1f, 0, -3.4f);

    /// <summary>The id of the yard in the sample's catalogue.</summary>
    public static ALevelSet.ID Id => ALevelSet.ID.New(0, 0);

    /// <summary>The money of the sample: one currency, shown as cash.</summary>
    public static ItemSet Money()
    {
        var money = new ItemSet { stackable = true };
        money.items.AddElement(new ItemSet.Item { name = "cash", sprite = Icons.Cash });
        return DataAsset.Create("idle cash", money);
    }

    public static BaseLevel Level(ItemSet money)
    {
        var level = new LevelBuilder("idle yard");
        level.Spawn(0, Yard(money));
        level.Add(1, Unit("Stop", IUnit.UpgradeStyle.Stop, Palette.Coral, money, ContinuousZone)).At(s_units[0]);
        level.Add(2, Unit("Loop", IUnit.UpgradeStyle.Loop, Palette.Teal, money, WaitingZone)).At(s_units[1]);
        UnitSpawnerComponent.Data lastRank =
            Unit("Last rank", IUnit.UpgradeStyle.ApplyLastLevel, Palette.Purple, money, PopupZone);
        lastRank.ranks = [new(), new(), new() { hasOutput = true }];
        level.Add(LastRankKey, lastRank).At(s_units[2])
            .Wire(UnitSpawnerComponent.Out.RankUnlocked + (RankCount - 1), FinishKey, LevelManagerComponent.In.Win);
        level.Spawn(4, Taps());
        level.Add(5, TapUnit(money)).At(s_tapUnit);
        level.Add(6, new NavMeshBracktonComponent.Data());
        level.Spawn(7, Worker(money)).At(s_workerStart);
        level.Add(8, Unit("Walk-in", IUnit.UpgradeStyle.Stop, Palette.Gold, money, WalkInZone)).At(s_walkIn)
            .Wire(UnitSpawnerComponent.Out.Gate, LastRankKey, UnitSpawnerComponent.In.RankState + (RankCount - 1));
        level.Add(FinishKey, new LevelManagerComponent.Data());
        level.Add(FenceKey, new OutSpawnPointComponent.Data { res = Fence().Transform, levelID = Id }).At(s_walkIn)
            .Wire(OutSpawnPointComponent.HiddenOutput, FenceKey, PrefabSpawnerComponent.In.GetTransform);
        level.Spawn(11, Mower()).At(s_mowed);
        return level.Build<BaseLevel>();
    }

    /// <summary>
    /// Everything but the units and the worker, in one template, so that its parts can know one another, on the ground that
    /// the navigation mesh is baked from.
    /// </summary>
    private static SceneObject Yard(ItemSet money)
    {
        SceneObject yard = Template.Create("yard");
        yard.Add(new BoxCollider3D { Center = new Vector3(1.5f, -0.5f, 2.5f), Size = new Vector3(30f, 1f, 20f) });
        Item box = Template.Create("box").Add<Item>();
        box.SceneObject.Show(new Model("box").Box(Palette.Cardboard, 0.4f, 0.34f, 0.4f).Box(Palette.Cream, 0.08f, 0.35f, 0.41f));

        GridItemStack shelf = Shelf(yard, "shelf", s_shelf, Palette.Blue);
        GridItemStack counter = Shelf(yard, "counter", s_counter, Palette.Orange);
        Zone<AutoItemDepositer>(shelf);
        Zone<AutoItemCollector>(counter);
        yard.Add(new ItemSpawner { stack = shelf, itemReferences = [box], spawnCooldown = 2f, startItemCount = 6 });
        yard.Add(new Pickup { counter = counter });

        MoneyItemStack pile = Pile(yard, money);
        yard.Add(new CashDrip { pile = pile });
        return yard;
    }

    /// <summary>A mower that goes round and round the strip in front of the units, resting a moment at each corner.</summary>
    private static SceneObject Mower()
    {
        SceneObject mower = Template.Create("mower");
        mower.Show(new Model("mower").Box(Palette.Red, 0.7f, 0.32f, 0.9f, bevel: 0.06f).At(0, 0.12f, 0)
            .Box(Palette.Charcoal, 0.78f, 0.08f, 0.5f).At(0, 0.08f, 0.25f)
            .Box(Palette.Leaf, 0.5f, 0.34f, 0.36f, bevel: 0.05f).At(0, 0.2f, -0.52f)
            .Cylinder(Palette.Ink, 0.12f, 0.08f, sides: 10).Turn(z: 90).At(-0.38f, 0.12f, 0.32f).MirrorX().Repeat(2, z: -0.64f)
            .Sphere(Palette.Yellow, 0.07f).At(0, 0.47f, 0.3f));
        NavAgent agent = mower.Add(new NavAgent { Speed = 1.6f, TurnSpeed = 240f });
        mower.Add(new MovableItem
        {
            navMeshAgent = agent,
            MovementMode = MovableItem.MoveMode.FollowPath,
            waitingStateInfo = new(0.3f, 0.6f),
        });
        mower.Add(new Mowing { corners = [new(9, 0, 0), new(9, 0, -1.2f), new(0, 0, -1.2f), Vector3.Zero] });
        return mower;
    }

    /// <summary>A fence round the lot of the walk-in unit, which stands until the yard has been finished once.</summary>
    private static SceneObject Fence()
    {
        SceneObject fence = Template.Create("fence");
        fence.Show(new Model("fence")
            .Box(Palette.Wood, 0.12f, 0.9f, 0.12f).At(-1.4f, 0, -1.4f).Repeat(4, x: 0.93f).Repeat(2, z: 2.8f)
            .Box(Palette.Wood, 0.12f, 0.9f, 0.12f).At(-1.4f, 0, -0.47f).Repeat(2, x: 2.8f).Repeat(2, z: 0.93f)
            .Box(Palette.White, 2.9f, 0.12f, 0.06f).At(0, 0.6f, -1.4f).Repeat(2, z: 2.8f)
            .Box(Palette.White, 0.06f, 0.12f, 2.9f).At(-1.4f, 0.6f, 0).Repeat(2, x: 2.8f));
        fence.AddText("Opens when the yard is done", new Vector3(0, 1.5f, -1.4f), 0.26f);
        return fence;
    }

    private static GridItemStack Shelf(SceneObject yard, string name, Vector3 position, Color color)
    {
        SceneObject stand =
            yard.AddModel(new Model($"{name} pad").Tile(color, 1.8f, 1.8f), position, material: Materials.Translucent);
        stand.Add(new BoxCollider3D { IsTrigger = true, Center = new Vector3(0, 0.5f, 0), Size = new Vector3(1.8f, 1, 1.8f) });
        Model table = new Model(name).Box(Palette.Wood, 1.9f, 0.1f, 1.1f).At(0, 0.7f, 0)
            .Box(Palette.DarkWood, 0.12f, 0.7f, 0.12f).At(-0.85f, 0, -0.45f).Repeat(2, x: 1.7f).Repeat(2, z: 0.9f);
        SceneObject top = stand.AddModel(table, new Vector3(0, 0, 1.6f)).AddChild("top", new Vector3(0, 0.8f, 0));
        UIRect sign = Canvases.InWorld($"{name} fill", 200, 70, 0.0085f, stand.Transform);
        sign.LocalPose = new Pose(new Vector3(0, 2f, 1.6f), Rotations.Euler(40, 0, 0));
        sign.AddCounter(Icons.Parcel, out RichLabel fill, 180);
        GridItemStack stack = stand.Add(new GridItemStack
        {
            deactivateItems = false,
            maxCount = 12,
            bottomItemCount = new Int2(3, 2),
            gridDimension = new Vector3(0.5f, 0.36f, 0.45f),
            itemParent = top.Transform,
            animator = stand.Add<ItemStackAnimator>(),
        });

        // Also has the zone report the worker again once boxes arrive while it stands there.
        stand.Add(new ItemCollectorUI { depotUIText = fill, stackCollider = stand.Require<BoxCollider3D>() });
        return stack;
    }

    private static void Zone<T>(GridItemStack stack)
        where T : ItemTransferZone, new()
    {
        T zone = stack.SceneObject.Add(new T { stack = stack, trigger = stack.SceneObject.Require<BoxCollider3D>() });
        zone.depositFrequency = 3f;
    }

    private static MoneyItemStack Pile(SceneObject yard, ItemSet money)
    {
        SceneObject spot =
            yard.AddModel(new Model("pile pad").Tile(Palette.Money, 1.8f, 1.8f), s_pile, material: Materials.Translucent);
        BoxCollider3D trigger = spot.Add(new BoxCollider3D
        {
            IsTrigger = true,
            Center = new Vector3(0, 0.5f, 0),
            Size = new Vector3(1.8f, 1, 1.8f),
        });
        (int Value, Color Color, float Width)[] notes =
            [(1, Palette.Lime, 0.4f), (10, Palette.Money, 0.46f), (50, Palette.Leaf, 0.5f)];
        MoneyItemStack pile = spot.Add(new MoneyItemStack
        {
            deactivateItems = false,
            bottomItemCount = new Int2(2, 2),
            gridDimension = new Vector3(0.56f, 0.1f, 0.34f),
            itemParent = spot.AddChild("notes", new Vector3(0, 0.06f, 0)).Transform,
            moneyItems = [.. notes.Select(note => new MoneyItemStack.MoneyItem
            {
                minValue = new ItemCluster(money) { items = [new(0, note.Value)] },
                item = Note(note.Value, note.Color, note.Width),
            })],
        });
        spot.Add(new WalletItemDepositor { stack = pile, trigger = trigger, maxDepositMoney = 60 });
        return pile;
    }

    private static Item Note(int value, Color color, float width)
    {
        Item note = Template.Create($"note of {value}").Add<Item>();
        note.SceneObject.Show(new Model($"note of {value}").Box(color, width, 0.09f, 0.28f, bevel: 0.02f)
            .Box(Palette.White, 0.1f, 0.1f, 0.12f));
        return note;
    }
}
