/*
 * Plays the whole game scene in a test world, logs in to its debug menu by tapping and uses the
 * level buttons there. The access code has to be in the settings file before the scene is
 * launched. Flow and Menu look their objects up at each use, so no reference is kept across a
 * change of level, and AwaitLevel has to follow each change before the next tap.
 */
using Dravo.Content;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;

namespace Dravo.Tests.Game;

public sealed class GameDebugMenuTests : WorldTest
{
    private const string AccessCode = "1357";

    /// <summary>
    /// Made on first use and then kept; the finger runs the world's frames through the callback.
    /// </summary>
    private Finger Finger => field ??= new Finger(() => RunFrames());

    private static MenuManager Flow => Scenes.Find<AGameContext>()!.MenuManager!;

    private static DebugMenu Menu => Scenes.Find<DebugMenu>()!;

    [Fact]
    public void TheDebugMenusLevelButtonsOpenHousesInTheGame()
    {
        // With three dollar signs only triple braces insert a value, so the single and double
        // braces of the JSON stay as they are.
        File.WriteAllText(
            Path.Combine(Platform.DataDirectory, ServiceSettings.FileName),
            $$$"""{"debugMenu":{"accessCode":"{{{AccessCode}}}"}}""");
        EntryScene.Find("game")!.Launch();
        AwaitLevel("neighbourhood");
        // As the first house's front door does. This catalogue only steps forward, and the neighbourhood comes last.
        Assert.True(Flow.TryOpenLevel(GameCatalogue.FirstHouse));
        AwaitLevel("house 1");
        OpenAndLogIn();

        Finger.Tap(ButtonNamed("Next"));
        AwaitLevel("house 2");
        Assert.Equal((GameCatalogue.SecondHouse, GameCatalogue.SecondHouse),
            (Flow.LastOpenedId, Flow.Context.GameProgressValue.NextLevelToPlay));
        Assert.IsType<GameHud>(Flow.TopMenu);

        Finger.Tap(ButtonNamed("+1"));
        Finger.Tap(ButtonNamed("+1"));
        Finger.Tap(ButtonNamed("Play"));
        AwaitLevel("neighbourhood");
        // Opening the neighbourhood changes the last opened level but leaves the next level to
        // play at the second house.
        Assert.Equal((GameCatalogue.Neighbourhood, GameCatalogue.SecondHouse),
            (Flow.LastOpenedId, Flow.Context.GameProgressValue.NextLevelToPlay));
        Assert.IsType<GameHud>(Flow.TopMenu);
    }

    /// <summary>
    /// An object still missing during a change of level fails the pattern and counts as not ready,
    /// so the wait goes on instead of throwing.
    /// </summary>
    private void AwaitLevel(string name) => RunUntil(
        () => Scenes.Find<AGameContext>()?.MenuManager is { IsBusy: false, CurrentPlayer: { IsLevelStarted: true } player }
            && player.SceneObject.Name.EndsWith(name, StringComparison.Ordinal)
            && Scenes.Find<DebugMenu>() is { HasContext: true },
        seconds: 20);

    private void OpenAndLogIn()
    {
        Vector2 screen = Screen.Size;
        // Four taps in one corner and a fifth at the other end of the same edge bring up the lock
        // screen.
        for (int i = 0; i < 4; i++)
        {
            Finger.Tap(new Vector2(10f, screen.Y - 10f));
        }

        Finger.Tap(new Vector2(screen.X - 10f, screen.Y - 10f));
        DebugMenuPasswordScreen lockScreen = Scenes.Find<DebugMenuPasswordScreen>(includeInactive: true)!;
        // Buttons are found by the digit on their label, so their order on the pad does not
        // matter.
        foreach (char digit in AccessCode)
        {
            Finger.Tap(
                lockScreen.numberButtons.Single(button => button.SceneObject.GetInChildren<Label>()!.Text == digit.ToString()));
        }

        Finger.Tap(lockScreen.loginButton);
        Assert.True(Menu.IsMenuOpened && lockScreen.content.IsActive);
    }

    /// <summary>
    /// Finds hidden buttons too, and fails unless exactly one has the name.
    /// </summary>
    private static Button ButtonNamed(string name) =>
        Menu.SceneObject.GetAllInChildren<Button>(includeInactive: true).Single(button => button.Name == name);
}
