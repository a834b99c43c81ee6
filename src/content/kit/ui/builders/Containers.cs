namespace Dravo.Content.Kit;

/// <summary>Adds what holds other widgets: rows, columns, panels, dialogs and scrolling lists.</summary>
public static class Containers
{
    /// <summary>The child of a canvas that holds a dialog, for clips to move.</summary>
    public const string DialogName = "dialog";

    private const float Gap = 16f;

    extension(UIRect parent)
    {
        /// <summary>An empty rectangle that covers its parent.</summary>
        public UIRect AddLayer(string name) => UIRect.Create(name, parent).Stretched();

        /// <summary>An invisible sheet that covers its parent and takes presses.</summary>
        public UIRect AddHitArea(string name) => parent.AddLayer(name).SceneObject.Add<HitArea>().UIRect;

        /// <summary>Darkens what lies behind and keeps presses from it.</summary>
        public Image AddDim() => parent.AddLayer("dim").SceneObject.Add(new Image { Color = UISkin.Dim });

        /// <summary>A row as large as its children.</summary>
        public UIRect AddRow(float spacing = Gap) => parent.AddFitted("row", new RowLayout { Spacing = spacing });

        /// <summary>A column as large as its children.</summary>
        public UIRect AddColumn(float spacing = Gap) => parent.AddFitted("column", new ColumnLayout { Spacing = spacing });

        public UIRect AddGrid(int columns, float cellWidth, float cellHeight, float spacing = Gap) => parent.AddFitted(
            "grid", new GridLayout { Columns = columns, CellSize = new Vector2(cellWidth, cellHeight), Spacing = spacing });

        /// <summary>An empty sheet of the skin.</summary>
        public UIRect AddPanel(float width, float height) => parent.AddPlate("panel", UISkin.Panel).Sized(width, height);

        /// <summary>A tile that lines its children up in a row, for an entry of a list.</summary>
        public UIRect AddCard(float height = 96f, Color? color = null)
        {
            UIRect card = parent.AddPlate("card", UISkin.Card(color ?? Palette.White)).Sized(height: height);
            card.SceneObject.Add(new RowLayout { Spacing = 12f, Padding = new(14f, 12f, 14f, 8f), Alignment = Dock.Left });
            return card;
        }

        /// <summary>
        /// Dims the parent and puts a titled panel in its middle. The result is the panel: a column that grows with what is
        /// added to it, and is scaled down if that would not fit.
        /// </summary>
        public UIRect AddDialog(string title, float width = 560f, Color? color = null)
        {
            parent.AddDim();
            UIRect panel = parent.AddLayer(DialogName).AddPlate("panel", UISkin.Panel).At(Dock.Center, y: -16f).Sized(width);
            panel.SceneObject.Require<Image>().BorderScale = 1.25f;
            panel.SceneObject.Add(new ColumnLayout { Spacing = Gap, Padding = new Margins(32f, 44f, 32f, 62f) });
            panel.SceneObject.Add<DialogFit>();
            panel.AddBanner(title, width - 190f, color).At(Dock.Top, y: 42f);
            return panel;
        }

        /// <summary>A coloured plaque with a heading, which is its child "title".</summary>
        public UIRect AddBanner(string title, float width = 380f, Color? color = null)
        {
            UIRect banner = parent.AddPlate("banner", UISkin.Button(color ?? Palette.Orange)).Sized(width, 88f);
            banner.AddLabel(title, 42f).Named("title").Stretched(new Margins(24f, 14f, 24f, 4f));
            return banner;
        }

        /// <summary>A list that scrolls up and down. Add the entries to its content; they take its width.</summary>
        public ScrollView AddScrollColumn(float width, float height, float spacing = 10f)
        {
            var column = new ColumnLayout { Spacing = spacing, Padding = new(10f, 10f, 20f, 12f), StretchesAcross = true };
            ScrollView view = parent.AddScrollView(width, height, column, LayoutAxis.Vertical);
            Image thumb = view.UIRect.AddImage(UISkin.Pill, 8f, 8f, Palette.Wood).Named("thumb").At(Dock.TopRight, x: -6f);
            thumb.SceneObject.Add(new ScrollThumb { view = view });
            return view;
        }

        /// <summary>A list that scrolls sideways. Add the entries to its content.</summary>
        public ScrollView AddScrollRow(float width, float height, float spacing = 10f) =>
            parent.AddScrollView(width, height, new RowLayout { Spacing = spacing, Padding = 10f }, LayoutAxis.Horizontal);

        /// <summary>A rectangle that shows a sprite and stops presses.</summary>
        public UIRect AddPlate(string name, Sprite sprite) =>
            UIRect.Create(name, parent).SceneObject.Add(new Image { Sprite = sprite }).UIRect;

        private UIRect AddFitted(string name, LayoutGroup group)
        {
            UIRect rect = UIRect.Create(name, parent).SceneObject.Add(group).UIRect;
            if (parent.SceneObject.Get<LayoutGroup>() is null)
            {
                rect.SceneObject.Add(new SizeFitter { FitsWidth = true, FitsHeight = true });
            }

            return rect;
        }

        private ScrollView AddScrollView(float width, float height, LayoutGroup group, LayoutAxis axis)
        {
            bool isVertical = axis == LayoutAxis.Vertical;
            UIRect well = parent.AddPlate("list", UISkin.Well(Palette.Sand)).Sized(width, height);
            UIRect content = UIRect.Create("content", well);
            content.Pivot = Dock.TopLeft;
            content.Stretch();
            content.SceneObject.Add(group);
            content.SceneObject.Add(new SizeFitter { FitsWidth = !isVertical, FitsHeight = isVertical });
            well.SceneObject.Add(new ClipArea { Inset = new Margins(3f, 3f, 3f, 5f) });
            return well.SceneObject.Add(
                new ScrollView { Content = content, ScrollsVertically = isVertical, ScrollsHorizontally = !isVertical });
        }
    }
}
