/*
 * Works the debug menu by touch as a player would: the opening gesture, the access code, the level
 * buttons and the log viewer. Most tests write the service settings, launch the shell sample, open
 * the menu through the helpers of the base class, and then read the state of the screens and of
 * the menu flow. The settings have to be written before the launch that reads them. The gesture
 * theory instead creates the menu directly from its template and feeds it sequences of taps and
 * pauses.
 */
using Dravo.Content.Game.Devtools;
using Dravo.HyperCasualSetup;
using Dravo.UI;
using static Dravo.HyperCasualSetup.ALevelSet;

namespace Dravo.Tests.Services;

public sealed class DebugMenuTests : DebugMenuTest
{
    /// <summary>
    /// Seconds that one Wait lasts. It must be longer than the time the menu allows for the
    /// gesture, or the cases that expect a lapse would open the menu.
    /// </summary>
    private const float Window = 4f;

    public enum Press
    {
        Left,
        Right,
        Middle,
        /// <summary>
        /// Not a tap: the test lets the window run out instead.
        /// </summary>
        Wait,
    }

    [Fact]
    public void GestureAndCodeOpenTheToolsWhichStayOpenUntilTheProgressIsReset()
    {
        // With three dollar signs only triple braces insert a value, so the braces of the JSON can
        // stand as they are.
        WriteServiceSettings($$$"""{"debugMenu":{"accessCode":"{{{AccessCode}}}"}}""");
        Launch();
        Assert.False(Menu.IsMenuOpened);
        Assert.Equal(Platform.AppVersion, Menu.version!.Text);

        DoGesture();
        Assert.True(Menu.IsMenuOpened);
        Assert.True(LockScreen.SceneObject.IsActive);
        // The gesture alone opens only the lock screen; the tools behind it stay hidden until the
        // code is right.
        Assert.False(LockScreen.content.IsActive);
        Assert.False(LockScreen.errorText!.SceneObject.IsActive);

        // One digit off: the field is emptied, the error appears and the tools stay hidden. The
        // empty field matters, since the right code is typed next without deleting anything.
        EnterCode("2469");
        Assert.Equal(("", true, false),
            (LockScreen.inputField.Text, LockScreen.errorText.SceneObject.IsActive, LockScreen.content.IsActive));

        EnterCode(AccessCode);
        Assert.Equal((false, true, 1f), (LockScreen.SceneObject.IsActive, LockScreen.content.IsActive, LockScreen.bg!.Alpha));
        Finger.Tap(Menu.closeButton!);
        Assert.False(Menu.IsMenuOpened);

        Restart();
        Launch();
        DoGesture();
        // The login outlives the restart, so the gesture leads straight to the tools and no code
        // is typed.
        Assert.True(LockScreen.content.IsActive);

        // The login is remembered in the game progress, so resetting the progress forgets it too
        // and the next gesture meets the lock again.
        Finger.Tap(ButtonNamed("Reset progress"));
        Finger.Tap(Menu.closeButton!);
        DoGesture();
        Assert.True(LockScreen.SceneObject.IsActive);
        Assert.False(LockScreen.content.IsActive);
    }

    [Fact]
    public void TheGameItselfStartsTheMenuHiddenAndOpensItByGestureAndCode()
    {
        WriteServiceSettings($$$"""{"debugMenu":{"accessCode":"{{{AccessCode}}}"}}""");
        Dravo.Content.EntryScene.Find("game")!.Launch();
        // Waits for the menu to have its context and for the flow to be idle, since a gesture made
        // earlier could meet a menu or a game that is still starting.
        RunUntil(() => Scenes.Find<DebugMenu>() is { HasContext: true } && Context.MenuManager is { IsBusy: false }, seconds: 20);
        Assert.IsType<GameContextWithAnalytics>(Menu.Context);
        Assert.False(Menu.IsMenuOpened);

        OpenAndLogIn();
        Assert.True(LockScreen.content.IsActive);
        Finger.Tap(ButtonNamed("Log"));
        Assert.True(Scenes.Find<LogViewer>()!.canvas.Enabled);
    }

