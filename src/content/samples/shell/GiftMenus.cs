using Dravo.Content.Game.Menus;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.Content.Samples;

/// <summary>
/// The shell sample's gifts: the menu that hands prizes over, and a game-over menu whose gift bar fills over plays.
/// </summary>
public static class GiftMenus
{
    /// <summary>Percent of the gift bar that each won level fills.</summary>
    public const int GiftStep = 25;

    /// <summary>A card for each prize, a button to claim them and one to leave them.</summary>
    public static PrizeDisplayMenu Prizes(string title) => Shared.Once(
        () =>
        {
            UIRect canvas = Canvases.Overlay("prizes", sortOrder: 10);
            UIRect dialog = canvas.AddDialog(title, 520f, Palette.Purple);
            UIRect cards = dialog.AddRow(16f);
            var menu = new PrizeDisplayMenu
            {
                backButton = dialog.AddCloseButton(),
                coinIcon = Icons.Coin,
                singleItemIconImageIndex = 0,
                quantitiableItemIconImageIndex = 0,
            };

            menu.prizeCollection.itemRes = PrizeCard(cards);
            menu.claimButton = dialog.AddButton("Claim", icon: Icons.Gift, width: 320f, height: 96f);
            return canvas.AsMenu(menu);
        },
        title);

    /// <summary>After a won level: its best score, the gift bar, and the ways on, which fade in once the bar has moved.</summary>
    public static GameOverMenu GameOver() => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("game over");
        UIRect dialog = canvas.AddDialog("Well done!", 520f, Palette.Green);
        dialog.AddCounter(Icons.Star, out RichLabel best);
        AutoGiftMenu gift = GiftBar(dialog);
        UIRect ways = dialog.AddRow(16f);
        var menu = new GameOverMenu
        {
            scoreFormat = "{0}",
            goToMenuButton = ways.AddIconButton(Icons.Home).Named("Home"),
            restartLevelButton = ways.AddIconButton(Icons.Restart, Palette.Orange),
            goToNextLevel = ways.AddButton("Next", icon: Icons.ArrowRight, width: 220f, height: 84f),
        };

        menu.ScoreText = new TextReference(best);
        GameOverMenu gameOver = canvas.AsMenu(menu);
        gameOver.AddExtension(canvas.SceneObject.Add(gift));
        gameOver.AddExtension(canvas.SceneObject.Add(
            new DelayedFadeInExtension
            {
                delay = gift.animationDelay + gift.animationTime,
                group = ways.SceneObject.Add<CanvasGroup>(),
            }));
        return gameOver;
    });

    // The gift on offer, a bar and its percentage; a button reopens a gift that was left.
    private static AutoGiftMenu GiftBar(UIRect dialog)
    {
        UIRect row = dialog.AddRow(12f).Named("gift bar");
        Image icon = row.AddIcon(Icons.Gift, 76f);
        UIRect bar = row.AddBar(out Image fill, 260f, 40f, Palette.Purple);
        RichLabel percent = bar.AddLabel("0%", 28f).Stretched();
        Button reopen = dialog.AddButton("Open gift", Palette.Purple, Icons.Gift, width: 300f, height: 80f).Hidden();
        return new AutoGiftMenu
        {
            progressStepPercentage = GiftStep,
            menuRoot = row.Transform,
            icons = [icon],
            progressText = percent,
            progressTextFormat = "{0:P0}",
            progressUI = fill,
            giftCollectMenuRes = Prizes("A gift for you!"),
            itemSelector = ShellCatalogue.Gifts,
            eventClaimMenuOpen = "gift_menu_open",
            reclaimModule = new AutoGiftMenu.ReclaimModule { reclaimButton = reopen },
        };
    }

    // The prize's picture over its name.
    private static ListElement PrizeCard(UIRect row)
    {
        UIRect card = row.AddPlate("prize", UISkin.Card(Palette.White)).Sized(200f, 220f);
        Image picture = card.AddIcon(null, 120f).At(Dock.Top, y: -16f);
        RichLabel name = card.AddText("", 30f).Sized(180f, 70f).At(Dock.Bottom, y: 14f);
        return card.SceneObject.Add(new ListElement { title = name, images = [picture] });
    }
}
