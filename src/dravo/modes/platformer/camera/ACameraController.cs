using Dravo.Core;

namespace Dravo.Platformer;

/// <summary>
/// A behaviour that drives a level's camera. Each level has at most one of each kind, found through the main camera.
/// </summary>
public abstract class ACameraController : Behaviour
{
    public Camera? camera;

    /// <summary>
    /// The level's controller of a kind: the one filed with the level player, else the first on the main camera's object or
    /// its parents, else a new one on the main camera's object. Null, with an error, when there is no main camera.
    /// </summary>
    public static T? FindOrCreateForLevel<T>(LevelPlayer player)
        where T : ACameraController, new()
    {
        if (player.TryGetExtra(typeof(T), out T? found) && found.Exists())
        {
            return found;
        }

        if (Camera.Main is not { } main)
        {
            Log.Error("There is no Main Camera! This can cause problems in ACameraController");
            return null;
        }

        T controller = main.SceneObject.GetInParents<T>() ?? main.SceneObject.Add<T>();
        player.SetExtra(typeof(T), controller);
        return controller;
    }
}
