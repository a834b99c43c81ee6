using Dravo.HyperCasualSetup;

namespace Dravo.IdleGame;

/// <summary>
/// Buys a unit's next rank bit by bit from the wallets that stand in its zone: after <see cref="delay"/>, a share of what is
/// owed every <see cref="transactionTick"/>, so that a wallet that can afford it all pays in about
/// <see cref="totalTransactionTime"/>. What was paid is saved, and a wallet that comes back later goes on from there.
/// </summary>
public sealed partial class OnStandContinuousUnitUpgrader : TriggerUnitExtension
{
    /// <summary>Seconds in which a wallet that can afford it pays the whole price.</summary>
    public float totalTransactionTime = 0.5f;

    /// <summary>Seconds between two payments.</summary>
    public float transactionTick = 0.08f;

    /// <summary>Seconds that a wallet stands before it starts to pay.</summary>
    public float delay = 0.5f;

    public MultipleCostPanel panel = new();

    /// <summary>Spawned on each paying wallet.</summary>
    public ReusableReference transactionEffect;

    /// <summary>Filled by the share of the price that has been paid.</summary>
    public Image? fillImage;

    private readonly ExposedList<TransactionInfo> _transactions = new();
    private RoutineManager.Routine _transactionRoutine;
    private TransactionProgressData? _progressData;
    private ItemCluster _nextUpgradeCost = new();
    private ItemCluster _leftCost = new();

    /// <summary>Called with the wallet that paid first when the rank has been bought.</summary>
    public event Action<OnStandContinuousUnitUpgrader, WalletComponent>? onUpgrade;

    public override string TriggerTag => WalletComponent.c_tag;

    /// <summary>The share of what is owed that each payment takes.</summary>
    public float AmountPerTickRate => transactionTick / totalTransactionTime;

    public float Time => Clock.Time;

    public bool IsUnderTransaction => !_transactionRoutine.IsFinished;

    /// <summary>What has been paid toward the next rank so far.</summary>
    public ItemCluster? Paid => _progressData?.CurrentAmount;

    /// <summary>What the next rank costs; empty when it has no price, which cannot be paid.</summary>
    public ItemCluster NextUpgradeCost => _nextUpgradeCost;

    public int TransactionCount => _transactions.Count;

    /// <summary>Shows the next rank's price, or hides the upgrader when there is none to buy.</summary>
    public void UpdateForNextLevel()
    {
        if (ShowUpgradeCost(panel) is { } cost)
        {
            _nextUpgradeCost = cost;
        }
    }

    public bool IsIncluded(WalletComponent wallet)
    {
        foreach (TransactionInfo transaction in _transactions.AsSpan())
        {
            if (transaction.Wallet == wallet)
            {
                return true;
            }
        }

        return false;
    }

    public void UpdateFillImage()
    {
        if (fillImage is null)
        {
            return;
        }

        int paid = Sum(_progressData?.CurrentAmount), cost = Sum(_nextUpgradeCost);
        fillImage.FillAmount = _progressData is null || _nextUpgradeCost.Set is null || cost == 0 ? 0f : paid / (float)cost;
    }

    protected override void Initialize(IUnit? unit)
    {
        UpdateForNextLevel();
        if (unit is not null && UnitUtils.CanBeUpgraded(unit))
        {
            _progressData =
                new TransactionProgressData(unit.Spawner.Player.Context, _nextUpgradeCost.Set, unit.Spawner.UniqueId + "_oscuu");
        }

        UpdateFillImage();
    }

    protected override void TriggerEntered(Collider3D collider, int newCount)
    {
        if (Unit is not { } unit || !UnitUtils.CanBeUpgraded(unit) || _progressData is null
            || !WalletComponent.TryGet(collider, out WalletComponent? wallet) || IsIncluded(wallet) || !HasPrice)
        {
            return;
        }

        ref TransactionInfo transaction = ref _transactions.array[_transactions.AddFast()];
        transaction = default;
        transaction.Initialize(wallet, this);
        if (!IsUnderTransaction)
        {
            _transactionRoutine = unit.Spawner.Player.RoutineManager.DoRoutine((_, _) => UpdateTransactions());
        }
    }

    protected override void TriggerExited(Collider3D collider, int newCount)
    {
        for (int i = 0; i < _transactions.Count; i++)
        {
            if (_transactions.array[i].TryFinish(collider))
            {
                _transactions.RemoveFast(i);
                break;
            }
        }

        if (_transactions.Count == 0)
        {
            _transactionRoutine.Stop();
        }
    }

    private bool HasPrice => _nextUpgradeCost.Set is not null && Sum(_nextUpgradeCost) > 0;

    private static int Sum(ItemCluster? cluster)
    {
        int sum = 0;
        for (int i = 0; cluster is not null && i < cluster.items.Count; i++)
        {
            sum += cluster.items[i].count;
        }

        return sum;
    }

    /// <summary>Lets every wallet pay what is due, and buys the rank once the price is covered.</summary>
    private void UpdateTransactions()
    {
        WalletComponent? firstPayer = null;
        for (int i = 0; i < _transactions.Count; i++)
        {
            if (_transactions.array[i].Update(this) && firstPayer is null)
            {
                firstPayer = _transactions.array[i].Wallet;
            }
        }

        if (firstPayer is null || _progressData is not { } progress || Unit is not { } unit)
        {
            return;
        }

        if (progress.CurrentAmount.Contains(_nextUpgradeCost, out _))
        {
            unit.Spawner.Upgrade();
            _transactionRoutine.Stop();
            progress.CurrentAmount.Clear();
            progress.Save(unit.Spawner.Player.Context);
            UpdateForNextLevel();
            onUpgrade?.Invoke(this, firstPayer);
            for (int i = 0; i < _transactions.Count; i++)
            {
                _transactions.array[i].Clear();
            }

            _transactions.Clear();
        }
        else
        {
            _leftCost.set = _nextUpgradeCost.Set;
            _leftCost.Clear();
            foreach (ItemCluster.ItemContent paid in progress.CurrentAmount.items)
            {
                _leftCost.Add(paid.id, _nextUpgradeCost.GetCount(paid.id, out _) - paid.count);
            }

            panel.UpdateCost(_leftCost, defaultItem: 0);
            progress.Save(unit.Spawner.Player.Context);
        }

        UpdateFillImage();
    }

    /// <summary>How much a payment may take of a currency: what is still owed of it.</summary>
    private int Owed(int id) => _nextUpgradeCost.GetCount(id, out _) - (_progressData?.CurrentAmount.GetCount(id, out _) ?? 0);
}
