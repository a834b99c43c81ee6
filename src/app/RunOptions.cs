using Dravo.Content;

namespace Dravo.App;

/// <summary>What the command line asks for.</summary>
/// <param name="Frames">How many fixed frames to run without waiting; null plays in real time until the player quits.</param>
internal sealed record RunOptions(
    EntryScene Scene, string DataRoot, Int2 Size, int? Seed, int? Frames, string? Screenshot, bool Headless)
{
    public const string GameScene = "game";

    /// <summary>Each sample has a directory of its own, so that none can touch the game's progress.</summary>
    public string DataPath => Scene.Name == GameScene ? DataRoot : Path.Combine(DataRoot, "samples", Scene.Name);
}
