/*
 * Builds the developer menu's canvas in code and hands its widgets to the components that act on
 * them. Menu makes the background, a tools layer and a lock layer, then has one method per tool
 * group add its rows to a common column. Each of those methods puts its own component on the
 * column's object and returns it, and Menu lists them all, with the lock screen, as the extensions
 * of the DebugMenu on the canvas. No button gets a handler here; the components receive the
 * buttons through their fields.
 */
using Dravo.Content.Kit;

namespace Dravo.Content.Game.Devtools;

/// <summary>
/// The hidden developer menu that the game starts beside its menus: a digit pad in front of the level, advertisement, log and
/// remote configuration tools. Its access code and the addresses of the configuration sets come from the service settings.
/// </summary>
public static class DebugMenus
{
    /// <summary>
    /// One below the order of the log viewer, 201, so that the viewer opens in front of this menu.
    /// </summary>
    private const int SortOrder = 200;
    /// <summary>
    /// The height of the buttons in the tool rows, and the size of the square minus and plus
    /// buttons.
    /// </summary>
    private const float Small = 64f;

    public static DebugMenu Menu => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("debug menu", SortOrder);
        // Added first so that it lies behind the layers that follow. The size of 10 by 10 does not
        // matter, since Stretched fits it to the canvas.
        Image bg = canvas.AddImage(null, 10f, 10f, Palette.Navy).Named("background").Stretched();
        // Keeps taps that miss a button from reaching the game underneath.
        bg.BlocksPointer = true;
        UIRect content = canvas.AddLayer("tools");
        // The lock screen needs the tools layer as its content, so that layer is made first. It
        // may still be empty, because the lock screen holds the object itself and the tools are
        // added to it below.
        DebugMenuPasswordScreen lockScreen = LockScreen(canvas, bg, content.SceneObject);
        UIRect column = content.AddColumn(14f).At(Dock.Center, y: -10f);
        column.AddBanner("Debug", 300f, Palette.Purple);
        DebugMenuLevelOperation levels = LevelTools(column);
        DebugMenuAdsOperation ads = AdTools(column);
        DebugMenuDebugging debugging = DebugTools(column);
        DebugMenuRemoteOverride remote = RemoteTools(column);
        // Both labels start blank and are handed to DebugMenu, as this code does not know their
        // texts.
        UIRect labels = column.AddRow(24f);
        RichLabel version = labels.AddLabel("", 24f).Named("version");
        RichLabel commit = labels.AddLabel("", 24f).Named("commit");
        Button close = canvas.AddIconButton(Icons.Close, Palette.Red, 72f).Named("close").At(Dock.TopRight, -20f, -20f);

