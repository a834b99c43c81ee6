namespace Dravo.Engine;

/// <summary>
/// Makes a non-public field part of its owner's stored state, which is what instantiation copies and the binary format
/// writes. Public fields are part of it unless they are marked <see cref="NonSerializedAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PersistAttribute : Attribute;