    [Theory]
    [InlineData("")]
    [InlineData("0")]
    public void WithoutAnAccessCodeNobodyGetsIn(string typed)
    {
        // No settings are written here, so no access code exists. The empty case presses login
        // with nothing typed, which must not count as a match with the missing code.
        Launch();
        DoGesture();
        EnterCode(typed);

        Assert.True(LockScreen.errorText!.SceneObject.IsActive);
        Assert.False(LockScreen.content.IsActive);
        // A refused login must not be remembered either, or the next start would let the player
        // in.
        Assert.False(Context.GameProgressValue.GetBool("debug_menu_logged"));
    }

    /// <summary>
    /// A tap elsewhere starts the count anew, and a fifth left tap spoils the pattern. In the sixth
    /// case the right tap comes too late and fails, but it also restarts the time, so the four left
    /// taps and the right tap after it open the menu. A further right tap, as in the second case,
    /// does not close it.
    /// </summary>
    [Theory]
    [InlineData(true, Press.Left, Press.Left, Press.Left, Press.Left, Press.Right)]
    [InlineData(true, Press.Middle, Press.Left, Press.Left, Press.Left, Press.Left, Press.Right, Press.Right)]
    [InlineData(false, Press.Left, Press.Left, Press.Left, Press.Left, Press.Left, Press.Right)]
    [InlineData(false, Press.Left, Press.Left, Press.Left, Press.Middle, Press.Left, Press.Right)]
    [InlineData(false, Press.Middle, Press.Left, Press.Left, Press.Left, Press.Left, Press.Wait, Press.Right)]
    [InlineData(true, Press.Middle, Press.Left, Press.Left, Press.Left, Press.Left, Press.Wait, Press.Right, Press.Left,
        Press.Left, Press.Left, Press.Left, Press.Right)]

    // The time runs from the last press that broke the pattern, so that the first try after a long pause fails.
    [InlineData(false, Press.Wait, Press.Left, Press.Left, Press.Left, Press.Left, Press.Right)]
    public void TheGestureIsFourTapsTopLeftThenOneTopRightInTime(bool opens, params Press[] presses)
    {
        DebugMenu menu = DebugMenus.Menu.Instantiate();
        var finger = new Finger(() => RunFrames());
        Vector2 screen = Screen.Size;
        foreach (Press press in presses)
        {
            if (press == Press.Wait)
            {
                RunSeconds(Window);
                continue;
            }

            // The y axis grows upwards, so 5 below the screen's height lies at the top edge. The x
            // positions are 5 and 95 percent of the width, and the middle press hits neither
            // corner.
            finger.Tap(press switch
            {
                Press.Left => new Vector2(screen.X * 0.05f, screen.Y - 5f),
                Press.Right => new Vector2(screen.X * 0.95f, screen.Y - 5f),
                _ => screen / 2f,
            });
        }

        Assert.Equal(opens, menu.IsMenuOpened);
    }

    [Fact]
    public void LevelButtonsStepAndJumpThroughTheCatalogue()
    {
        WriteServiceSettings($$$"""{"debugMenu":{"accessCode":"{{{AccessCode}}}"}}""");
        Launch();
        Finger.Tap(Scenes.Find<MainMenu>()!.playButton!);
        AwaitLevel();
        OpenAndLogIn();

        Finger.Tap(ButtonNamed("Previous"));
        // The first level has no predecessor, so Previous opens the first level again. The busy
        // flow shows that a reload did begin, which the unchanged id below could not tell.
        Assert.True(Flow.IsBusy);
        AwaitLevel();
        Assert.Equal((ID.New(0, 0, 0), ID.New(0, 0, 0)), (Flow.LastOpenedId, Context.GameProgressValue.NextLevelToPlay));

        InputField number = Menu.SceneObject.GetInChildren<InputField>(includeInactive: true)!;
        Finger.Tap(ButtonNamed("+5"));
        Finger.Tap(ButtonNamed("+1"));
        Finger.Tap(ButtonNamed("-1"));
        // The field counts from one: it starts at 1, and 1 + 5 + 1 - 1 gives 6.
        Assert.Equal("6", number.Text);
        Finger.Tap(ButtonNamed("Play"));
        AwaitLevel();
        Assert.True(Context.LevelData.TryGetLinearIndex(Flow.LastOpenedId, out int index));
        // Number 6 on the pad is linear index 5.
        Assert.Equal(5, index);
        // Play jumps to a level without moving the saved progress, whereas Next, pressed below,
        // moves both to index 6.
        Assert.Equal(ID.New(0, 0, 0), Context.GameProgressValue.NextLevelToPlay);

        Finger.Tap(ButtonNamed("Next"));
        AwaitLevel();
        Assert.True(Context.LevelData.TryGetLinearIndex(Flow.LastOpenedId, out index));
        Assert.Equal((6, Flow.LastOpenedId), (index, Context.GameProgressValue.NextLevelToPlay));
    }

