using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

public partial class AutoGiftMenu
{
    public enum ReclaimMode
    {
        NotReady = 0,
        Claimed = 1,
        Unclaimed = 2,
    }

    /// <summary>A button on the host that reopens a gift that the player backed out of, with the looks of each mode.</summary>
    [Serializable]
    public struct ReclaimModule()
    {
        /// <summary>Shown once the gift has been offered.</summary>
        public UIRect[] reclaimSpecifics = [];

        /// <summary>Shown until then.</summary>
        public UIRect[] defaultSpecifics = [];

        public Button? reclaimButton;

        private AutoGiftMenu? _owner;

        public void Prepare(AutoGiftMenu owner)
        {
            if (_owner is null && reclaimButton is not null)
            {
                _owner = owner;
                reclaimButton.Listen(owner.OpenGiftCollectMenu);
            }

            SetMode(ReclaimMode.NotReady);
        }

        public readonly void SetMode(ReclaimMode mode)
        {
            if (reclaimButton is null)
            {
                return;
            }

            foreach (UIRect rect in defaultSpecifics)
            {
                rect.SceneObject.IsActive = mode == ReclaimMode.NotReady;
            }

            foreach (UIRect rect in reclaimSpecifics)
            {
                rect.SceneObject.IsActive = mode != ReclaimMode.NotReady;
            }

            reclaimButton.SceneObject.IsActive = mode == ReclaimMode.Unclaimed;
        }
    }
}
