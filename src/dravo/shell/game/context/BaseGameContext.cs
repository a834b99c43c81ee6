/*
 * Creates the progress store along with the context and starts the game once the store reports its
 * data ready. The nested GameProgressData passes that signal on to OnGameDataReady.
 */
using Dravo.Serialization;

namespace Dravo.HyperCasualSetup;

/// <summary>A context whose progress document keeps level results of type <typeparamref name="T"/>.</summary>
public class BaseGameContext<T> : AGameContext
    where T : LevelResult
{
    /// <summary>The level at which a new player starts.</summary>
    public ALevelSet.ID startLevelOverride;

    public override Type LevelResultType => typeof(T);

    /// <summary>
    /// Keeps a store that already exists, so repeated calls do not replace the progress.
    /// </summary>
    public virtual void EnsureGameProgress() => GameProgress ??= new GameProgressData(this) { cooldown = saveCooldown };

    protected override void OnCreate()
    {
        base.OnCreate();
        EnsureGameProgress();
    }

    private void OnGameDataReady(bool dataNewlyCreated)
    {
        if (dataNewlyCreated)
        {
            // Written before StartGame, so the start level is in the progress document before the
            // menu flow is loaded.
            GameProgressValue.NextLevelToPlay = startLevelOverride;
            SaveProgress();
        }

        StartGame();
    }

    private sealed class GameProgressData(BaseGameContext<T> context)
        : GameProgressData<GameProgress<T>>(context.RoutineManager, context.saveFile)
    {
        protected override void BecomeReady(bool dataNewlyCreated) => context.OnGameDataReady(dataNewlyCreated);
    }
}
