namespace Dravo.Engine;

public enum CanvasMode
{
    /// <summary>Fills the screen, over everything else. Its world units are pixels.</summary>
    Overlay,

    /// <summary>Fills its camera's view at a distance from the camera; an overlay while it has no camera.</summary>
    Camera,

    /// <summary>Stands wherever its rectangle is put.</summary>
    World,
}
