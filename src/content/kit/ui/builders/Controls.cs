/*
 * Builds each control as a small tree under the parent rectangle: a root that takes the presses,
 * pictures and labels inside it, and the control itself. Every push button starts in
 * AddBlankButton, whose face the text and icon variants then fill. ButtonLook and ToggleLook
 * receive direct references to the pieces they animate, so the pieces are made first. Buttons,
 * toggles and drop-downs end in Clicking, which gives them their sound; text fields do not.
 */
namespace Dravo.Content.Kit;

/// <summary>Adds what the player works: buttons, switches, drop-downs and text fields.</summary>
public static class Controls
{
    private const float FieldHeight = 64f;

    extension(UIRect parent)
    {
        /// <summary>A chunky button, green unless told otherwise, with a caption behind an optional icon.</summary>
        public Button AddButton(string text, Color? color = null, Sprite? icon = null, float width = 300f, float height = 88f)
        {
            Button button = parent.AddBlankButton(text, color ?? Palette.Green, width, height);
            button.Face.SceneObject.Add(new RowLayout { Spacing = 8f, Padding = new Margins(height * 0.18f, 0f) });
            if (icon is not null)
            {
                // Must precede the label, because the row lines up its children in the order they
                // were added.
                button.Face.AddIcon(icon, height * 0.58f);
            }

            // The text is 40% of the height but starts no smaller than 26: a height of 88 gives
            // 35.2, while anything under 65 gets 26.
            button.Face.AddLabel(text, MathF.Max(height * 0.4f, 26f));
            return button;
        }

        /// <summary>A square button, blue unless told otherwise, named after its icon.</summary>
        public Button AddIconButton(Sprite icon, Color? color = null, float size = 84f)
        {
            Button button = parent.AddBlankButton(icon.Name, color ?? Palette.Blue, size, size);
            button.Face.AddIcon(icon, size * 0.62f);
            return button;
        }

        /// <summary>A red cross on the top right corner of a panel.</summary>
        public Button AddCloseButton() => parent.AddIconButton(Icons.Close, Palette.Red, 72f).At(Dock.TopRight, 14f, 22f);

        /// <summary>A button with nothing on its face yet.</summary>
        public Button AddBlankButton(string name, Color color, float width, float height)
        {
            UIRect rect = UIRect.Create(name, parent).Sized(width, height);
            // The pictures and labels let presses through, so without this area nothing in the
            // button could be hit. It sits on the root, which keeps its size while ButtonLook
            // shrinks the body.
            rect.SceneObject.Add<HitArea>();
            Image body = rect.AddImage(UISkin.Button(color), width, height).Named("body").Stretched();
            // A child of the body, so whatever is on the face shrinks with it when ButtonLook
            // scales the body, and sinks when ButtonLook shifts the face.
            UIRect face = body.UIRect.AddLayer("face").Stretched(new Margins(0f, 8f, 0f, 0f));
            Button button = rect.SceneObject.Add<Button>();
            // ButtonLook sets the body's sprite again in every late frame. To recolour a finished
            // button, change atRest and pressed here; a sprite put on the body would be
            // overwritten.
            rect.SceneObject.Add(new ButtonLook
            {
                button = button,
                body = body,
                face = face,
                atRest = UISkin.Button(color),
                pressed = UISkin.Button(color, isPressed: true),
                disabled = UISkin.Button(Palette.Silver.Darker(0.12f)),
            });
            return button.Clicking();
        }

        /// <summary>A caption with a sliding switch at its right; all of it takes the click.</summary>
        public Toggle AddToggle(string text, bool isOn = false, float width = 360f)
        {
            UIRect rect = UIRect.Create(text, parent).Sized(width, FieldHeight);
            rect.SceneObject.Add<HitArea>();
            // The right margin of 112 leaves room for the track, which is 100 wide, and a gap of
            // 12.
            rect.AddText(text, alignment: TextAlignment.Left).Stretched(new Margins(0f, 0f, 112f, 0f));
            UIRect track = rect.AddImage(UISkin.Pill, 100f, 50f, Palette.Ink).Named("track").At(Dock.Right).UIRect;
            track.AddImage(UISkin.Capsule(Palette.Slate), 0f, 0f).Stretched(4f);
            // Lies over the slate capsule, which shows through as this one fades. ToggleLook also
            // reads this alpha back as the progress of the slide, so nothing else should change
            // it.
            Image glow = track.AddImage(UISkin.Capsule(Palette.Green), 0f, 0f).Stretched(4f);
            UIRect knob = track.AddImage(UISkin.Knob(Palette.White), 58f, 58f).UIRect;
            // IsOn is set before the look is enabled, so the knob starts on the right side instead
            // of sliding there.
            Toggle toggle = rect.SceneObject.Add(new Toggle { IsOn = isOn });
            rect.SceneObject.Add(new ToggleLook { toggle = toggle, knob = knob, glow = glow });
            return toggle.Clicking();
        }

