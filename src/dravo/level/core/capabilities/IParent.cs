namespace Dravo.Core;

/// <summary>A record that offers a transform to its children. It is started before them.</summary>
public interface IParent
{
    /// <summary>None until the record has started.</summary>
    Transform? Transform { get; }
}
