namespace Dravo.UI;

/// <summary>Keeps the world canvas on its object square to the camera.</summary>
public sealed class CanvasLookAtCamera : Behaviour
{
    private Canvas? _canvas;

    protected override void OnStart()
    {
        _canvas = SceneObject.Require<Canvas>();
        _canvas.Camera ??= Camera.Main;
    }

    protected override void OnFrame()
    {
        if (_canvas?.Camera is { } camera)
        {
            Transform.Rotation = Rotations.Look(camera.Transform.Forward);
        }
    }
}
