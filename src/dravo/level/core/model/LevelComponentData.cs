using Dravo.Serialization;

namespace Dravo.Core;

/// <summary>One stored record: its bytes, and the definition that says what type they are read as.</summary>
[Serializable]
public sealed class LevelComponentData
{
    public BinaryObjectData data;
    public ComponentDefinition definition = null!;

    public LevelComponentData()
    {
    }

    public LevelComponentData(ComponentDefinition definition, object obj)
    {
        this.definition = definition;
        SetObject(obj);
    }

    public ComponentDefinition Definition => definition;

    /// <summary>The number of stored bytes.</summary>
    public int Size => data.data?.Length ?? 0;

    /// <summary>The number of engine objects that the bytes refer to.</summary>
    public int ReferenceCount => data.targets?.Length ?? 0;

    public void SetObject(object obj) => data = new BinaryObjectData(obj);

    /// <summary>Restores a fresh record. Fields that the bytes do not hold keep their defaults.</summary>
    public object? GetObject() => data.GetObject(definition.DataType);

    /// <inheritdoc cref="GetObject()"/>
    public T? GetObject<T>()
        where T : class => (T?)GetObject();
}
