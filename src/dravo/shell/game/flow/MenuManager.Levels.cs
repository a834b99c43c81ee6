/*
 * Opens and closes levels as steps of the menu queue and decides what follows a finished one.
 * Opening settles the id, calls the loader and resumes the queue from its callback. When the
 * player reports its finish, a win is merged into the stored progress; a sequence then waits until
 * the flow is idle and starts a restart, the next level or the game-over menu.
 */
namespace Dravo.HyperCasualSetup.UI;

public partial class MenuManager
{
    /// <summary>Real seconds between the end of a level's own delay and the menu or the restart.</summary>
    private const float LevelEndPause = 0.5f;

    /// <summary>
    /// CloseLevel resets this whole, so a restart reads Menus while building its actions, and a
    /// queued action puts them back after the load.
    /// </summary>
    private CurrentLevelInfo _currentLevelInfo;

    /// <summary>The level to open next.</summary>
    private ALevelSet.ID _id;

    public ALevelSet.ID LastOpenedId { get; private set; }

    /// <summary>Empty until the open level has finished.</summary>
    public LevelEndResults CurrentResults => _currentLevelInfo.Results;

    private PauseMenu? CurrentPauseMenu => _currentLevelInfo.Menus?.Pause.OrNull() ?? pauseMenu.GetTyped<PauseMenu>();

    public bool TryGetLastOpenedLinearIndex(out int index)
    {
        index = -1;
        return LastOpenedId != default && Context.LevelData.TryGetLinearIndex(LastOpenedId, out index);
    }

    public void UpdateNextLevelToPlay() => _id = Context.GameProgressValue.NextLevelToPlay;

    private void OpenLevel(object? loadParameters)
    {
        // Both take the adjusted id, so results are filed under the level that is really loaded.
        LastOpenedId = _id = Context.LevelData.ToNearestLevelId(_id);
        LevelLoader.LoadLevel(_id, OnLevelLoaded, loadParameters);
    }

    private void OnLevelLoaded(BaseLevelPlayer? player)
    {
        if (player is null)
        {
            // Drops the steps still queued, such as opening the HUD, and hides the loading screen.
            AbandonQueue();
            return;
        }

        player.OnLevelFinish += OnLevelFinished;
        _currentLevelInfo.Results = default;
        ConsumeQueue();
    }

    private void CloseLevel()
    {
        _currentLevelInfo = default;
        if (CurrentPlayer is null)
        {
            ConsumeQueue();
        }
        else
        {
            LevelLoader.UnloadLevel(ConsumeQueue);
        }
    }

    private void OnLevelFinished(BaseLevelPlayer player, BaseLevelPlayer.LevelFinishParams finish)
    {
        // Read before StoreWin replaces the entry, so that OldResult predates this play.
        Context.GameProgressValue.TryGetLevelResult(LastOpenedId, out LevelResult? stored);
        LevelResult? merged = finish.success ? StoreWin(player.SaveData, stored) : null;
        _currentLevelInfo.Results = new LevelEndResults(stored, player.SaveData, merged);
        player.RoutineManager.DoAction((_, _) => StartSequence(FinishLevel(player)), MathF.Max(finish.menuDelay, 0f));
    }

    private LevelResult StoreWin(LevelResult played, LevelResult? stored)
    {
        var merged = (LevelResult)Activator.CreateInstance(Context.LevelResultType)!;
        merged.Merge(played);
        merged.Merge(stored);

        AGameProgress progress = Context.GameProgressValue;
        // A local copy, because TryIncreaseLevel takes it by reference while LastOpenedId must
        // keep naming the level played.
        ALevelSet.ID id = LastOpenedId;
        progress.SetLevelResult(Context, id, merged);
        if (Context.LevelData.TryIncreaseLevel(ref id))
        {
            progress.NextLevelToPlay = id;
        }

        Context.SaveProgress();
        return merged;
    }

    private IEnumerator<Wait> FinishLevel(BaseLevelPlayer player)
    {
        // TryRun refuses while the queue is busy, so without this wait the follow-up could be
        // lost.
        while (_isBusy || IsInTransition)
        {
            yield return Wait.NextFrame;
        }

        // The level may have been left or restarted during the wait; this finish must not act on
        // its successor.
        if (CurrentPlayer != player)
        {
            yield break;
        }

        if (!player.SaveData.completed)
        {
            TryRun([Action.DelayAction(LevelEndPause), .. RestartActions(args: null)]);
        }
        else if (CurrentGameOverMenu is null)
        {
            // StoreWin has already had its chance to advance NextLevelToPlay, which this call
            // reads.
            OpenNextLevel(TopMenu);
        }
        else
        {
            TryRun(Action.DelayAction(LevelEndPause), PopAll(), Open(ActionType.GameOver));
        }
    }

    /// <param name="OldResult">What was stored before this play, if anything.</param>
    /// <param name="NewResult">This play's result.</param>
    /// <param name="MergedResult">What is stored after a win; null after a failure.</param>
    public readonly record struct LevelEndResults(LevelResult? OldResult, LevelResult? NewResult, LevelResult? MergedResult);

    /// <param name="Menus">Null for a level that was opened with the standard ones.</param>
    private record struct CurrentLevelInfo(LevelEndResults Results, LevelMenus? Menus);

    private sealed record LevelMenus(GameHud? Hud, GameOverMenu? GameOver, PauseMenu? Pause);
}
