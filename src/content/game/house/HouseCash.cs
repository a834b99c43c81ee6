using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Content.Game.House;

/// <summary>The cash piles of rooms: bundles of bank notes that stack up as a room earns, and burst when they are collected.</summary>
public static class HouseCash
{
    /// <summary>Bank notes of 1, 10, 100 and 1000, for the cash piles.</summary>
    public static MoneyItemStack.MoneyItem[] Notes => Shared.Once(() => new[] { 1, 10, 100, 1000 }.Select(Note).ToArray());

    /// <summary>Bank notes flying off a pile, with the ring of a till.</summary>
    public static AReusableItem Burst => Shared.Once(() => Template.Create("cash burst").AddBurstEffect(Sounds.Cash, Particles.Cash));

    /// <summary>A cash pile with its zone that hands the money to the worker's wallet.</summary>
    public static MoneyItemStack CashPile(SceneObject parent, Vector3 position)
    {
        SceneObject root = parent.AddChild("cash pile", position);
        MoneyItemStack pile = root.Add(new MoneyItemStack
        {
            itemParent = root.Transform,
            bottomItemCount = new Int2(2, 2),
            gridDimension = new Vector3(0.5f, 0.08f, 0.3f),
            maxCount = 40,
            moneyItems = Notes,

            // Laying the whole pile out again takes it away and puts it back, and each taking bursts.
            checkStackForBiggerDenominaton = false,
            incomeCollectedEffect = new ReusableReference(Burst),
        });
        BoxCollider3D trigger = root.Add(new BoxCollider3D { IsTrigger = true, Size = new Vector3(2f, 2f, 2f), Center = new Vector3(0f, 1f, 0f) });
        root.Add(new WalletItemDepositor { stack = pile, trigger = trigger, cooldown = 0.1f, maxDepositMoney = 1000 });
        root.AddModel(HouseRooms.Mat("cash mat", Palette.Green, 1.8f, new Model()));
        return pile;
    }

    /// <summary>A banded bundle in the colour of its value, which the cells of a pile fit.</summary>
    private static MoneyItemStack.MoneyItem Note(int value)
    {
        Color color = value switch { 1 => Palette.Money, 10 => Palette.Teal, 100 => Palette.Blue, _ => Palette.Gold };
        SceneObject note = Template.Create($"note {value}");
        note.AddModel(new Model("note")
            .Box(color.Darker(0.15f), 0.45f, 0.05f, 0.25f, bevel: 0.01f)
            .Tile(color.Lighter(0.25f), 0.39f, 0.19f).At(0f, 0.051f, 0f)
            .Tile(color.Lighter(0.55f), 0.11f, 0.11f).At(0.1f, 0.053f, 0f)
            .Block(Palette.Cream, 0.08f, 0.058f, 0.26f).At(-0.06f, -0.002f, 0f));
        var cost = new ItemCluster(GameAssets.Money);
        cost.items.Add(new ItemCluster.ItemContent(0, value));
        return new MoneyItemStack.MoneyItem { minValue = cost, item = note.Add<Item>() };
    }
}
