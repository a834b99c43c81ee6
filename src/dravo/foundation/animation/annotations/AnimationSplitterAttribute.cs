namespace Dravo;

/// <summary>Names the divisions of an <see cref="AnimationSpliter"/> field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AnimationSplitterAttribute(params string[] constantIndexNames) : Attribute
{
    public readonly string[]? constantIndexNames = constantIndexNames.Length > 0 ? constantIndexNames : null;
}
