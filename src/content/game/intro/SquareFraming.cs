namespace Dravo.Content.Game.Intro;

/// <summary>
/// Keeps a square about the middle of an orthographic camera's view in sight whatever the window's shape: a tall window
/// widens the view rather than cut the sides off.
/// </summary>
public sealed class SquareFraming : Behaviour
{
    /// <summary>Half the side of the square, in world units.</summary>
    public float halfSide = 1f;

    public Camera camera = null!;

    protected override void OnEnable() => Frame();

    protected override void OnLateFrame() => Frame();

    private void Frame() => camera.OrthographicSize = halfSide * MathF.Max(1f, 1f / camera.Aspect);
}
