/*
 * Keeps the state of one offer in three flags that the pick-up sequence polls. OpenPopUp shows the
 * canvas and listens to both buttons; the close button clears IsOpen, while the other asks for an
 * advertisement whose result comes back through HandleAddResult. UpdateIsFinished reports the end
 * and hides the canvas, after which the sequence reads IsAdClaimed.
 */
using Dravo.HyperCasualSetup;
using Dravo.UI;

namespace Dravo.Brackton;

public sealed partial class CharacterController
{
    /// <summary>The popup over the worker that offers a prime box for a rewarded advertisement.</summary>
    [Serializable]
    public sealed class PrimePopupManager
    {
        public Canvas? primePopupUI;
        public Button? showAd;
        public Button? closeAd;

        private BaseLevelPlayer? _baseLevelPlayer;
        private Action? _onAdClick;
        private Action? _onClose;
        private Action<AGameContext.ClaimResult>? _onResult;

        public bool IsOpen { get; private set; }

        public bool IsAdClaimed { get; private set; }

        public bool IsAdRequested { get; private set; }

        public void Initialize()
        {
            if (primePopupUI is not null)
            {
                primePopupUI.Camera = Camera.Main;
            }
        }

        /// <summary>
        /// Clears the flags only; the canvas is hidden by UpdateIsFinished.
        /// </summary>
        public void Reset() => IsOpen = IsAdClaimed = IsAdRequested = false;

        public void OpenPopUp(BaseLevelPlayer player)
        {
            IsOpen = true;
            IsAdClaimed = false;
            _baseLevelPlayer = player;
            showAd?.Listen(_onAdClick ??= OnAdClick);
            closeAd?.Listen(_onClose ??= OnCloseButtonClick);
            SetActivityOfUI(true);
        }

        /// <summary>Asks once for the advertisement; the button stays deaf until the popup opens again.</summary>
        public void OnAdClick()
        {
            if (showAd is not null)
            {
                showAd.Clicked -= _onAdClick;
            }

            // Set before the request, so that a result delivered during the call is not
            // overwritten: set afterwards, the flag would stay true and UpdateIsFinished would go
            // on waiting.
            IsAdRequested = true;
            CargoAnalytics.Get(_baseLevelPlayer!.Context).primeEvent.ShowRewardedAdd(_onResult ??= HandleAddResult);
        }

        public void HandleAddResult(AGameContext.ClaimResult result)
        {
            IsOpen = false;
            IsAdClaimed = result == AGameContext.ClaimResult.Claimed;
            IsAdRequested = false;
        }

        /// <summary>Refuses the box.</summary>
        public void OnCloseButtonClick() => IsOpen = false;

        /// <summary>True once the popup has its answer; it hides then.</summary>
        public bool UpdateIsFinished()
        {
            // Closing the popup while an advertisement is pending leaves IsOpen false but
            // IsAdRequested true, so the wait goes on until the result arrives and decides.
            if (IsAdRequested || IsOpen)
            {
                return false;
            }

            SetActivityOfUI(false);
            return true;
        }

        public void SetActivityOfUI(bool active)
        {
            if (primePopupUI is not null)
            {
                primePopupUI.SceneObject.IsActive = active;
            }
        }
    }
}
