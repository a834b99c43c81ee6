namespace Dravo.Engine;

/// <summary>An invisible rectangle that takes presses.</summary>
public class HitArea : Graphic
{
    protected internal sealed override void Draw(DrawList list, Color color)
    {
    }
}
