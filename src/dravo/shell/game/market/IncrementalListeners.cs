using Dravo.Core;

namespace Dravo.HyperCasualSetup;

/// <summary>The listeners of a level that hear of every upgrade bought in it, by the index of its button.</summary>
public static class IncrementalListeners
{
    /// <summary>The key of the listeners in the level player's extras.</summary>
    public const string Key = "incremental_actions";

    public static void Register(LevelPlayer levelPlayer, Action<int> onIncrementalUpdate)
    {
        levelPlayer.TryGetExtra(Key, out Action<int>? listeners);
        levelPlayer.SetExtra(Key, listeners + onIncrementalUpdate);
    }

    public static void FireIncrementalActions(LevelPlayer levelPlayer, int incrementalIndex)
    {
        if (levelPlayer.TryGetExtra(Key, out Action<int>? listeners))
        {
            listeners?.Invoke(incrementalIndex);
        }
    }
}
