namespace Dravo.Content.Kit;

/// <summary>Places a widget and hands it back, so that the calls chain onto the one that made it.</summary>
public static class Placing
{
    extension<T>(T widget)
        where T : Behaviour
    {
        /// <summary>
        /// Pins the same point of the widget and its parent together (see <see cref="Dock"/>), outside any layout.
        /// </summary>
        /// <param name="x">To the right.</param>
        /// <param name="y">Upward.</param>
        public T At(Vector2 dock, float x = 0f, float y = 0f)
        {
            UIRect rect = Loosened(widget);
            Vector2 size = rect.Size;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = dock;
            (rect.Size, rect.AnchoredPosition) = (size, new Vector2(x, y));
            if (rect.SceneObject.Get<TallPlacement>() is { } placement)
            {
                (placement.wideDock, placement.wideOffset) = (dock, new Vector2(x, y));
            }

            return widget;
        }

        /// <summary>
        /// Pins the widget as <see cref="At"/> does, but only while its parent is taller than wide; otherwise it stays where
        /// <see cref="At"/> pins it.
        /// </summary>
        public T AtWhenTall(Vector2 dock, float x = 0f, float y = 0f)
        {
            UIRect rect = Loosened(widget);
            TallPlacement placement = rect.SceneObject.GetOrAdd<TallPlacement>();
            (placement.wideDock, placement.wideOffset) = (rect.Pivot, rect.AnchoredPosition);
            (placement.tallDock, placement.tallOffset) = (dock, new Vector2(x, y));
            return widget;
        }

        /// <summary>Covers the parent but for a margin, outside any layout.</summary>
        public T Stretched(Margins margins = default)
        {
            Loosened(widget).Stretch(margins);
            return widget;
        }

        /// <summary>Fixes the width, the height or both, also against a row or a column.</summary>
        public T Sized(float? width = null, float? height = null)
        {
            var rect = (UIRect)widget.Transform;
            LayoutHint hint = widget.SceneObject.GetOrAdd<LayoutHint>();
            (hint.Width, hint.Height) = (width ?? hint.Width, height ?? hint.Height);
            rect.Size = new Vector2(width ?? rect.Size.X, height ?? rect.Size.Y);
            return widget;
        }

        /// <summary>Takes a share of the room that is left along a row or a column.</summary>
        public T Flexible(float share = 1f)
        {
            widget.SceneObject.GetOrAdd<LayoutHint>().Flex = share;
            return widget;
        }

        public T Named(string name)
        {
            widget.Name = name;
            return widget;
        }

        public T Hidden()
        {
            widget.SceneObject.IsActive = false;
            return widget;
        }
    }

    private static UIRect Loosened(Behaviour widget)
    {
        if (widget.Transform.Parent?.SceneObject.Get<LayoutGroup>() is not null)
        {
            widget.SceneObject.GetOrAdd<LayoutHint>().IsIgnored = true;
        }

        return (UIRect)widget.Transform;
    }
}
