using Dravo.Core;
using Dravo.UI;

namespace Dravo.Content.Samples;

/// <summary>
/// Drives to and fro along the road behind the board, beyond the edges of the view, and is pointed at while away.
/// </summary>
public sealed class Truck : Behaviour, IComponentExtension
{
    /// <summary>Metres to either side of the middle.</summary>
    public float reach = 16f;

    /// <summary>Seconds for a trip there and back.</summary>
    public float period = 14f;

    public Sprite icon = null!;

    private float _startX;

    public void Start(BaseComponent.InitArgs initArgs)
    {
        _startX = Transform.LocalPosition.X;
        OffScreenIndicatorCanvas.GetCanvas(initArgs.player)?.Register(Transform, icon);
    }

    protected override void OnFrame()
    {
        float phase = Clock.Time / period * MathF.Tau;
        Vector3 position = Transform.LocalPosition;
        Transform.LocalPosition = position with { X = _startX + (reach * MathF.Sin(phase)) };
        Transform.LocalRotation = Rotations.Euler(0f, MathF.Cos(phase) >= 0f ? 90f : -90f, 0f);
    }
}
