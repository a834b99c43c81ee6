/*
 * Sells a room's income upgrades and turns the bought levels into its payout and cooldown.
 * Initialize gives the room a renamed copy of the upgrade set, ties the trigger zone to
 * OpenUpgradeMenu and caches the menu; until it has completed, UpdateIncrementals and
 * OpenUpgradeMenu return without effect. The menu is shared through the player's extras, so
 * opening it points its handler, texts and item group at this room, and closing it takes the
 * room's callbacks off again. Purchases come back through UpdateIncrementals, which reads the
 * levels from the game progress and writes the results to incomeUpdater.
 */
using System.Globalization;
using Dravo.HyperCasualSetup;
using Dravo.UI;

namespace Dravo.Brackton;

public partial class RoomScript
{
    /// <summary>
    /// A room's two upgrades, income amount and income speed, kept as quantities of the room's own copy of the upgrade set
    /// and bought in the level's shared incremental menu.
    /// </summary>
    [Serializable]
    public sealed class UpgradeModule : IncrementalMenu.IAddHandler
    {
        public const string c_Key = "room_upgrade_man";

        /// <summary>The zone in which standing still opens the menu.</summary>
        public Collider3D? upgradeMenuTrigger;

        /// <summary>Item 0 is the income amount, item 1 the income speed.</summary>
        public ItemSet itemSet = null!;

        /// <summary>
        /// Template for the shared menu. A room without one still gets the menu if another room has
        /// already made it.
        /// </summary>
        public IncrementalMenu? menuRes;

        public CharacterTriggerActionDelayer popupDelayer = new();

        public TextRef incomeAmountText;
        public TextRef incomeCooldownText;

        /// <summary>Payouts a second.</summary>
        public UpgradableValue incomeSpeed = new(0.1f, 0.05f);

        /// <summary>Multiplies the furniture's income.</summary>
        public UpgradableValue incomeMultiplayer = new(1f, 0.5f);

        public IncomeUpdater incomeUpdater = null!;

        private ItemSet? _reelItemSet;
        private ItemGroupData? _groupData;
        private RoomScript? _room;
        private IncrementalMenu? _menu;
        private UIItem? _menuExtension;
        private Action<int>? _onIncrementalUpdate;
        private Action<IncrementalMenu>? _closeMenu;

        /// <summary>The income of the placed furniture, before the amount upgrade.</summary>
        public float BaseIncome { get; set; }

        /// <summary>The room's own copy of the upgrade set, under which its levels are saved.</summary>
        public ItemSet? ReelItemSet => _reelItemSet;

        public bool IsInitialized => _reelItemSet is not null;

        /// <summary>
        /// Called from the room's start and from each income report, whichever comes first; once it
        /// has completed, further calls return at once. While the room has no spawner it only
        /// remembers the room, so a later call can still complete it.
        /// </summary>
        public void Initialize(RoomScript room)
        {
            _room ??= room;
            if (_reelItemSet is not null || _room.Spawner is null)
            {
                return;
            }

            // The spawner's id tells apart rooms that use the same itemSet, so that each keeps its
            // own levels. The copy takes the new name, and itemSet keeps its own.
            string name = itemSet.Name + _room.Spawner.UniqueId;
            _reelItemSet = DataAsset.Copy(itemSet);
            _reelItemSet.Name = name;
            _groupData = ItemGroupData.Create(new ItemGroupData.RuleSet
            {
                name = name,
                selectMode = ItemGroupData.SelectMode.FirstAvailable,
                rules = [new ItemGroupData.Rule { set = _reelItemSet, label = -1, value = 0f }],
            });
            BaseLevelPlayer player = _room.Spawner.Player;
            popupDelayer.Activate(player, OpenUpgradeMenu);
            if (upgradeMenuTrigger is not null)
            {
                popupDelayer.ListenTo(upgradeMenuTrigger.SceneObject);
            }

            _menu = GetMenuInstance(player, out _menuExtension);
            // Comes last because it reads _room and _reelItemSet; it also applies a BaseIncome
            // that was reported earlier.
            UpdateIncrementals();
        }

        /// <summary>The level's one room upgrade menu, made on first use; none without a template.</summary>
        public IncrementalMenu? GetMenuInstance(BaseLevelPlayer player, out UIItem? extension)
        {
            extension = null;
            // A stored menu that no longer exists counts as missing, and its replacement is stored
            // under the same key.
            if (!player.TryGetExtra(c_Key, out IncrementalMenu? menu) || !menu.Exists())
            {
                if (menuRes is null)
                {
                    return null;
                }

                menu = menuRes.Instantiate(player.Transform);
                player.SetExtra(c_Key, menu);
            }

            extension = menu.SceneObject.Get<UIItem>();
            return menu;
        }

