/*
 * Launches the ads sample and plays a visitor who taps through its advertisements, checking what
 * can be reached and what is paid. The constructor starts the sample and makes a finger whose taps
 * run frames through the callback it is given. The tests wait for a panel with ShownPanel, look up
 * the sample's own controls with Widget, and let time run after a tap before they read the result.
 */
using Dravo.Content.Samples;
using Dravo.PelvarGames.Advertisements;

namespace Dravo.Tests.Content;

public sealed class AdsSampleTests : WorldTest
{
    private readonly Finger _finger;

    public AdsSampleTests()
    {
        new AdsSample().Launch();
        _finger = new Finger(() => RunFrames());
    }

    [Fact]
    public void ARewardedAdvertisementTakesEveryPressUntilItIsSkipped()
    {
        AdPanel rewarded = ShownPanel("rewarded");
        Button reward = Widget<Button>("Reward");
        // The open panel has to cover the sample's own button; the same check turns true once the
        // panel has gone.
        Assert.False(Finger.CanReach(reward));

        _finger.Tap(rewarded.skipButton!);
        RunSeconds(0.5);

        Assert.Equal("The last one ended: Skipped", Widget<RichLabel>("label", "The last one ended").Text);
        Assert.True(Finger.CanReach(reward));
    }

    [Fact]
    public void AWatchedAdvertisementPaysAndAnInterstitialClosesByItsCross()
    {
        AdPanel rewarded = ShownPanel("rewarded");
        // The cross is hidden at first, and tapping it below works only because the five seconds
        // of watching come in between.
        Assert.False(rewarded.closeButton!.SceneObject.IsActiveInHierarchy);
        int clicks = 0;
        PVAdvertisementManager.OnPelvarAdsRewardedVideoClickedEvent += _ => clicks++;
        _finger.Tap(Finger.CenterOf(rewarded.tipLabel!));
        RunSeconds(5);
        Assert.Equal(1, clicks);

        _finger.Tap(rewarded.closeButton);
        RunSeconds(0.5);
        Assert.Equal("1", Widget<RichLabel>("amount").Text);

        _finger.Tap(Widget<Button>("Interstitial"));
        AdPanel interstitial = ShownPanel("interstitial");
        // Each advertisement shown takes the next tip: the banner had the first and the rewarded one the second.
        Assert.StartsWith("Furnished rooms", interstitial.tipLabel!.Text, StringComparison.Ordinal);
        _finger.Tap(interstitial.closeButton!);
        RunFrames(2);
        Assert.DoesNotContain(Scenes.FindAll<AdPanel>(), panel => panel.Name.EndsWith("interstitial", StringComparison.Ordinal));
    }

    private AdPanel ShownPanel(string kind)
    {
        // The condition assigns the panel it finds to this local, so the return relies on RunUntil
        // coming back only after a match. Names are matched by their ending.
        AdPanel? panel = null;
        RunUntil(() =>
            (panel = Scenes.FindAll<AdPanel>().Find(shown => shown.Name.EndsWith(kind, StringComparison.Ordinal))) is not null);
        return panel!;
    }

    /// <summary>
    /// Single makes the lookup fail when no widget matches or when several do. A given startOfText
    /// also rules out widgets that are not labels, since the null from the cast does not equal
    /// true.
    /// </summary>
    private static T Widget<T>(string name, string? startOfText = null)
        where T : Behaviour => Scenes.FindAll<T>().Single(widget => widget.Name == name
            && (startOfText is null || (widget as Label)?.Text.StartsWith(startOfText, StringComparison.Ordinal) == true));
}
