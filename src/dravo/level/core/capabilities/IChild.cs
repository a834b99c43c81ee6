namespace Dravo.Core;

/// <summary>A record that can be placed under an <see cref="IParent"/> record of the same piece.</summary>
public interface IChild
{
    ElementReference Parent { get; set; }
}
