/*
 * Start keeps the player only if it is a BaseLevelPlayer, and has the routine manager call
 * MarkSaved half a second later.
 */
using Dravo.Core;
using Dravo.HyperCasualSetup;

namespace Dravo.WenkIdle;

/// <summary>Marks in the progress, shortly after the level starts, that there is a saved game.</summary>
public sealed class GameDataScript : Behaviour, IComponentExtension
{
    public const string has_save = "has_save";

    private const float Delay = 0.5f;

    private BaseLevelPlayer? _player;

    public void Start(BaseComponent.InitArgs initArgs)
    {
        _player = initArgs.player as BaseLevelPlayer;
        initArgs.player.RoutineManager.DoAction((_, _) => MarkSaved(), Delay);
    }

    private void MarkSaved()
    {
        // The player may be gone or of another type by now, and a flag already set needs no second
        // save.
        if (_player.OrNull()?.Context is not { } context || context.GameProgressValue.GetInt(has_save) != 0)
        {
            return;
        }

        context.GameProgressValue.SetInt(has_save, 1);
        context.SaveProgress();
    }
}
