namespace Dravo;

/// <summary>The debug menu's buttons that ask the game for an interstitial and for a rewarded advertisement.</summary>
public sealed class DebugMenuAdsOperation : Behaviour, IDebugMenuExtension
{
    /// <summary>The placement and the event name under which the test requests go.</summary>
    public const string TestPlacement = "debug_menu";

    public Button? rewardedButton;

    public Button? interstitialButton;

    private DebugMenu? _menu;

    public void Init(DebugMenu debugMenu)
    {
        _menu = debugMenu;
        debugMenu.OnMenuOpened -= OnMenuOpen;
        debugMenu.OnMenuOpened += OnMenuOpen;
    }

    public void OnMenuOpen()
    {
        rewardedButton.Rewire(RewardedButtonOnClick);
        interstitialButton.Rewire(InterButtonOnClick);
    }

    public void InterButtonOnClick() => _menu?.Context.ShowInterstitial(TestPlacement);

    public void RewardedButtonOnClick() => _menu?.Context.ClaimReward(
        TestPlacement, result => Log.Info($"The test reward ended as {result}."));
}
