/*
 * Ties a slot's marker to the upgrade menu that all slots of a level share. The slot record calls
 * RefreshUpgradeMenu at start, when its main piece is placed and after each purchase; the first
 * enabled call binds the zone, the menu and the trigger. From then on the delayer calls OpenMenu,
 * and leaving the trigger closes the menu again. As the menu is shared, it holds the callbacks of
 * the manager that opened it last.
 */
using Dravo.HyperCasualSetup;
namespace Dravo.Brackton;

public sealed partial class ItemDropZone
{
    /// <summary>Opens the level's one furniture upgrade menu for a slot when the worker stands still at it.</summary>
    [Serializable]
    public sealed class UpgradeMenuManager
    {
        public const string c_key = "bk_itm_upgrd_mn";

        public CharacterTriggerActionDelayer popupDelayer = new();

        public UpgradeMarketMenu? menuRes;

        /// <summary>The visuals of the zone; hidden while there is nothing to buy.</summary>
        public Transform? root;

        public BoxCollider3D? openTrigger;

        /// <summary>Shown once every upgrade is bought.</summary>
        public Image? upgradesCompletedImage;

        /// <summary>Shown while upgrades are left.</summary>
        public Image[] upgradeImages = [];

        private UpgradeMarketMenu? _menu;
        private ItemDropZone? _zone;
        private Action? _openMenu;
        private Action<UpgradeMarketMenu>? _closeMenu;

        /// <summary>
        /// A slot without upgrades arrives with enabled false but allUpgradesDone true, so enabled
        /// has to be tested first; otherwise the completed image would show on a piece that has
        /// nothing to sell.
        /// </summary>
        public void RefreshUpgradeMenu(ItemDropZone zone, bool enabled, bool allUpgradesDone)
        {
            if (!enabled)
            {
                if (root is not null)
                {
                    root.SceneObject.IsActive = false;
                }

                return;
            }

            if (_zone is null)
            {
                FirstEnable(zone, allUpgradesDone);
            }

            if (allUpgradesDone)
            {
                popupDelayer.Deactivate();
            }
            else
            {
                // The delegate is kept because this runs again after each purchase and would
                // otherwise allocate a new one.
                popupDelayer.Activate(zone.Player, _openMenu ??= OpenMenu);
            }

            // Two physics steps ahead of now: with a step of 0.02 seconds, 0.04 seconds.
            popupDelayer.IgnoreUntil = Clock.Time + (2f * Clock.FixedDeltaTime);
            if (upgradesCompletedImage is not null)
            {
                upgradesCompletedImage.SceneObject.IsActive = allUpgradesDone;
            }

            foreach (Image image in upgradeImages)
            {
                image.SceneObject.IsActive = !allUpgradesDone;
            }

            if (openTrigger is not null)
            {
                openTrigger.Enabled = !allUpgradesDone;
            }

            if (root is not null)
            {
                root.SceneObject.IsActive = true;
            }
        }

        /// <summary>The level's one menu, made on first use.</summary>
        public UpgradeMarketMenu? GetMenuInstance(BaseLevelPlayer player)
        {
            // The player's extras hold the menu for all slots, so the first slot that needs one
            // decides the template. The Exists check lets a destroyed menu be replaced.
            if (player.TryGetExtra(c_key, out UpgradeMarketMenu? menu) && menu.Exists())
            {
                return menu;
            }

            if (menuRes is null)
            {
                return null;
            }

            menu = menuRes.Instantiate(player.Transform);
            player.SetExtra(c_key, menu);
            return menu;
        }

        public void OpenMenu()
        {
            // A menu already open, even for another slot, is left as it is.
            if (_menu is null || _zone is null || _menu.SceneObject.IsActive)
            {
                return;
            }

            _menu.MenuManager = _zone.Player.Context.MenuManager!;
            _menu.Prepare(_zone.Spawner);
            if (_menu.MenuManager.PushMenu(_menu, animation: false))
            {
                // Hooked up only once the push is accepted, so a refused menu keeps no callbacks
                // from this slot.
                _menu.itemUpgraded = ItemUpgraded;
                _menu.handleClose = _closeMenu ??= TryCloseMenu;
            }
        }

        /// <summary>Closes the menu when it shows this slot.</summary>
        public void TryCloseMenu(UpgradeMarketMenu menu)
        {
            // Comparing the slot keeps the worker's exit from one zone from closing the menu that
            // another zone opened.
            if (!menu.SceneObject.IsActive || _zone is null || menu.Zone != _zone.Spawner)
            {
                return;
            }

            if (menu.MenuManager.PopMenuControlled(menu, animation: false))
            {
                menu.itemUpgraded = null;
                menu.handleClose = null;
            }
        }

        public void OnCharacterExit()
        {
            if (_menu is not null)
            {
                TryCloseMenu(_menu);
            }
        }

        public void ItemUpgraded(UpgradeMarketMenu menu, int index)
        {
        }

        private void FirstEnable(ItemDropZone zone, bool allUpgradesDone)
        {
            // Set first because TryCloseMenu does nothing without a zone; it also marks the
            // binding as done, so this method runs once.
            _zone = zone;
            _menu = GetMenuInstance(zone.Player);
            if (allUpgradesDone && _menu is not null)
            {
                TryCloseMenu(_menu);
            }

            if (openTrigger is null)
            {
                return;
            }

            // The size must already be set, which InstantiateDropZone does before any refresh. A
            // footprint of 2 by 1 gives a trigger 2.4 wide, 2.4 high and 1.2 deep.
            Vector2 size = zone.visualModule.Size;
            openTrigger.Size = new Vector3(size.X * 1.2f, 2.4f, size.Y * 1.2f);
            popupDelayer.ListenTo(openTrigger.SceneObject);
            popupDelayer.onCharacterExit = OnCharacterExit;
        }
    }
}
