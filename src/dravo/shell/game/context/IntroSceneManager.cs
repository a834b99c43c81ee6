namespace Dravo.HyperCasualSetup;

/// <summary>Plays the intro clip while the next scene loads behind it, and lets that scene in when the clip has ended.</summary>
public sealed class IntroSceneManager : Behaviour
{
    public VideoPlayer introVideoPlayer = null!;

    /// <summary>Shown in place of a clip that cannot be played.</summary>
    public Sprite? fallbackImage;

    public float fallbackImageDisplaySecond;

    private SceneLoad? _load;

    public void NextScene() => _load?.AllowActivation = true;

    protected override void OnStart()
    {
        introVideoPlayer.Ended += _ => NextScene();
        introVideoPlayer.Failed += VideoFailed;
        _load = Scenes.Load(Scenes.ActiveIndex + 1);
        _load.AllowActivation = false;
    }

    private void VideoFailed(VideoPlayer player, string message)
    {
        Log.Warning("[VideoPlayer] Play Movie Error: " + message);
        if (fallbackImage is null)
        {
            NextScene();
            return;
        }

        SceneObject.AddChild("Fallback Image").Add(new SpriteRenderer { Sprite = fallbackImage });
        CallAfter(fallbackImageDisplaySecond, NextScene);
    }
}
