namespace Dravo.Engine;

/// <summary>Names a behaviour that this one needs on its object. It is added first when it is missing.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute(Type behaviour) : Attribute
{
    public Type Behaviour { get; } = behaviour;
}