        public void OpenUpgradeMenu()
        {
            // An active menu is already serving a room, perhaps another one, and its handler and
            // item group must not change while it is open.
            if (_menu is null || _groupData is null || _room is null || _menu.SceneObject.IsActive)
            {
                return;
            }

            AGameContext context = _room.Spawner.Player.Context;
            _menu.MenuManager = context.MenuManager!;
            _menu.AddHandler = this;
            RefreshMenuTexts();
            _menu.Prepare(_groupData);
            // When the push is refused, the room's update and close callbacks are not attached.
            if (!_menu.MenuManager.PushMenu(_menu))
            {
                return;
            }

            _onIncrementalUpdate ??= UpdateIncrementals;
            // Removing before adding keeps a single subscription even if the menu opens again
            // without CloseMenu having run.
            _menu.onIncrementalUpdate -= _onIncrementalUpdate;
            _menu.onIncrementalUpdate += _onIncrementalUpdate;
            _menu.handleClose = _closeMenu ??= CloseMenu;
        }

        /// <summary>
        /// Detaches this room before the pop; otherwise a purchase made later for another room in
        /// the shared menu would also refresh this one and overwrite the menu's texts.
        /// </summary>
        public void CloseMenu(IncrementalMenu menu)
        {
            menu.handleClose = null;
            menu.onIncrementalUpdate -= _onIncrementalUpdate;
            menu.MenuManager.PopMenuControlled(menu);
        }

        public void RefreshMenuTexts()
        {
            if (_menuExtension is null)
            {
                return;
            }

            Label[] texts = _menuExtension.texts;
            if (texts.Length > 0)
            {
                texts[0].Text = _room?.Title ?? "";
            }

            if (texts.Length > 1)
            {
                // Reads the figures back from the room's own labels, so UpdateIncrementals must
                // have set them first. A missing label adds an empty string.
                texts[1].Text = incomeAmountText.Text + " " + incomeCooldownText.Text;
            }
        }

        /// <summary>Reads the bought levels and sets the room's payout and cooldown from them.</summary>
        public void UpdateIncrementals()
        {
            // Before Initialize has completed there are no levels to read; BaseIncome stays stored
            // and is applied then.
            if (_room is null || _room.Spawner is null || _reelItemSet is null)
            {
                return;
            }

            AGameProgress.QuantityItemSetData levels =
                _room.Spawner.Player.Context.GameProgressValue.GetQuantityItemSet(_reelItemSet);
            incomeMultiplayer.CurrentLevel = levels[0];
            incomeSpeed.CurrentLevel = levels[1];
            // The speed is in payouts a second, so the cooldown is its reciprocal and the speed
            // has to stay above zero. With the defaults here, level 0 gives 1 / 0.1 = 10 seconds
            // and level 2 gives 1 / 0.2 = 5.
            incomeUpdater.IncomeCooldown = 1f / incomeSpeed.CurrentValue;
            // Halves go to the even neighbour: with the defaults here, level 1 multiplies by 1.5,
            // so a base income of 3 gives 4.5 and pays 4, while 5 gives 7.5 and pays 8.
            incomeUpdater.IncomeAmount = (int)MathF.Round(incomeMultiplayer.CurrentValue * BaseIncome, MidpointRounding.ToEven);
            incomeAmountText.SetText(incomeUpdater.IncomeAmount);
            incomeCooldownText.SetText(MathF.Round(incomeUpdater.IncomeCooldown, 2, MidpointRounding.ToEven));
        }

        /// <summary>Called by the menu after a purchase.</summary>
        public void UpdateIncrementals(int level)
        {
            // The figures go first, since the menu's text is copied from the labels they set.
            UpdateIncrementals();
            RefreshMenuTexts();
        }

        bool IncrementalMenu.IAddHandler.ShouldOfferAdd(IncrementalMenu menu, ItemSet.ItemPath item, int level) => true;

        /// <summary>
        /// Passes true to the menu only for a claimed reward, and false for any other outcome.
        /// OpenUpgradeMenu checks _room before it makes this module the handler, so _room is set
        /// here.
        /// </summary>
        void IncrementalMenu.IAddHandler.ShowAdd(IncrementalMenu menu, ItemSet.ItemPath item, int level, Action<bool> result)
        {
            AGameContext context = _room!.Spawner.Player.Context;
            CargoAnalytics.Get(context).incrementalEvent.ShowRewardedAddWithSuffix(
                "_" + item.Item.name,
                claim => result(claim == AGameContext.ClaimResult.Claimed));
        }

        /// <summary>A label and the format that it shows a figure in.</summary>
        [Serializable]
        public struct TextRef
        {
            public Label? text;
            public string format;

            public readonly string Text => text?.Text ?? "";

            /// <summary>
            /// The invariant culture keeps the decimal point the same on every device. An empty or
            /// null format shows the bare value, and a format of "{0}/s" turns 2.5 into "2.5/s";
            /// without a label nothing happens.
            /// </summary>
            public readonly void SetText<T>(T value)
                where T : IFormattable
            {
                if (text is not null)
                {
                    text.Text = string.Format(CultureInfo.InvariantCulture, string.IsNullOrEmpty(format) ? "{0}" : format, value);
                }
            }
        }
    }
}
