namespace Dravo.Engine;

/// <summary>Something that finishes later, and that a sequence can wait for.</summary>
public interface IAsyncWork
{
    bool IsDone { get; }
}
