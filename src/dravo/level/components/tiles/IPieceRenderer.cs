namespace Dravo.Core;

/// <summary>The drawn tiles of one decoration index.</summary>
public interface IPieceRenderer
{
    Transform Transform { get; }
}
