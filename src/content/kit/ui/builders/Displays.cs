namespace Dravo.Content.Kit;

/// <summary>Adds what is only looked at: text, pictures, bars and counters. None of it stops a press.</summary>
public static class Displays
{
    extension(UIRect parent)
    {
        /// <summary>One line of bold outlined text, legible on anything. It shrinks rather than leave its rectangle.</summary>
        public RichLabel AddLabel(string text, float size = 32f, Color? color = null) => parent.AddWriting(new RichLabel
        {
            Text = text,
            FontSize = size,
            Color = color ?? Palette.White,
            OutlineColor = Palette.Ink,
            OutlineWidth = 0.11f,
            ShadowDrop = 0.07f,
            ShrinksToFit = true,
        });

        /// <summary>Dark text for panels and cards, which wraps.</summary>
        public RichLabel AddText(string text, float size = 28f, TextAlignment alignment = TextAlignment.Center) =>
            parent.AddWriting(new RichLabel
            {
                Text = text,
                FontSize = size,
                Color = Palette.Ink,
                Alignment = alignment,
                Wraps = true,
                ShrinksToFit = true,
            });

        public Image AddImage(Sprite? sprite, float width, float height, Color? color = null) =>
            UIRect.Create(sprite?.Name ?? "image", parent).SceneObject
                .Add(new Image { Sprite = sprite, Color = color ?? Color.White, BlocksPointer = false })
                .Sized(width, height);

        /// <summary>A picture fitted into a square.</summary>
        public Image AddIcon(Sprite? sprite, float size = 64f)
        {
            Image icon = parent.AddImage(sprite, size, size).Named("icon");
            icon.KeepsAspect = true;
            return icon;
        }

        /// <summary>A progress bar; set the fill's <see cref="Image.FillAmount"/>.</summary>
        public UIRect AddBar(out Image fill, float width = 320f, float height = 36f, Color? color = null)
        {
            UIRect bar = parent.AddImage(UISkin.Pill, width, height, Palette.Ink).Named("bar").UIRect;
            fill = bar.AddImage(UISkin.Capsule(color ?? Palette.Green), width, height).Named("fill").Stretched(4f);
            return bar;
        }

        /// <summary>An amount on a dark pill, behind the picture of what is counted.</summary>
        public UIRect AddCounter(Sprite icon, out RichLabel amount, float width = 190f)
        {
            UIRect counter = UIRect.Create("counter", parent).Sized(width, 68f);
            counter.AddImage(UISkin.Pill, width, 52f, Palette.Ink.WithAlpha(0.7f)).Stretched(new Margins(16f, 8f, 0f, 8f));
            counter.AddIcon(icon, 68f).At(Dock.Left);
            amount = counter.AddLabel("0").Named("amount").Stretched(new Margins(70f, 8f, 18f, 6f));
            return counter;
        }

        /// <summary>Starts as large as its text, in a rectangle that callers are free to change.</summary>
        private RichLabel AddWriting(RichLabel label)
        {
            UIRect rect = UIRect.Create("label", parent).SceneObject.Add(label).UIRect;
            rect.SetSize(LayoutAxis.Horizontal, label.PreferredSize(LayoutAxis.Horizontal));
            rect.SetSize(LayoutAxis.Vertical, label.PreferredSize(LayoutAxis.Vertical));
            return label;
        }
    }
}
