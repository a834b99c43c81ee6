using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.UI;

namespace Dravo.Brackton;

/// <summary>Lists what each rank of the unit beside it costs, as it is charged.</summary>
public sealed class AutoCurrencyUI : Behaviour
{
    public Label[] _currencyTexts = [];

    protected override void OnStart()
    {
        if (SceneObject.Get<AutoCurrencyTransaction>()?.contextOwner is not IUnit unit)
        {
            return;
        }

        for (int i = 0; i < unit.RankCount - 1 && i < _currencyTexts.Length; i++)
        {
            // The charged price: the rank's override where the spawner has one, else the unit's own.
            UnitSpawnerComponent.Data spawner = unit.Spawner;
            ItemCluster? cost = i + 1 < spawner.ranks.Length && spawner.ranks[i + 1].costOverride is { Set: not null } own
                ? own
                : unit.GetDefaultCost(i + 1);
            _currencyTexts[i].Text = cost is { items.Count: > 0 } ? cost.items[0].count.ToText() : "";
        }
    }
}
