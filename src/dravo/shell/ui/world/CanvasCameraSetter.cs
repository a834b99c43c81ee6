namespace Dravo.UI;

/// <summary>Gives a canvas the main camera, which its template cannot refer to.</summary>
public sealed class CanvasCameraSetter : Behaviour
{
    public Canvas canvas = null!;

    protected override void OnCreate() => canvas.Camera = Camera.Main;
}
