using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Brackton;

/// <summary>Buys a unit's next rank in one go when the worker walks in with the money for it.</summary>
public sealed class AutoCurrencyTransaction : TriggerUnitExtension
{
    public const string p_tag = "CurrencyTrigger";

    public override string TriggerTag => p_tag;

    public IUnit? CurrentUnit => Unit;

    protected override void TriggerEntered(Collider3D collider, int newCount)
    {
        if (Unit is not { } unit || collider.SceneObject.GetInParents<CharacterController>() is not { wallet: { } wallet }
            || !UnitUtils.CanBeUpgraded(unit))
        {
            return;
        }

        // A rank without a price cannot be paid for.
        ItemCluster cost = unit.Spawner.GetUpgradeCost() ?? new ItemCluster();
        if (cost.items.Count > 0 && wallet.TryRemove(cost, out _))
        {
            unit.Spawner.Upgrade();
        }
    }
}
