/*
 * Builds a root object with a HUD, a settings and stock board, a hidden icon gallery and the yard
 * beneath it. Building is done in one pass, and what happens later runs in the handlers attached
 * on the way. These handlers share state by capture: the HUD's list button holds the action that
 * opens the gallery, and the board's settings write to the HUD's cash and greeting labels. The
 * gallery must therefore come before the HUD, and the HUD before the board.
 */
using Dravo.Content.Kit;
using Dravo.HapticsSupport;
using Dravo.UI;

namespace Dravo.Content.Samples;

/// <summary>
/// Every widget of the skin, on an overlay, a camera canvas and a sign in the world, and the touch controls on the sign and
/// the parcel beside it: see <see cref="WidgetsYard"/>. It logs what the player does.
/// </summary>
public sealed class WidgetsSample : Sample
{
    public override string Name => "widgets";

    /// <summary>
    /// The order sets the prices in the stock list, where each place costs 5 more than the one
    /// before. The gallery shows the same pictures in its grid and its strip.
    /// </summary>
    private static Sprite[] Things =>
    [
        Icons.Parcel, Icons.Speed, Icons.House, Icons.Gift, Icons.Upgrade, Icons.Trophy, Icons.Gem, Icons.Timer, Icons.Heart,
        Icons.Shop, Icons.Star, Icons.Lock, Icons.Coin, Icons.Cash,
    ];

    private static Sprite[] Signs =>
    [
        Icons.Play, Icons.Pause, Icons.Close, Icons.Check, Icons.Plus, Icons.Minus, Icons.ArrowLeft, Icons.ArrowRight,
        Icons.ArrowUp, Icons.ArrowDown, Icons.Gear, Icons.SoundOn, Icons.SoundOff, Icons.Vibration, Icons.Home, Icons.Restart,
        Icons.List, Icons.Video, Icons.Hand, Icons.Info, Icons.Warning, Icons.Error, Icons.EmptyStar,
    ];

    protected override void Build()
    {
        new Stage().Ground().LookAt(Vector3.Zero, 16, pitch: 25);
        Transform root = new SceneObject("widgets").Transform;
        // AddGallery runs first, as an argument, and its result becomes the click handler of the
        // HUD's list button.
        RichLabel cash = AddHud(root, AddGallery(root), out RichLabel greeting);
        AddBoard(root, cash, greeting);
        WidgetsYard.Add(root);
    }

    /// <summary>
    /// Hands back the two labels that change later: cash as the result and the greeting through the
    /// out parameter. The level label is set here and then left alone.
    /// </summary>
    private static RichLabel AddHud(Transform root, Action openGallery, out RichLabel greeting)
    {
        UIRect hud = Canvases.InCamera("hud", parent: root);
        hud.SceneObject.Add(new CanvasCameraSetter { canvas = hud.SceneObject.Require<Canvas>() });
        UIRect counters = hud.AddRow().At(Dock.TopLeft, 20, -16);
        counters.AddCounter(Icons.Cash, out RichLabel cash);
        counters.AddCounter(Icons.Star, out RichLabel level);
        level.Text = "等级 7";
        hud.AddIconButton(Icons.List).At(Dock.TopRight, -20, -16).Clicked += openGallery;
        AddBuzz(hud);

        // A tag that grows with the name it greets, and keeps a least size for short ones.
        UIRect tag = hud.AddPlate("greeting", UISkin.Card(Palette.White)).At(Dock.Top, y: -16);
        tag.SceneObject.Add(new RowLayout { Padding = new Margins(22, 10, 22, 10) });
        tag.SceneObject.Add(new ContentSizeFitterPlus
        {
            MinSize = new Vector2(160, 64),
            HorizontalFitMode = ContentSizeFitterPlus.FitMode.PreferredSize,
            VerticalFitMode = ContentSizeFitterPlus.FitMode.PreferredSize,
        });
        greeting = tag.AddText("Hello!", 30);
        return cash;
    }

    /// <summary>A button that buzzes the device for a moment, its icon jolting with each pulse.</summary>
    private static void AddBuzz(UIRect hud)
    {
        new SceneObject("TransientVibrationModule", hud.Transform.Root).Add<TransientVibrationModule>();
        AdvancedHapticEffectReusable buzz = hud.SceneObject.AddChild("buzz").Add(new AdvancedHapticEffectReusable
        {
            AndroidVibrationType = new()
            {
                hapticType = AdvancedHapticEffectReusable.HapticType.Transient,
                intensity = 0.8f,
                sharpness = 0.5f,
                duration = 0.6f,
            },
        });
        // Both platforms get the same settings, so the pulse is described only once.
        buzz.IOSVibrationType = buzz.AndroidVibrationType;
        Button button = hud.AddIconButton(Icons.Vibration, Palette.Purple).Named("buzz").At(Dock.TopRight, -118, -16);
        // BuzzingIcon sets the rotation of its own object, so it goes on the icon and leaves the
        // button still. The lookup needs a child named "icon" in the button's face; without one,
        // building the HUD fails here.
        button.Face.Find("icon")!.SceneObject.Add<BuzzingIcon>();
        button.Clicked += () => buzz.Play();
    }

