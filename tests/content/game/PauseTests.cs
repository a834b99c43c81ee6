/*
 * Plays the pause menu by taps on the real game scene. StartGame waits for a started level and an
 * open HUD; Pause and Resume then tap a button and wait for the menu to come or go. The sound
 * switch is followed across a restart, so its choice must come from what was stored.
 */
using Dravo.Content.Game.House;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.Tests.Content;

public sealed class PauseTests : WorldTest
{
    /// <summary>
    /// Made at the first tap and kept for the test; it runs frames through the callback.
    /// </summary>
    private Finger Finger => field ??= new Finger(() => RunFrames());

    [Fact]
    public void PauseStopsTheGameAndItsSwitchSilencesEverySoundForGood()
    {
        StartGame();
        Pause();
        Assert.Equal(0f, Clock.TimeScale);
        Toggle sound = Open<PauseMenu>()!.SceneObject.GetAllInChildren<Toggle>().Single();
        Assert.True(sound.IsOn);
        Assert.Equal(1f, Sounds.Mixer.GainOf(Sounds.EffectsBus), 3);

        Finger.Tap(sound);
        Assert.Equal(0f, Sounds.Mixer.GainOf(Sounds.EffectsBus));
        Assert.Equal(0f, Sounds.Mixer.GainOf(null));
        Resume();
        Assert.Equal(1f, Clock.TimeScale);

        // The choice is the player's, and outlasts the session.
        Restart();
        StartGame();
        Assert.Equal(0f, Sounds.Mixer.GainOf(Sounds.EffectsBus));
        Pause();
        sound = Open<PauseMenu>()!.SceneObject.GetAllInChildren<Toggle>().Single();
        Assert.False(sound.IsOn);
        Finger.Tap(sound);
        Assert.Equal(1f, Sounds.Mixer.GainOf(Sounds.EffectsBus), 3);
        Assert.Equal(1f, Sounds.Volumes.Master, 3);
        Resume();
    }

    /// <summary>
    /// Gives null while no such menu is active, which Resume waits for.
    /// </summary>
    private static T? Open<T>()
        where T : BaseMenu => Scenes.FindAll<T>().FirstOrDefault(menu => menu.SceneObject.IsActiveInHierarchy);

    private void StartGame()
    {
        GameScene.Build();
        RunUntil(() => Scenes.FindAll<GameContextWithAnalytics>()
            .SingleOrDefault()?.MenuManager?.CurrentPlayer is { IsLevelStarted: true }
            && Open<GameHud>() is not null, seconds: 20);
        RunSeconds(0.5);
    }

    private void Pause()
    {
        Finger.Tap(Open<GameHud>()!.pauseButton!);
        // The menu can exist before it takes taps, so the wait is for its raycaster.
        RunUntil(() => Open<PauseMenu>()?.raycaster is { Enabled: true }, seconds: 2);
    }

    private void Resume()
    {
        Finger.Tap(Open<PauseMenu>()!.ContinueButton!);
        RunUntil(() => Open<PauseMenu>() is null, seconds: 2);
    }
}
