using Dravo.Core;

namespace Dravo.HyperCasualSetup;

/// <summary>
/// Makes a level a timed challenge: output 0 fires when the time runs out and output 1 when every goal of the level challenge
/// is reached, which stops the timer.
/// </summary>
public sealed class ChallengeGameComponent : ComponentDefinition<ChallengeGameComponent.Data>
{
    /// <summary>The level player's extra under which the record is filed.</summary>
    public const string c_game = "cgc";

    public static class Out
    {
        public const int TimeUp = 0;
        public const int AllCompleted = 1;
    }

    public static Data? GetFromPlayer(LevelPlayer player) =>
        player.TryGetExtra(c_game, out Data? record) ? record : null;

    [Serializable]
    public sealed class Data : WiredComponent
    {
        /// <summary>Seconds; 0 or less for no timer.</summary>
        public float timeLimit;

        public bool startTimerOnStart;

        private float _leftTime;
        private BaseLevelPlayer? _player;
        private ActionManager.Action _timerAction;

        /// <summary>Told the seconds elapsed, at each step of the timer.</summary>
        public event Action<Data, float>? OnTimerUpdated;

        public event Action<Data>? OnTimerEnded;

        public event Action<Data>? onAllChallengesCompleted;

        public bool TimerEnabled => timeLimit > 0f;

        public bool IsTimerRunning => !_timerAction.IsFinished();

        /// <summary>The limit as set at the start; the timer does not count it down.</summary>
        public float LeftTime => _leftTime;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            initData.player.SetExtra(c_game, this);
            _leftTime = timeLimit;
            _player = (BaseLevelPlayer)initData.player;
            _player.OnLevelChallengeChange += LevelChallengeChanged;
            if (startTimerOnStart && TimerEnabled)
            {
                StartTimer();
            }
        }

        public override void End() => StopTimer();

        public void StartTimer() =>
            _timerAction = Player.FixedActionManager.DoTimedAction(timeLimit, TimerStep, TimerFinished);

        public void StopTimer() => _timerAction.Stop();

        /// <summary>Starts the timer if there is a limit and it is not running yet.</summary>
        public void LevelStarted()
        {
            if (TimerEnabled && !IsTimerRunning)
            {
                StartTimer();
            }
        }

        private void TimerStep(ref ActionManager.UpdateParams step) => OnTimerUpdated?.Invoke(this, step.progress * timeLimit);

        private void TimerFinished(object? data, bool completed)
        {
            if (completed)
            {
                OnTimerEnded?.Invoke(this);
                Fire(Out.TimeUp);
            }
        }

        private void LevelChallengeChanged(BaseLevelPlayer player, int reached)
        {
            if (reached == player.TotalChallenge)
            {
                StopTimer();
                onAllChallengesCompleted?.Invoke(this);
                Fire(Out.AllCompleted);
            }
        }
    }
}
