namespace Dravo.Engine;

/// <summary>
/// Decides where the graphics on its object and below it take presses. Elsewhere presses reach what lies behind.
/// </summary>
public interface IPointerFilter
{
    bool Accepts(Vector2 screenPoint);
}
