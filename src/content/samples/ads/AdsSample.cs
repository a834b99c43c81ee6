/*
 * Lays out a yard with a HUD over it and ties the HUD to the advertisement manager. Buttons ask
 * the manager for an advertisement; its events and result callback report back by showing the
 * banner, starting the first rewarded one and rewriting the labels. The count of rewards and the
 * first-time flag are locals that the handlers capture, so they begin afresh with each Build.
 */
using Dravo.Content.Game;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.PelvarGames.Advertisements;

namespace Dravo.Content.Samples;

/// <summary>
/// The local advertisements over a yard of boxes: the banner at the bottom, and a rewarded one that starts by itself. Buttons
/// ask for more, and a counter shows what the player has earned by watching.
/// </summary>
public sealed class AdsSample : Sample
{
    public override string Name => "ads";

    protected override void Build()
    {
        AdPanels.Register();
        new Stage().Ground(Palette.Grass).LookAt(new Vector3(0, 0.6f, 0), 9, pitch: 28);
        AddBoxes();

        PVAdvertisementManager ads = PVAdvertisementManager.Instance;
        ads.init("", ["rewarded"], ["banner"], ["interstitial"], isDebugEnabled: false);
        UIRect hud = Canvases.Overlay("hud", parent: new SceneObject("ads").Transform);
        // AddCounter writes "0" itself, which matches the count below until the first result comes
        // in.
        UIRect counter = hud.AddCounter(Icons.Gift, out RichLabel earned).At(Dock.TopLeft, 20, -16);
        RichLabel outcome = hud.AddLabel("Waiting for advertisements", 30).At(Dock.Top, y: -100);
        // AddLabel made the rectangle as large as its first text. A fixed size gives the later,
        // differing messages the same room, and longer ones shrink to fit.
        outcome.UIRect.Sized(640, 50);
        UIRect buttons = hud.AddColumn(12).At(Dock.Right, -20);
        buttons.AddButton("Interstitial", Palette.Blue, Icons.Info, 290, 76).Clicked += ads.showInterstitial;
        buttons.AddButton("Reward", Palette.Orange, Icons.Video, 290, 76).Clicked += ads.showRewardedVideo;
        counter.Name = "earned";

        int rewards = 0;
        bool isFirst = true;
        PVAdvertisementManager.OnPelvarAdsAdLoadedEvent += _ =>
        {
            ads.showBanner();
            AdManager.BannerResourceLoader.Instance.SetActive(true);
        };
        PVAdvertisementManager.OnPelvarAdsRewardedVideoLoadedEvent += _ =>
        {
            outcome.Text = "A rewarded advertisement is ready";
            if (isFirst)
            {
                // Cleared before the call, so a further load event cannot start a second
                // advertisement by itself; from then on only the button does.
                isFirst = false;
                ads.showRewardedVideo();
            }
        };
        // Assigned rather than added, so it replaces any callback set earlier.
        ads.rewardedAdResultCallback = result =>
        {
            // Only a finished advertisement earns a point. Any other result leaves the count alone
            // but is still named in the outcome.
            rewards += result == PVRewardedAdResult.Finished ? 1 : 0;
            earned.Text = $"{rewards}";
            outcome.Text = $"The last one ended: {result}";
        };
    }

    private static void AddBoxes()
    {
        (float X, float Z, float Yaw, bool IsPrime)[] boxes =
            [(-2.2f, 0.6f, 20, false), (-0.9f, -0.4f, -12, false), (0.5f, 0.3f, 35, true), (2f, -0.6f, 5, false)];
        // The entry (0.5, 0.3, 35, true) becomes a "prime box" on the ground at x 0.5 and z 0.3,
        // turned by 35 degrees; the other three are cardboard.
        foreach ((float x, float z, float yaw, bool isPrime) in boxes)
        {
            var box = new SceneObject(isPrime ? "prime box" : "box");
            box.Transform.LocalPose = new Pose(new Vector3(x, 0, z), Rotations.Euler(0, yaw, 0));
            if (isPrime)
            {
                Carton.AddPrime(box);
            }
            else
            {
                Carton.AddCardboard(box);
            }
        }
    }
}
