using System.Reflection;

namespace Dravo.Serialization;

/// <summary>A stored field of a record, and the name that it is stored under.</summary>
public readonly record struct RecordField(string Name, FieldInfo Field);
