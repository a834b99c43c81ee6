using Dravo.Core;

namespace Dravo.IdleGame;

/// <summary>Helpers that the idle economy's behaviours share.</summary>
public static class CommonExtensions
{
    /// <summary>The level player on the root of the behaviour's hierarchy; none outside a level.</summary>
    public static LevelPlayer? GetLevelPlayer(this Behaviour component) =>
        component.Transform.Root.SceneObject.Get<LevelPlayer>();
}
