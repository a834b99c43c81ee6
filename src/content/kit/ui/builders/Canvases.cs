namespace Dravo.Content.Kit;

/// <summary>Starts a canvas that takes presses. Without a parent it is a template.</summary>
public static class Canvases
{
    /// <summary>
    /// The side of the square that shows whole in every window. A wide window adds room at the sides, up to 1280 units at 16:9,
    /// and a tall one above and below.
    /// </summary>
    public const float SafeSide = 720f;

    /// <summary>
    /// Above the canvases of touch controls, which fill the camera's view and would otherwise take every press.
    /// </summary>
    private const int WorldSortOrder = 10;

    public static UIRect Overlay(string name, int sortOrder = 0, Transform? parent = null) =>
        Start(name, parent, new Canvas { SortOrder = sortOrder, ReferenceSize = new Vector2(SafeSide) });

    /// <summary>Fills the view of the camera that it is given, under all overlays.</summary>
    public static UIRect InCamera(string name, int sortOrder = 0, Transform? parent = null) =>
        Start(name, parent, new Canvas { Mode = CanvasMode.Camera, SortOrder = sortOrder, ReferenceSize = new(SafeSide) });

    /// <summary>
    /// Stands in the world, facing a camera that looks along z, and shows through what is in front of it. As the camera
    /// moves, it fades out where it would come under a part of an overlay that reserves its place, such as the HUD's.
    /// </summary>
    /// <param name="unitLength">The world length of one canvas unit.</param>
    public static UIRect InWorld(string name, float width, float height, float unitLength = 0.01f, Transform? parent = null)
    {
        var canvas = new Canvas
        {
            Mode = CanvasMode.World,
            SortOrder = WorldSortOrder,
            IgnoresDepth = true,
            GivesWay = true,
        };
        UIRect root = Start(name, parent, canvas);
        root.Size = new Vector2(width, height);
        root.LocalScale = new Vector3(unitLength);
        return root;
    }

    private static UIRect Start(string name, Transform? parent, Canvas canvas)
    {
        var root = new UIRect { Size = new Vector2(SafeSide) };
        SceneObject owner = Template.Create(name, root);
        owner.Add(canvas);
        owner.Add<CanvasRaycaster>();
        root.SetParent(parent, keepWorldPlacement: false);
        return root;
    }
}
