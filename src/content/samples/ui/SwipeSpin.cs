using Dravo.UI;

namespace Dravo.Content.Samples;

/// <summary>Turns its object about the vertical as a swipe goes sideways.</summary>
public sealed class SwipeSpin : Behaviour
{
    public SwipeNavigationControl swipe = null!;

    /// <summary>Degrees a frame for each unit of the swipe's input.</summary>
    public float degrees = 4;

    protected override void OnFrame() =>
        Transform.LocalRotation = Rotations.About(Vector3.UnitY, -swipe.Input.X * degrees) * Transform.LocalRotation;
}
