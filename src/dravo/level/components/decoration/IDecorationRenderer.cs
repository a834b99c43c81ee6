namespace Dravo.Core;

/// <summary>One drawn node of a decoration.</summary>
public interface IDecorationRenderer
{
    Transform Transform { get; }
}
