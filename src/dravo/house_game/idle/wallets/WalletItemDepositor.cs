using Dravo.HyperCasualSetup;

namespace Dravo.IdleGame;

/// <summary>
/// Hands the money of a cash pile to every wallet standing in its trigger: up to <see cref="maxDepositMoney"/> each
/// <see cref="cooldown"/>, the first one cooldown after arrival. A wallet that arrives at an empty pile waits for its next visit.
/// </summary>
public sealed class WalletItemDepositor : Behaviour
{
    public MoneyItemStack stack = null!;

    /// <summary>Seconds between two transfers to the same wallet.</summary>
    public float cooldown = 0.5f;

    public int maxDepositMoney = 10;

    /// <summary>The trigger whose wallets are paid; the tracker goes on its object.</summary>
    public Collider3D trigger = null!;

    private readonly AutoIndexedMap<MoneyDepositer> _depositers = new();

    public int WalletCount => _depositers.Count;

    protected override void OnCreate()
    {
        Tracker tracker = TriggerTracker<int>.Add<Tracker>(trigger.SceneObject, WalletComponent.c_tag, Admit);
        tracker.onTriggerExit = key => _depositers.RemoveElement(key);
    }

    protected override void OnPhysicsStep()
    {
        float now = Clock.FixedTime;
        foreach ((int key, MoneyDepositer depositer) in _depositers.GetPairEnumerator())
        {
            if (now - depositer.StartTime > cooldown && stack.RemoveMoney(maxDepositMoney, out List<ItemCluster> clusters))
            {
                foreach (ItemCluster cluster in clusters)
                {
                    depositer.Wallet.Add(cluster, out _);
                }

                _depositers[key] = depositer with { StartTime = now, SentMoney = depositer.SentMoney + 1 };
            }
        }
    }

    private bool Admit(Collider3D collider, out int key)
    {
        key = -1;
        if (stack.GetTotalMoney() <= 0 || !collider.SceneObject.TryGet(out WalletComponent? wallet))
        {
            return false;
        }

        key = _depositers.AddElement(new MoneyDepositer(Clock.FixedTime, SentMoney: 0, wallet));
        return true;
    }

    public sealed class Tracker : TriggerTracker<int>;

    /// <param name="StartTime">When the wallet last took money, or arrived.</param>
    /// <param name="SentMoney">How many transfers it has had.</param>
    public record struct MoneyDepositer(float StartTime, int SentMoney, WalletComponent Wallet);
}
