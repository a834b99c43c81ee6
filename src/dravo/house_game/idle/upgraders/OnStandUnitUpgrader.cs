using Dravo.HyperCasualSetup;

namespace Dravo.IdleGame;

/// <summary>
/// Buys a unit's next rank at once from a wallet that has stood in its zone for <see cref="paymentDelay"/>, provided that the
/// wallet can still pay then.
/// </summary>
public sealed class OnStandUnitUpgrader : TriggerUnitExtension
{
    /// <summary>Seconds that the wallet must stand before it pays.</summary>
    public float paymentDelay = 2f;

    public Animator? animator;

    /// <summary>The state whose progress shows the wait.</summary>
    public int loadingAnimation;

    public int notEnoughMoneyAnimation;

    public int animationLayer;

    public MultipleCostPanel costPanel = new();

    public AReusableItem? notEnoughMoneyEffect;

    private WalletComponent? _pendingWallet;
    private RoutineManager.Routine _waitingRoutine;
    private ItemCluster _nextUpgradeCost = new();

    public override string TriggerTag => WalletComponent.c_tag;

    public bool WaitingToPay => !_waitingRoutine.IsFinished;

    /// <summary>Shows the next rank's price, or hides the upgrader when there is none to buy.</summary>
    public void UpdateForNextLevel()
    {
        if (ShowUpgradeCost(costPanel) is { } cost)
        {
            _nextUpgradeCost = cost;
        }
    }

    public void DoNotEnoughMoneyAction()
    {
        animator?.Play(notEnoughMoneyAnimation, animationLayer, from: 0f);
        notEnoughMoneyEffect?.Play();
    }

    /// <summary>Stops a payment that is waiting.</summary>
    public void CancelTransaction()
    {
        _waitingRoutine.Stop();
        _pendingWallet = null;
    }

    public void SetAnimationProgress(int state, float progress) => animator?.Play(state, animationLayer, progress);

    protected override void Initialize(IUnit? unit) => UpdateForNextLevel();

    protected override void TriggerEntered(Collider3D collider, int newCount)
    {
        if (Unit is not { } unit || !UnitUtils.CanBeUpgraded(unit) || WaitingToPay
            || !WalletComponent.TryGet(collider, out WalletComponent? wallet))
        {
            return;
        }

        if (CanPay(wallet))
        {
            _pendingWallet = wallet;
            _waitingRoutine = unit.Spawner.Player.RoutineManager.DoRoutine(UpdateWaitingAnim, paymentDelay, DelayTimerEnd);
        }
        else
        {
            DoNotEnoughMoneyAction();
        }
    }

    protected override void TriggerExited(Collider3D collider, int newCount)
    {
        if (_pendingWallet.Exists() && _pendingWallet.HasCollider(collider))
        {
            CancelTransaction();
        }
    }

    private bool CanPay(WalletComponent wallet) =>
        _nextUpgradeCost is { Set: not null, items.Count: > 0 } && wallet.HasEnough(_nextUpgradeCost, out _);

    private void UpdateWaitingAnim(float progress, object? data) => SetAnimationProgress(loadingAnimation, progress);

    private void DelayTimerEnd(bool complete, object? data)
    {
        SetAnimationProgress(loadingAnimation, 0f);
        WalletComponent? wallet = _pendingWallet;
        _pendingWallet = null;
        if (!complete || wallet is null || Unit is not { } unit || !UnitUtils.CanBeUpgraded(unit))
        {
            return;
        }

        if (CanPay(wallet) && wallet.TryRemove(_nextUpgradeCost, out _))
        {
            unit.Spawner.Upgrade();
            UpdateForNextLevel();
        }
        else
        {
            DoNotEnoughMoneyAction();
        }
    }
}
