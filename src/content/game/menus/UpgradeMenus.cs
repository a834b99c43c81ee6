using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.UI;

namespace Dravo.Content.Game.Menus;

/// <summary>
/// The two upgrade menus of a house, each opened by standing in its zone: a room's income, and a placed piece's looks.
/// Both keep to the bottom right of a wide window and the bottom of a tall one, above the advertisement banner's strip.
/// </summary>
public static class UpgradeMenus
{
    private const float Width = 400f;

    /// <summary>The two upgrades of the room that the worker stands in, under the room's name and income.</summary>
    public static IncrementalMenu RoomUpgrades => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("room upgrades", sortOrder: 20);
        UIRect panel = canvas.AddUpgradePanel(Width, Palette.Teal).AtWhenTall(Dock.Bottom, y: HouseMenus.AboveBanner);
        RichLabel title = panel.AddLabel("Room", 34f).Sized(340f, 42f);
        RichLabel income = panel.AddLabel("", 26f, Palette.Yellow).Sized(340f, 34f);
        var menu = new IncrementalMenu
        {
            maxLevels = [10, 10],
            itemCount = 2,
            upgradeCount = 2,
            paymentModule = GameAssets.Payment,
            closeButton = panel.AddCloseButton(),
        };
        menu.buttons.itemRes = ChoiceMenus.UpgradeButton(panel);
        IncrementalMenu upgrades = canvas.AsMenu(menu);
        upgrades.SceneObject.Add(new UIItem { texts = [title, income] });
        return upgrades;
    });

    /// <summary>
    /// The upgrades of one placed piece of furniture, a card for each with its picture, price and extra income.
    /// </summary>
    public static UpgradeMarketMenu FurnitureUpgrades => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("furniture upgrades", sortOrder: 20);
        UIRect panel = canvas.AddUpgradePanel(Width + 20f, Palette.Purple).AtWhenTall(Dock.Bottom, y: HouseMenus.AboveBanner);
        var menu = canvas.AsMenu(new UpgradeMarketMenu
        {
            paymentModule = GameAssets.Payment,
            closeButton = panel.AddCloseButton(),
        });
        menu.options.itemRes = FurnitureCard(panel);
        return menu;
    });

    // The picture, the price and what it adds, and a button that buys, or plays an advertisement for a free one; a bought
    // upgrade shows a tick in its place.
    private static UIItem FurnitureCard(UIRect column)
    {
        UIRect card = column.AddCard(88f, Palette.White).Sized(Width - 20f);
        Image picture = card.AddIcon(null, 64f);
        UIRect figures = card.AddColumn(0f).Named("figures").Sized(150f);
        RichLabel cost = figures.AddText("", 28f, TextAlignment.Left).Named("cost").Sized(150f, 36f);
        RichLabel income = figures.AddText("", 24f, TextAlignment.Left).Sized(150f, 30f);
        income.Color = Palette.Green.Darker(0.2f);
        UIRect end = UIRect.Create("end", card).Sized(120f, 64f);
        Button buy = end.AddBlankButton("button", Palette.Green, 120f, 64f).At(Dock.Center);
        buy.Face.AddLabel("Buy", 30f).Named("buy").At(Dock.Center);
        buy.Face.AddIcon(Icons.Video, 46f).Named("watch").At(Dock.Center);
        end.AddIcon(Icons.Check, 56f).Named("done").At(Dock.Center);
        string[] parts = ["end/button", "end/button/body/face/buy", "end/button/body/face/watch", "end/done", "figures/cost"];
        AnimatorGraph looks = MenuParts.Looks(
            "furniture upgrade card",
            parts,
            ("buy", ["end/button", "end/button/body/face/buy", "figures/cost"]),
            ("bought", ["end/done", "figures/cost"]),
            ("advert", ["end/button", "end/button/body/face/watch"]));
        return card.SceneObject.Add(new UIItem
        {
            images = [picture],
            texts = [cost, income],
            animator = card.AddLooks(looks),
            states = [Animator.Hash("buy"), Animator.Hash("bought"), Animator.Hash("advert")],
            buttons = [buy],
        });
    }
}
