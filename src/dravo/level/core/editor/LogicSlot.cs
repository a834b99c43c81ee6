namespace Dravo.Core;

/// <summary>Describes one input or output of a kind of component to a designer.</summary>
public readonly struct LogicSlot(string name, int id, Type? parameterType, Type? returnType, bool hidden)
{
    /// <summary>The type of the value taken; none when the slot takes no value.</summary>
    public readonly Type? parameter = parameterType;

    /// <summary>The type of the answer; none when there is no answer.</summary>
    public readonly Type? returnType = returnType;

    public readonly int id = id;
    public readonly string name = name;

    public bool Hidden => hidden;

    public override string ToString() => $"{name}\n{parameter?.Name ?? "void"}->{returnType?.Name ?? "void"}";
}