    [Fact]
    public void TheLogViewerTakesMessagesFromAnyThreadAndRowsThoseThatArriveWhileItIsOpen()
    {
        WriteServiceSettings($$$"""{"debugMenu":{"accessCode":"{{{AccessCode}}}"}}""");
        Launch();
        OpenAndLogIn();
        Finger.Tap(ButtonNamed("Log"));
        LogViewer viewer = Scenes.Find<LogViewer>()!;
        Assert.False(Menu.IsMenuOpened);
        Assert.True(viewer.canvas.Enabled);

        OnAnotherThread(() => Log.Warning("a warning from afar"));
        // The message comes from another thread, and its row is looked for only after frames have
        // run on this one.
        RunFrames();
        UIItem row =
            Rows(viewer).Single(item => item.richTexts[0].Text.EndsWith("] a warning from afar", StringComparison.Ordinal));
        Assert.StartsWith("[12:00", row.richTexts[0].Text);
        // The images mark the kind of message: the second one is lit for a warning, the first for
        // an error.
        Assert.Equal([false, true, false], row.images.Select(image => image.SceneObject.IsActive));

        OnAnotherThread(() => Log.Error("a fault from afar"));
        RunFrames();
        ExpectError("a fault from afar");
        UIItem errorRow =
            Rows(viewer).Single(item => item.richTexts[0].Text.EndsWith("a fault from afar", StringComparison.Ordinal));
        Assert.True(errorRow.images[0].SceneObject.IsActive);
        Finger.Tap(errorRow);
        Assert.Contains("Log.Error", viewer.stackTraceText!.Text);

        Finger.Tap(viewer.backButton!);
        Assert.True(Menu.IsMenuOpened);
        OnAnotherThread(() => Log.Error("a fault while closed"));
        RunFrames();
        ExpectError("a fault while closed");
        // While the viewer is closed a message still enters the list, but no row is built for it.
        Assert.Contains(viewer.logList, entry => entry is { condition: "a fault while closed", type: LogType.Error });
        Assert.DoesNotContain(Rows(viewer), item => item.richTexts[0].Text.Contains("while closed", StringComparison.Ordinal));

        viewer.Clear();
        Assert.Empty(viewer.logList);
        // The list is empty at once, while the rows are checked only after frames have run.
        RunFrames();
        Assert.Empty(Rows(viewer));
    }

    /// <summary>
    /// Both parts are needed: just after a tap on a level button the flow is busy, and the current
    /// player may still be that of the level being left.
    /// </summary>
    private void AwaitLevel() => RunUntil(() => !Flow.IsBusy && Flow.CurrentPlayer?.IsLevelStarted == true);

    private static void OnAnotherThread(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        // Waits for the thread to end, so that the message has been logged before the caller runs
        // its next frame.
        thread.Join();
    }

    /// <summary>
    /// The default row is the pattern for the others and sits under the same parent, so it is left
    /// out of the result.
    /// </summary>
    private static List<UIItem> Rows(LogViewer viewer) =>
        [.. viewer.defaultLog.Transform.Parent!.SceneObject.GetAllInChildren<UIItem>().Where(item => item != viewer.defaultLog)];
}
