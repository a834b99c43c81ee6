using Dravo.Core;

namespace Dravo.IdleGame;

/// <summary>
/// Spawns a ranked unit, keeps its rank in the progress document and says what the next rank costs. A unit may stay hidden
/// until another reaches a given rank: wire its output 0 to that unit's input 256 + rank.
/// </summary>
public sealed partial class UnitSpawnerComponent : ComponentDefinition<UnitSpawnerComponent.Data>
{
    public const int c_rankInputOffset = 256;
    public const int c_rankOutputOffset = 256;

    public static class In
    {
        /// <summary>Answers a fixed text, for trying out a wire.</summary>
        public const int Example = 0;

        /// <summary>Input <c>RankState + r</c> answers the gate of rank r.</summary>
        public const int RankState = c_rankInputOffset;
    }

    public static class Out
    {
        /// <summary>Asked once, at the first physics step: a locked rank's gate keeps the unit hidden until it opens.</summary>
        public const int Gate = 0;

        /// <summary>Output <c>RankUnlocked + r</c> fires when rank r unlocks, if it is wired and queried.</summary>
        public const int RankUnlocked = c_rankOutputOffset;
    }
}
