using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.PelvarGames.Advertisements;

namespace Dravo.Content.Game;

/// <summary>
/// The advertisements of the local advertisement service: a slim banner over its strip, a closable interstitial, and a
/// rewarded panel that counts down before it pays. Each is marked "Ad" and shows a tip about the game.
/// </summary>
public static class AdPanels
{
    /// <summary>The height of the banner's strip along the bottom of the view, which menus keep clear.</summary>
    public const float BannerHeight = 84f;

    /// <summary>Above every menu: a full-screen advertisement takes all input.</summary>
    private const int FullScreenOrder = 100;

    private const int BannerOrder = 60;
    private const float RewardSeconds = 5f;

    private static readonly string[] s_tips =
    [
        "Stand still in the cargo area until the gauge is full, and the worker picks up a box.",
        "Every box opens into furniture at the house door. Carry it to its glowing slot.",
        "Furnished rooms earn money. Walk over the cash piles to collect it.",
        "Upgrade a room to make its furniture earn more, and earn it faster.",
        "A golden prime box holds something special. Open it for a reward!",
        "Finish a house and it keeps paying while you furnish the next one.",
    ];

    /// <summary>Makes them known under the paths where the advertisement service looks for them.</summary>
    public static void Register()
    {
        RegisterOnce(PVAdvertisementManager.BannerPanel, Banner);
        RegisterOnce(AdManager.BannerResourceLoader.c_bannerPath, BannerStrip);
        RegisterOnce(PVAdvertisementManager.InterstitialPanel, Interstitial);
        RegisterOnce(PVAdvertisementManager.RewardedPanel, Rewarded);
    }

    private static void RegisterOnce(string path, Func<SceneObject> make)
    {
        if (!Assets.Addresses.Contains(path))
        {
            Assets.Register(path, make);
        }
    }

    private static SceneObject Banner()
    {
        UIRect canvas = Canvases.Overlay("ad banner", BannerOrder);
        UIRect card = canvas.AddPlate("card", UISkin.Card(Palette.White)).Sized(620f, BannerHeight - 12f).At(Dock.Bottom, y: 6f);
        card.SceneObject.Add(new RowLayout { Spacing = 12f, Padding = new Margins(10f, 8f, 16f, 8f), Alignment = Dock.Left });
        AddMark(card);
        card.AddIcon(Icons.House, 50f);
        RichLabel tip = card.AddText("", 22f, TextAlignment.Left).Flexible();
        return Finish(canvas, new AdPanel { tipLabel = tip, tips = s_tips, adButton = card.SceneObject.Add<Button>() });
    }

    private static SceneObject BannerStrip()
    {
        UIRect canvas = Canvases.Overlay("ad banner strip", BannerOrder - 1);
        UIRect strip = canvas.AddImage(null, 0f, BannerHeight, Palette.Navy).Named("strip").UIRect;
        (strip.AnchorMin, strip.AnchorMax, strip.Pivot) = (Dock.BottomLeft, Dock.BottomRight, Dock.Bottom);
        strip.ExtraSize = new Vector2(0f, BannerHeight);

        // The world's labels fade out as they near it rather than pass half under it.
        strip.SceneObject.Add<ScreenReserve>();
        return canvas.SceneObject;
    }

    private static SceneObject Interstitial()
    {
        UIRect canvas = Canvases.Overlay("ad interstitial", FullScreenOrder);
        canvas.AddHitArea("takes every press");
        UIRect dialog = canvas.AddDialog("Did you know?", 600f, Palette.Blue);
        AddMark(dialog).At(Dock.TopLeft, 22f, -22f);
        dialog.AddIcon(Icons.Info, 120f);
        RichLabel tip = dialog.AddText("", 32f).Sized(520f, 150f);
        Button close = dialog.AddCloseButton();
        return Finish(canvas, new AdPanel { closeButton = close, tipLabel = tip, tips = s_tips, adButton = AdButton(dialog) });
    }

    private static SceneObject Rewarded()
    {
        UIRect canvas = Canvases.Overlay("ad rewarded", FullScreenOrder);
        canvas.AddHitArea("takes every press");
        UIRect dialog = canvas.AddDialog("Reward on its way", 620f, Palette.Purple);
        AddMark(dialog).At(Dock.TopLeft, 22f, -22f);

        UIRect rays = dialog.AddImage(UISkin.Rays, 200f, 200f, Palette.Yellow.WithAlpha(0.8f)).Named("rays").UIRect;
        rays.AddImage(UISkin.Disc, 130f, 130f, Palette.White);
        rays.AddImage(UISkin.Ring, 130f, 130f, Palette.Purple);
        rays.AddIcon(Icons.Gift, 84f).Named("gift");
        UIRect badge = rays.AddImage(UISkin.Knob(Palette.Purple), 76f, 76f).Named("seconds")
            .At(Dock.BottomRight, -14f, 14f).UIRect;
        RichLabel countdown = badge.AddLabel("5", 40f, Palette.Yellow).Named("countdown").Stretched(new Margins(6f, 12f, 6f, 8f));

        RichLabel tip = dialog.AddText("", 30f).Sized(540f, 120f);
        Button skip = dialog.AddButton("Skip", Palette.Silver.Darker(0.1f), Icons.ArrowRight, 260f, 76f).Named("skip");
        Button close = dialog.AddButton("Collect", Palette.Green, Icons.Check, 260f, 76f).Named("collect");
        return Finish(canvas, new AdPanel
        {
            closeButton = close,
            skipButton = skip,
            countdownLabel = countdown,
            countdownShown = badge.SceneObject,
            tipLabel = tip,
            tips = s_tips,
            countdownSeconds = RewardSeconds,
            adButton = AdButton(dialog),
        });
    }

    /// <summary>The yellow badge that tells an advertisement from the game.</summary>
    private static UIRect AddMark(UIRect parent)
    {
        UIRect mark = parent.AddPlate("ad mark", UISkin.Rounded).Sized(64f, 40f);
        mark.SceneObject.Require<Image>().Color = Palette.Yellow;
        mark.AddLabel("Ad", 26f, Palette.Ink).Stretched(new Margins(4f, 2f, 4f, 2f)).OutlineWidth = 0f;
        return mark;
    }

    /// <summary>Makes the panel itself take presses, as an advertisement does; its own buttons keep theirs.</summary>
    private static Button AdButton(UIRect panel) => panel.SceneObject.Add<Button>();

    private static SceneObject Finish(UIRect canvas, AdPanel panel)
    {
        canvas.SceneObject.Add(panel);
        return canvas.SceneObject;
    }
}
