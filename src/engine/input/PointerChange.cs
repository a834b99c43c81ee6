namespace Dravo.Engine;

public enum PointerPhase
{
    Down,

    /// <summary>The pointer moved, held or not.</summary>
    Move,
    Up,
}

/// <summary>One thing that a finger or the mouse did. The position is in pixels from the screen's bottom left.</summary>
public readonly record struct PointerChange(int Id, PointerPhase Phase, Vector2 Position);
