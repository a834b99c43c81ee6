namespace Dravo;

/// <summary>Marks an int field as an animation id of an <see cref="AAnimation"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AnimationAttribute(bool includeNone = false) : Attribute
{
    public readonly bool includeNone = includeNone;
}
