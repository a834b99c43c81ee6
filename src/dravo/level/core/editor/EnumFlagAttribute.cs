namespace Dravo.Core;

/// <summary>Marks a flags field and says in how many columns an editor lays its flags out.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagAttribute(int columns = 1) : Attribute
{
    public readonly int i_Column = columns;
}
