namespace Dravo.Tests.UI;

/// <summary>A world with an unscaled overlay of 1280 by 720 units, and a finger.</summary>
public abstract class CanvasTest : WorldTest
{
    protected CanvasTest()
    {
        Root = NewCanvas(new Canvas()).UIRect;
        Finger = new Finger(() => RunFrames());
    }

    protected UIRect Root { get; }

    protected Finger Finger { get; }

    protected static Canvas NewCanvas(Canvas canvas)
    {
        UIRect.Create("canvas").SceneObject.Add(canvas).SceneObject.Add<CanvasRaycaster>();
        return canvas;
    }

    /// <summary>Adds a child that takes presses.</summary>
    protected static UIRect Box(Transform parent, float width = 100, float height = 100)
    {
        UIRect box = UIRect.Create("box", parent).SceneObject.Add<Image>().UIRect;
        box.Size = new Vector2(width, height);
        return box;
    }

    /// <summary>A rectangle's area in its parent's space.</summary>
    protected static Rect Placed(UIRect rect) => new(rect.LocalPosition.XY + rect.Area.Min, rect.Size);

    /// <summary>Adds a view of 200 by 200 on the top of a content of 200 by 1000.</summary>
    protected static ScrollView ScrollViewIn(Transform parent)
    {
        UIRect view = Box(parent, 200, 200), content = Box(view, 200, 1000);
        content.Pivot = content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
        return view.SceneObject.Add(new ScrollView { Content = content });
    }
}