    private static void AddBoard(Transform root, RichLabel cash, RichLabel greeting)
    {
        UIRect board = Canvases.Overlay("board", parent: root).AddPanel(680, 560).At(Dock.BottomLeft, 20, 16);
        board.AddBanner("Workshop").At(Dock.Top, y: 40);
        AddSettings(board.AddColumn(14).At(Dock.TopLeft, 28, -68), cash, greeting);

        // The settings column takes 28 to 318 of the board's 680 units and this list takes 334 to
        // 654, so a wider column or list soon closes the gap of 16.
        ScrollView list = board.AddScrollColumn(320, 456).Named("stock").At(Dock.TopRight, -26, -68);
        foreach ((int index, Sprite thing) in Things.Index())
        {
            UIRect card = list.Content.AddCard(88);
            card.AddIcon(thing, 60);
            card.AddText(thing.Name, 26, TextAlignment.Left).Flexible();
            // The price comes from the place in the list: 5 for the first thing, 70 for the
            // fourteenth.
            Button buy = card.AddButton($"{(index + 1) * 5}", Palette.Blue, width: 84, height: 60);
            // The loop variable is new in each pass, so each button logs its own thing. Buying
            // leaves the cash label as it was.
            buy.Clicked += () => Log.Info($"Bought {thing.Name}");
        }
    }

    private static void AddSettings(UIRect column, RichLabel cash, RichLabel greeting)
    {
        const float Width = 290;
        column.AddInputField("Your name", Width).Submitted += name =>
        {
            greeting.Text = $"Hello, {name}!";
            Log.Info($"Hello, {name}");
        };
        Dropdown styles = column.AddDropdown(["Cottage", "Town house", "Villa", "Beach hut", "Castle", "Igloo"], Width);
        // The event's argument is ignored, and the chosen text is read from the dropdown itself.
        styles.Changed += _ => Log.Info($"Chose {styles.SelectedOption}");
        Toggle open = column.AddToggle("Open", isOn: true, Width);
        column.AddBar(out Image progress, Width);
        // This equals what the Earn formula below gives for 0 earned, so the first click moves the
        // bar on by one tenth.
        progress.FillAmount = 0.4f;

        Button earn = column.AddButton("Earn", icon: Icons.Cash, width: Width);
        // The handler captures this variable, so the sum lasts from click to click and starts at 0
        // when the sample is built again.
        int earned = 0;
        earn.Clicked += () =>
        {
            earned += 10;
            cash.Text = $"{earned}";
            // The bar goes round in tenths from 0.1 to 1 and is never empty: 10 earned gives 0.5,
            // 60 gives 1, and 70 wraps to 0.1.
            progress.FillAmount = (earned + 30) % 100 / 100f + 0.1f;
            Log.Info($"Earned {earned}");
        };
        // This runs only on a change, so the toggle's starting state, on, has to agree with the
        // button's, enabled.
        open.Changed += isOn => earn.Interactable = isOn;
        column.AddButton("Locked", icon: Icons.Lock, width: Width, height: 70).Interactable = false;
    }

    /// <summary>A wide picture of scattered confetti, which covers the screen behind the gallery whatever its shape.</summary>
    private static Sprite Confetti => Shared.Once(() =>
    {
        // 320 by 180 has the same shape as the 1600 by 900 backdrop, so the circles stay round
        // when enlarged five times.
        var painter = new Painter("confetti", 320, 180).Fill(Palette.Cream);
        // A fixed seed gives the same scatter on each run. The order of the Range calls is part of
        // the picture: swapping them moves the circles.
        var scatter = new Rng(7);
        for (int i = 0; i < 60; i++)
        {
            Color color = Palette.Brights[i % Palette.Brights.Count];
            painter.Fill(Figure.Circle(scatter.Range(0f, 320f), scatter.Range(0f, 180f), scatter.Range(3f, 9f)), color);
        }

        return painter.ToSprite();
    });

    /// <summary>Adds a closed dialog of all icons, and returns what opens it.</summary>
    private static Action AddGallery(Transform root)
    {
        // Sort order 1 is there to put the gallery over the board's overlay, which is made without
        // one.
        UIRect canvas = Canvases.Overlay("gallery", sortOrder: 1, root).Hidden();
        UIRect backdrop = canvas.AddImage(Confetti, 1600, 900).Named("backdrop").UIRect;
        backdrop.SceneObject.Add(new UIAspectScaler { aspectMode = UIAspectScaler.AspectMode.EnvelopeParent });
        UIRect dialog = canvas.AddDialog("Icons", 660, Palette.Purple);
        dialog.AddText("Things have <color=#E8504A>their own colours</color>, and the signs of the controls are white.");
        // Ten columns of 54 with nine gaps of 6 need 594 units, which fits the dialog's 660. The
        // 37 icons make four rows, the last with seven.
        UIRect grid = dialog.AddGrid(columns: 10, 54, 54, spacing: 6);
        foreach (Sprite icon in Things.Concat(Signs))
        {
            grid.AddIcon(icon);
        }

        // Fourteen tiles of 106 with gaps of 20 come to 1744 units, far more than the 590 in view,
        // so the row has something to scroll.
        ScrollView strip = dialog.AddScrollRow(590, 130, spacing: 20);
        foreach (Sprite thing in Things)
        {
            strip.Content.AddPlate("tile", UISkin.Card(Palette.White)).Sized(106, 106).AddIcon(thing, 84);
        }

        // Closing only switches the canvas off, so the dialog is kept and can be opened again
        // without being rebuilt.
        dialog.AddCloseButton().Clicked += () => canvas.SceneObject.IsActive = false;
        Animator motion = canvas.AddMenuMotion();
        return () =>
        {
            // The canvas is switched on before its motion is played, and playing from 0 starts the
            // entrance afresh at each opening.
            canvas.SceneObject.IsActive = true;
            motion.Play(MenuMotion.Enter, from: 0);
        };
    }
}
