using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.WenkIdle;

namespace Dravo.Content.Samples;

/// <summary>
/// The level of the idle sample: a shelf that hands out boxes, a counter that takes them in, a cash pile that earns money,
/// and three units, one of each upgrade style, bought by standing and paying bit by bit, by standing and waiting, and
/// through a popup. A worker walks past them all in turn. A tap selects one of the three; a fourth unit, behind the shelves,
/// is bought by tapping it.
/// </summary>
public static partial class IdleYard
{
    private static readonly Vector3 s_shelf = new(-8.2f, 0, 0.4f);
    private static readonly Vector3 s_counter = new(-5.2f, 0, 0.4f);
    private static readonly Vector3 s_pile = new(-6.7f, 0, -2.6f);
    private static readonly Vector3[] s_units = [new(-1f, 0, 2.2f), new(3f, 0, 2.2f), new(7f, 0, 2.2f)];
    private static readonly Vector3 s_zoneOffset = new(0, 0, -2.6f);
    private static readonly Vector3 s_tapUnit = new(-6.7f, 0, 7.4f);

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
        level.Add(3, Unit("Last rank", IUnit.UpgradeStyle.ApplyLastLevel, Palette.Purple, money, PopupZone)).At(s_units[2]);
        level.Spawn(4, Taps());
        level.Add(5, TapUnit(money)).At(s_tapUnit);
        return level.Build<BaseLevel>();
    }

    /// <summary>Everything but the units, in one template, so that its parts can know one another.</summary>
    private static SceneObject Yard(ItemSet money)
    {
        SceneObject yard = Template.Create("yard");
        Item box = Template.Create("box").Add<Item>();
        box.SceneObject.Show(new Model("box").Box(Palette.Cardboard, 0.4f, 0.34f, 0.4f).Box(Palette.Cream, 0.08f, 0.35f, 0.41f));

        GridItemStack shelf = Shelf(yard, "shelf", s_shelf, Palette.Blue);
        GridItemStack counter = Shelf(yard, "counter", s_counter, Palette.Orange);
        Zone<AutoItemDepositer>(shelf);
        Zone<AutoItemCollector>(counter);
        yard.Add(new Restocker { shelf = shelf, counter = counter, box = box });

        MoneyItemStack pile = Pile(yard, money);
        yard.Add(new CashDrip { pile = pile });
        Worker(yard, money);
        return yard;
    }

    private static GridItemStack Shelf(SceneObject yard, string name, Vector3 position, Color color)
    {
        SceneObject stand = yard.AddModel(new Model($"{name} pad").Tile(color, 1.8f, 1.8f), position, material: Materials.Translucent);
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
        SceneObject spot = yard.AddModel(new Model("pile pad").Tile(Palette.Money, 1.8f, 1.8f), s_pile, material: Materials.Translucent);
        BoxCollider3D trigger = spot.Add(new BoxCollider3D { IsTrigger = true, Center = new Vector3(0, 0.5f, 0), Size = new Vector3(1.8f, 1, 1.8f) });
        (int Value, Color Color, float Width)[] notes = [(1, Palette.Lime, 0.4f), (10, Palette.Money, 0.46f), (50, Palette.Leaf, 0.5f)];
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

    /// <summary>A pawn with a stack on its back and a wallet, each on a trigger of its own.</summary>
    private static void Worker(SceneObject yard, ItemSet money)
    {
        SceneObject worker = yard.AddModel(
            new Model("worker").Capsule(Palette.Blue, 0.36f, 1.3f, sides: 12).Box(Palette.Ink, 0.46f, 0.16f, 0.22f).At(0, 0.92f, 0.28f),
            new Vector3(-3, 0, -2.6f));
        SceneObject load = Carried(worker, "load", new Vector3(0, 0.5f, -0.6f));
        load.Add(new VerticalItemStack
        {
            detectable = true,
            deactivateItems = false,
            maxCount = 3,
            heightOffset = 0.36f,
            itemParent = load.Transform,
            animator = load.Add<ItemStackAnimator>(),
        });
        WalletComponent wallet = Carried(worker, "wallet", new Vector3(0, 0.5f, 0)).Add(new WalletComponent
        {
            moneyUnits = money,
            persistent = true,
        });
        worker.Add(new Errand
        {
            wallet = wallet,
            stops = [s_shelf, s_counter, s_pile, .. s_units.Select(unit => unit + s_zoneOffset)],
            waits = [1.6f, 1.6f, 3f, 2.6f, 3f, 3f],
        });
    }

    private static SceneObject Carried(SceneObject worker, string name, Vector3 position)
    {
        SceneObject part = worker.AddChild(name, position);
        part.Add(new Body3D { IsKinematic = true, UseGravity = false });
        part.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(0.6f, 0.6f, 0.6f) });
        return part;
    }
}