        // Hidden from the start, not only once the game has started it.
        Canvas shown = canvas.SceneObject.Require<Canvas>();
        // Only the canvas component is switched off; the scene object and the components on it are
        // left active.
        shown.Enabled = false;
        return canvas.SceneObject.Add(new DebugMenu
        {
            canvas = shown,
            extensions = [lockScreen, levels, ads, debugging, remote],
            closeButton = close,
            version = version,
            commit = commit,
        });
    });

    /// <summary>
    /// Lays out the digit pad and connects it to the background and the tools. It takes no access
    /// code and compares nothing; that is outside this method.
    /// </summary>
    private static DebugMenuPasswordScreen LockScreen(UIRect canvas, Image bg, SceneObject content)
    {
        UIRect screen = canvas.AddLayer("lock");
        UIRect column = screen.AddColumn(16f).At(Dock.Center);
        column.AddBanner("Access code", 360f, Palette.Purple);
        InputField field = column.AddInputField("code", 336f);
        field.IsSecret = true;
        RichLabel error = column.AddLabel("That code is wrong.", 30f, Palette.Coral).Named("error");
        UIRect pad = column.AddGrid(columns: 3, cellWidth: 104f, cellHeight: 84f);
        // Holds the digits in the order they are added, so index 0 is 1, index 4 is 5 and index 9
        // is 0. Back and login are kept out of it.
        List<Button> digits = [];
        foreach (string digit in new[] { "1", "2", "3", "4", "5", "6", "7", "8", "9" })
        {
            digits.Add(pad.AddButton(digit, Palette.Blue, width: 104f, height: 84f));
        }

        // The grid fills row by row with three columns, so after nine digits the order back, 0,
        // login makes the bottom row and centres the 0. Moving one of these calls moves its key.
        Button back = pad.AddIconButton(Icons.ArrowLeft, Palette.Red, 84f).Named("back");
        digits.Add(pad.AddButton("0", Palette.Blue, width: 104f, height: 84f));
        Button login = pad.AddIconButton(Icons.Check, Palette.Green, 84f).Named("login");
        return screen.SceneObject.Add(new DebugMenuPasswordScreen
        {
            bg = bg,
            bgTransparency = 0.9f,
            content = content,
            backButton = back,
            numberButtons = digits,
            loginButton = login,
            inputField = field,
            errorText = error,
        });
    }

    /// <summary>
    /// Adds two rows: one that steps through or wins levels, and one that picks a level by number.
    /// Eight of the component's fields are buttons, so the compiler will not notice two that are
    /// swapped.
    /// </summary>
    private static DebugMenuLevelOperation LevelTools(UIRect column)
    {
        UIRect steps = column.AddRow(12f);
        Button previous = steps.AddButton("Previous", Palette.Blue, width: 196f, height: Small);
        Button next = steps.AddButton("Next", Palette.Blue, width: 196f, height: Small);
        Button finish = steps.AddButton("Win", Palette.Green, width: 196f, height: Small);
        UIRect choice = column.AddRow(10f);
        Button down5 = choice.AddButton("-5", Palette.Orange, width: 84f, height: Small);
        // An icon button has no caption, so it is named after its step to be told apart in the
        // scene.
        Button down = choice.AddIconButton(Icons.Minus, Palette.Orange, Small).Named("-1");
        InputField number = choice.AddInputField("level", 120f);
        // Gives the step buttons and Play a number to start from before anything is typed.
        number.Text = "1";
        Button up = choice.AddIconButton(Icons.Plus, Palette.Orange, Small).Named("+1");
        Button up5 = choice.AddButton("+5", Palette.Orange, width: 84f, height: Small);
        Button go = choice.AddButton("Play", Palette.Green, Icons.Play, width: 136f, height: Small);
        return column.SceneObject.Add(new DebugMenuLevelOperation
        {
            increaseLevelInput = number,
            levelUpButton = next,
            finishLevelButton = finish,
            previousLevelButton = previous,
            goToLevelButton = go,
            increaseButton = up,
            increase5xButton = up5,
            decreaseButton = down,
            decrease5xButton = down5,
        });
    }

    private static DebugMenuAdsOperation AdTools(UIRect column)
    {
        // Two buttons of 300 and a gap of 12 make 612, the same as 3 * 196 + 2 * 12 in the first
        // level row. The log and configuration rows add up to 612 too, so keep the sum when adding
        // a button.
        UIRect row = column.AddRow(12f);
        Button interstitial = row.AddButton("Interstitial", Palette.Teal, Icons.Video, width: 300f, height: Small);
        Button rewarded = row.AddButton("Rewarded", Palette.Teal, Icons.Gift, width: 300f, height: Small);
        return column.SceneObject.Add(new DebugMenuAdsOperation { interstitialButton = interstitial, rewardedButton = rewarded });
    }

    private static DebugMenuDebugging DebugTools(UIRect column)
    {
        UIRect row = column.AddRow(12f);
        Button log = row.AddButton("Log", Palette.Slate, Icons.List, width: 300f, height: Small);
        Button reset = row.AddButton("Reset progress", Palette.Red, Icons.Restart, width: 300f, height: Small);
        // Reading LogViewers.Viewer here means that the viewer is built along with the menu, not
        // when its button is first pressed.
        return column.SceneObject.Add(new DebugMenuDebugging
        {
            logViewerRes = LogViewers.Viewer,
            openLogViewerButton = log,
            resetProgressButton = reset,
        });
    }

    private static DebugMenuRemoteOverride RemoteTools(UIRect column)
    {
        UIRect row = column.AddRow(12f);
        // Starts without choices, since the names of the sets are not known while the menu is
        // being built.
        Dropdown sets = row.AddDropdown([], 300f);
        Button apply = row.AddButton("Apply", Palette.Green, width: 144f, height: Small);
        Button forget = row.AddButton("Forget", Palette.Red, width: 144f, height: Small);
        // Both messages are stretched over this one strip and would overprint each other, so only
        // one may show at a time.
        UIRect results = column.AddLayer("results").Sized(600f, 36f);
        RichLabel success = results.AddLabel("Stored: it applies at the next start.", 26f, Palette.Lime).Stretched();
        RichLabel error = results.AddLabel("No configuration set could be stored.", 26f, Palette.Coral).Stretched();
        // The addresses are read while the menu is built, so the settings must be in place before
        // Menu is first used.
        ServiceSettings settings = ServiceSettings.Current;
        return column.SceneObject.Add(new DebugMenuRemoteOverride
        {
            dropdown = sets,
            apply = apply,
            reset = forget,
            successText = success,
            errorText = error,
            serverRemoteTagsAddress = settings.RemoteSetNamesAddress,
            serverPreAddress = settings.RemoteSetAddress,
        });
    }
}
