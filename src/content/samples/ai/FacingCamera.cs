namespace Dravo.Content.Samples;

/// <summary>Keeps its object square to the main camera, whichever way its parent turns.</summary>
public sealed class FacingCamera : Behaviour
{
    protected override void OnLateFrame()
    {
        if (Camera.Main is { } camera)
        {
            Transform.Rotation = Rotations.Look(camera.Transform.Forward);
        }
    }
}
