namespace Dravo.Core.Components;

/// <summary>Repeater settings for placing copies along a path outside level data.</summary>
public sealed class BezierRepeater : Behaviour
{
    public BezierRepeaterComponent.Repeater repeater = new();
}
