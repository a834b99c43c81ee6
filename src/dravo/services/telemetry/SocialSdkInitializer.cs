/*
 * Activates the social client at creation and on each resume, either at once when IsInitialized is
 * true or from the callback passed to Init, so both entry points repeat the check.
 */
namespace Dravo.HyperCasualSetup;

/// <summary>Starts the social network's client, and tells it each time the app comes to the front.</summary>
public sealed class SocialSdkInitializer : Behaviour
{
    protected override void OnCreate()
    {
        SceneObject.SurvivesSceneLoad = true;
        ISocialSdk social = OutsideServices.Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
        }
        else
        {
            social.Init(() =>
            {
                social.ActivateApp();
                social.SetAdvertiserTrackingEnabled(true);
            });
        }
    }

    protected override void OnAppPause(bool paused)
    {
        ISocialSdk social = OutsideServices.Social;
        if (paused)
        {
            return;
        }

        // Checked again because a resume can arrive while the client is still not initialized;
        // Init then gets ActivateApp as its callback.
        if (social.IsInitialized)
        {
            social.ActivateApp();
        }
        else
        {
            social.Init(social.ActivateApp);
        }
    }
}
