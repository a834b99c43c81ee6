namespace Dravo.Core;

/// <summary>The key of another record of the same piece.</summary>
[Serializable]
public record struct ElementReference
{
    public int id;

    public ElementReference(int id) => this.id = id;

    /// <summary>Refers to no record. The default value is not this: it refers to key 0.</summary>
    public static ElementReference None => new(-1);

    public static implicit operator int(ElementReference reference) => reference.id;

    public static implicit operator ElementReference(int id) => new(id);
}
