namespace Dravo.Platformer.PropertyModifier;

/// <summary>Names the float members that a kind of modifier scales on a character.</summary>
public interface IModifierDescription
{
    Property[] FindMethods(Behaviour target);
}

/// <summary>How long a modifier lasts, in seconds, and by what it multiplies.</summary>
public struct Modifier(float duration, float amount)
{
    public float duration = duration;
    public float amount = amount;
}
