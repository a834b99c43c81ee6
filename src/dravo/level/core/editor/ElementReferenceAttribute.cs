namespace Dravo.Core;

/// <summary>Names the type of record that an <see cref="ElementReference"/> field may point at.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ElementReferenceAttribute(Type elementType) : Attribute
{
    public readonly Type elementType = elementType;
}
