using Dravo.HyperCasualSetup;

namespace Dravo.IdleGame;

/// <summary>
/// Buys a unit's next rank from the level's main wallet when the player taps the unit. Its price shows in red while the
/// wallet cannot pay it, and an effect marks the moment at which it can.
/// </summary>
public sealed class OnClickUpgrader : AClickable
{
    /// <summary>The unit that the tap upgrades; it must be an <see cref="IUnit"/>.</summary>
    public Behaviour? unitComponent;

    public MultipleCostPanel costCollection = new();

    /// <summary>Shown once the unit has no rank left to buy.</summary>
    public Transform? maxedVisual;

    /// <summary>Shown while it has.</summary>
    public Transform? upgradeVisual;

    public Color moneyColor = Color.White;

    public Color moneyNotEnoughColor = Color.Red;

    /// <summary>Plays when the wallet comes to hold enough for the price.</summary>
    public AReusableItem? costStateChangedEffect;

    private IUnit? _unit;
    private WalletComponent? _wallet;
    private ItemCluster? _currentCost;
    private bool _hasEnoughMoney;

    public override void HandleClick()
    {
        base.HandleClick();
        if (_unit is null || _wallet is null || !UnitUtils.CanBeUpgraded(_unit))
        {
            return;
        }

        if (_unit.Spawner.GetUpgradeCost() is { } cost && cost.items.Count > 0 && _wallet.TryRemove(cost, out _))
        {
            _unit.Spawner.Upgrade();
            UpdateVisuals(initial: false);
        }
    }

    public void UpdateVisuals(bool initial)
    {
        if (_unit is null)
        {
            return;
        }

        costCollection.UpdateUpgradeCost(_unit, out _currentCost, defaultItem: 0);
        RefreshMaxedUI(!UnitUtils.CanBeUpgraded(_unit));
        UpdateCostColors(initial);
    }

    public void UpdateCostColors(bool initial)
    {
        if (_currentCost is null || _wallet is null)
        {
            return;
        }

        bool covered = true;
        for (int i = 0; i < _currentCost.items.Count; i++)
        {
            bool enough = _wallet.HasEnough(_currentCost.items[i]);
            covered &= enough;
            if (i < costCollection.Count && costCollection[i].TryGetText(0, out Label? text))
            {
                text.Color = enough ? moneyColor : moneyNotEnoughColor;
            }
        }

        if (covered && !_hasEnoughMoney && !initial)
        {
            costStateChangedEffect?.Play();
        }

        _hasEnoughMoney = covered;
    }

    public void RefreshMaxedUI(bool maxed)
    {
        maxedVisual?.SceneObject.IsActive = maxed;
        upgradeVisual?.SceneObject.IsActive = !maxed;
        Enabled = !maxed;
    }

    public void OnMoneyChange(WalletComponent wallet) => UpdateCostColors(initial: false);

    protected override void OnStart()
    {
        base.OnStart();
        _unit = unitComponent as IUnit
            ?? throw new InvalidOperationException($"'{Transform.Path}' upgrades a unit, but its unit component is no unit.");
        if (Player.Exists() && UIMoneyExtension.TryGetMainWallet(Player, out WalletComponent? wallet))
        {
            _wallet = wallet;
            wallet.onChange += OnMoneyChange;
        }

        UpdateVisuals(initial: true);
    }

    protected override void OnDestroy()
    {
        if (_wallet.Exists())
        {
            _wallet.onChange -= OnMoneyChange;
        }
    }
}
