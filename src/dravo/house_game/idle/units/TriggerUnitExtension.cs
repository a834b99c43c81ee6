using Dravo.HyperCasualSetup;

namespace Dravo.IdleGame;

/// <summary>
/// The base of a unit's behaviours that react to tagged triggers entering the trigger on their object. A collider that is
/// disabled, deactivated or destroyed inside is swept out at the next leave.
/// </summary>
public abstract class TriggerUnitExtension : Behaviour, ITriggerHandler3D
{
    /// <summary>The unit's behaviour.</summary>
    public Behaviour? contextOwner;

    private static readonly List<Collider3D> s_tempRemoveColliders = [];

    private readonly HashSet<Collider3D> _colliders = [];

    private IUnit? _unit;

    public abstract string TriggerTag { get; }

    public int ColliderCount => _colliders.Count;

    protected IUnit? Unit => _unit;

    public HashSet<Collider3D>.Enumerator GetTriggerEnumerator() => _colliders.GetEnumerator();

    void ITriggerHandler3D.OnTriggerEnter(Collider3D other)
    {
        if (other.IsTrigger && other.SceneObject.Tag == TriggerTag && _colliders.Add(other))
        {
            TriggerEntered(other, _colliders.Count);
        }
    }

    void ITriggerHandler3D.OnTriggerExit(Collider3D other)
    {
        if (_colliders.Remove(other))
        {
            TriggerExited(other, _colliders.Count);
        }

        foreach (Collider3D inside in _colliders)
        {
            if (!inside.Exists() || !inside.IsRunning)
            {
                s_tempRemoveColliders.Add(inside);
            }
        }

        foreach (Collider3D lost in s_tempRemoveColliders)
        {
            _colliders.Remove(lost);
            TriggerExited(lost, _colliders.Count);
        }

        s_tempRemoveColliders.Clear();
    }

    /// <summary>Shows what the unit's next rank costs, or deactivates this object when there is no rank left to buy.</summary>
    /// <returns>The cost, which is empty for a rank without a price; none when there is nothing to buy.</returns>
    protected ItemCluster? ShowUpgradeCost(MultipleCostPanel panel)
    {
        if (_unit is null)
        {
            return null;
        }

        bool upgradable = UnitUtils.CanBeUpgraded(_unit);
        SceneObject.IsActive = upgradable;
        if (!upgradable)
        {
            return null;
        }

        // A rank without a price costs nothing that a wallet could pay: it cannot be bought.
        ItemCluster cost = _unit.Spawner.GetUpgradeCost() ?? new ItemCluster();
        panel.UpdateCost(cost, defaultItem: 0);
        return cost;
    }

    protected virtual void Initialize(IUnit? unit)
    {
    }

    protected virtual void TriggerEntered(Collider3D collider, int newCount)
    {
    }

    protected virtual void TriggerExited(Collider3D collider, int newCount)
    {
    }

    protected override void OnStart()
    {
        _unit = contextOwner as IUnit;
        Initialize(_unit);
    }
}
