namespace Dravo;

/// <summary>Something whose state can be taken as a snapshot and put back.</summary>
public interface ISaveable
{
    object? State { get; set; }
}
