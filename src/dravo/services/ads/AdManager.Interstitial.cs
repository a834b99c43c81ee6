namespace Dravo.HyperCasualSetup;

public sealed partial class AdManager
{
    /// <summary>
    /// The clock that paces interstitials. It runs in scaled time, so it stands while the game is paused, and stops while an
    /// interstitial is on screen.
    /// </summary>
    public struct Interstitial(int inception, int delta)
    {
        /// <summary>Seconds before the first interstitial.</summary>
        public int Inception = inception;

        /// <summary>Seconds between interstitials.</summary>
        public int Delta = delta;

        /// <summary>The clock time after which the next one may show.</summary>
        public float NextInterstitial = inception;

        public string EventName = "";

        private float _clock;
        private bool _timerPaused;
        private Action<InterstitialState>? _onInterstitialStateChange;

        public readonly bool IsClockReachedNextInterstital => NextInterstitial < _clock;

        public readonly float Clock => _clock;

        public void Tick(float deltaTime)
        {
            if (!_timerPaused)
            {
                _clock += deltaTime;
            }
        }

        /// <summary>Takes the interstitial that is about to show, and blocks the next for an interval.</summary>
        public void Prepare(Action<InterstitialState>? onInterstitialStateChange, string eventName)
        {
            (_onInterstitialStateChange, EventName) = (onInterstitialStateChange, eventName);
            DelayByInterval();
        }

        public void DelayByInterval() => NextInterstitial = _clock + Delta;

        public void SetPaused(bool paused) => _timerPaused = paused;

        public readonly void Report(InterstitialState state) => _onInterstitialStateChange?.Invoke(state);
    }
}
