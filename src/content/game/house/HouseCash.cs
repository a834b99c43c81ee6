using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Content.Game.House;

/// <summary>
/// The cash piles of rooms: bundles of bank notes that stack up as a room earns, and burst when they are collected.
/// </summary>
public static class HouseCash
{
    /// <summary>Bank notes of 1, 10, 100 and 1000, for the cash piles.</summary>
    public static MoneyItemStack.MoneyItem[] Notes => Shared.Once(() => new[] { 1, 10, 100, 1000 }.Select(Note).ToArray());

    /// <summary>Bank notes flying off a pile, with the ring of a till.</summary>
    public static AReusableItem Burst =>
        Shared.Once(() => Template.Create("cash burst").AddBurstEffect(Sounds.Cash, Particles.Cash));

    /// <summary>A cash pile with its zone that hands the money to the worker's wallet.</summary>
    public static MoneyItemStack CashPile(SceneObject parent, Vector3 position)
    {
        SceneObject root = parent.AddChild("cash pile", position);
        MoneyItemStack pile = root.Add(new MoneyItemStack
        {
            itemParent = root.Transform,
            bottomItemCount = new Int2(2, 2),
            gridDimension = new Vector3(0.62f, 0.08f, 0.37f),
            maxCount = 40,
            moneyItems = Notes,

            // The notes are the pile: they show while it holds them.
            deactivateItems = false,

            // Laying the whole pile out again takes it away and puts it back, and each taking bursts.
            checkStackForBiggerDenominaton = false,
            incomeCollectedEffect = new ReusableReference(Burst),
        });
        BoxCollider3D trigger = root.Add(new BoxCollider3D
        {
            IsTrigger = true,
            Size = new Vector3(2f, 2f, 2f),
            Center = new Vector3(0f, 1f, 0f),
        });

        // A late house's rooms earn several thousand a second and leave hundreds of thousands on a pile between two visits,
        // most of it on the top note once the pile is full. Handed over a thousand at a time, that kept the worker standing
        // at a pile for a minute; at this rate it takes some 40,000 a second, far ahead of what the rooms earn.
        root.Add(new WalletItemDepositor { stack = pile, trigger = trigger, cooldown = 0.1f, maxDepositMoney = 5000 });
        root.AddModel(HouseRooms.Mat("cash mat", Palette.Pine, 1.8f, new Model()));
        return pile;
    }

    /// <summary>A banded bundle in the colour of its value, which the cells of a pile fit.</summary>
    private static MoneyItemStack.MoneyItem Note(int value)
    {
        Color color = value switch { 1 => Palette.Money, 10 => Palette.Teal, 100 => Palette.Blue, _ => Palette.Gold };
        SceneObject note = Template.Create($"note {value}");
        note.AddModel(new Model("note")
            .Box(color.Darker(0.15f), 0.56f, 0.06f, 0.32f, bevel: 0.012f)
            .Tile(color.Lighter(0.25f), 0.49f, 0.25f).At(0f, 0.061f, 0f)
            .Tile(color.Lighter(0.55f), 0.14f, 0.14f).At(0.13f, 0.063f, 0f)
            .Block(Palette.Cream, 0.1f, 0.068f, 0.33f).At(-0.08f, -0.002f, 0f));
        var cost = new ItemCluster(GameAssets.Money);
        cost.items.Add(new ItemCluster.ItemContent(0, value));
        return new MoneyItemStack.MoneyItem { minValue = cost, item = note.Add<Item>() };
    }
}