        // Makes the closed field and, below it, a hidden list with a single option row, which
        // Dropdown receives as its template. The options are handed on as they are, without a
        // check for an empty list.
        public Dropdown AddDropdown(IReadOnlyList<string> options, float width = 360f)
        {
            UIRect rect = parent.AddPlate("drop-down", UISkin.Well(Palette.White)).Sized(width, FieldHeight);
            // The arrow is 40 wide and 14 from the edge, so it takes up 54; a margin of 60 keeps
            // long captions clear of it.
            Label caption = rect.AddFieldLabel(rightMargin: 60f);
            rect.AddIcon(Icons.ArrowDown, 40f).At(Dock.Right, -14f, -2f).Color = Palette.Yellow;

            UIRect list = rect.AddPanel(width, 300f).Named("options").At(Dock.Bottom).Hidden();
            // At has just set anchors and pivot alike to the bottom. Moving only the pivot to the
            // top hangs the list from the field's lower edge; done before At, this would be
            // undone.
            list.Pivot = Dock.Top;
            // The height of 0 is only a placeholder: Stretched fits the view into the panel of
            // 300.
            ScrollView view = list.AddScrollColumn(width, 0f, spacing: 6f).Stretched(new Margins(12f, 20f, 12f, 12f));
            UIRect row = view.Content.AddPlate("option", UISkin.Card(Palette.White)).Sized(height: 56f);
            row.AddFieldLabel();
            // A bare Button without a ButtonLook, so Face, Caption and Icon do not work on the
            // rows.
            row.SceneObject.Add<Button>();
            return rect.SceneObject.Add(new Dropdown { Caption = caption, ListTemplate = list, Options = options }).Clicking();
        }

        // Hint and text are two labels with equal margins, one upon the other, so typing begins
        // where the hint stood. The caret is a child of the text label and is therefore placed
        // relative to it.
        public InputField AddInputField(string placeholder = "", float width = 360f)
        {
            UIRect rect = parent.AddPlate("field", UISkin.Well(Palette.White)).Sized(width, FieldHeight);
            Label hint = rect.AddFieldLabel().Named("placeholder");
            (hint.Text, hint.Color) = (placeholder, Palette.Slate);
            Label label = rect.AddFieldLabel();
            UIRect caret = label.UIRect.AddImage(null, 3f, 34f, Palette.Blue).Named("caret").Hidden().UIRect;
            return rect.SceneObject.Add(new InputField { Label = label, Placeholder = hint.SceneObject, Caret = caret });
        }

        /// <summary>A plain label, because what it shows comes from outside and may look like a tag.</summary>
        private Label AddFieldLabel(float rightMargin = 20f) =>
            parent.AddLayer("label").Stretched(new Margins(20f, 2f, rightMargin, 2f)).SceneObject.Add(
                new Label { FontSize = 28f, Color = Palette.Ink, Alignment = TextAlignment.Left, ShrinksToFit = true });
    }

    extension(Button button)
    {
        /// <summary>What sinks when a button of the skin is pressed: the parent for whatever it shows.</summary>
        public UIRect Face => button.SceneObject.Require<ButtonLook>().face;

        // Searches the face anew on each call, hidden children included, and takes the first
        // label. A button without one, such as an icon button, makes the index throw.
        public RichLabel Caption => button.Face.SceneObject.GetAllInChildren<RichLabel>(includeInactive: true)[0];

        // The body's own picture is not found, since it is the parent of the face. The index
        // throws if the button was made without an icon.
        public Image Icon => button.Face.SceneObject.GetAllInChildren<Image>(includeInactive: true)[0];
    }

    private static T Clicking<T>(this T control)
        where T : Control
    {
        // Sits on the same object as the control, where the press arrives; ClickSound then asks
        // the control whether it responds.
        control.SceneObject.Add(new ClickSound { control = control, source = control.SceneObject.AddSoundSource(Sounds.Click) });
        return control;
    }
}
