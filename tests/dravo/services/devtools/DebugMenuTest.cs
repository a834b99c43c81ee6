using Dravo.Content.Samples;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using BaseMenu = Dravo.UI.BaseMenu;

namespace Dravo.Tests.Services;

/// <summary>
/// The base of tests that run the shell sample, whose context starts the debug menu, and work the menu by touch.
/// </summary>
public abstract class DebugMenuTest : WorldTest
{
    protected const string AccessCode = "2468";

    protected Finger Finger => field ??= new Finger(() => RunFrames());

    protected static AGameContext Context => Scenes.Find<AGameContext>()!;

    protected static MenuManager Flow => Context.MenuManager!;

    protected static DebugMenu Menu => Scenes.Find<DebugMenu>()!;

    protected static DebugMenuPasswordScreen LockScreen => Scenes.Find<DebugMenuPasswordScreen>(includeInactive: true)!;

    /// <summary>Writes the service settings that the next start reads.</summary>
    protected static void WriteServiceSettings(string json) =>
        File.WriteAllText(Path.Combine(Platform.DataDirectory, ServiceSettings.FileName), json);

    protected void Launch()
    {
        new ShellSample().Launch();
        RunUntil(() =>
            Scenes.Find<AGameContext>()?.MenuManager is { TopMenu: MainMenu { CurrentState: BaseMenu.State.Open }, IsBusy: false }
            && Scenes.Find<DebugMenu>() is { HasContext: true });
    }

    /// <summary>Four taps in the top left corner, then one in the top right.</summary>
    protected void DoGesture()
    {
        Vector2 screen = Screen.Size;
        for (int i = 0; i < 4; i++)
        {
            Finger.Tap(new Vector2(10f, screen.Y - 10f));
        }

        Finger.Tap(new Vector2(screen.X - 10f, screen.Y - 10f));
    }

    /// <summary>Types the digits on the pad and presses the login button.</summary>
    protected void EnterCode(string digits)
    {
        foreach (char digit in digits)
        {
            Finger.Tap(
                LockScreen.numberButtons.Single(button => button.SceneObject.GetInChildren<Label>()!.Text == digit.ToString()));
        }

        Finger.Tap(LockScreen.loginButton);
    }

    /// <summary>Opens the menu, and types the code unless the login is remembered.</summary>
    protected void OpenAndLogIn()
    {
        DoGesture();
        if (LockScreen.SceneObject.IsActive)
        {
            EnterCode(AccessCode);
        }

        Assert.True(Menu.IsMenuOpened && !LockScreen.SceneObject.IsActive);
    }

    protected static Button ButtonNamed(string name) =>
        Menu.SceneObject.GetAllInChildren<Button>(includeInactive: true).Single(button => button.Name == name);
}
