using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Brackton;

/// <summary>
/// A house in the neighbourhood: for sale (rank 0), bought (1), and bought and seen finished (2). A bought house lets the
/// worker in at its door; a finished one keeps paying its saved income into its cash pile.
/// </summary>
public sealed class OutCashPointScript : Behaviour, IUnit, TriggerListener
{
    public IncomeUpdater incomeUpdater = null!;

    /// <summary>The payment zone that buys the house.</summary>
    public OnStandContinuousUnitUpgrader? buyHomeUpgrader;

    public AReusableItem? tutorialArrowParticle;
    public AReusableItem? boughtHomeParticle;

    /// <summary>The door zone.</summary>
    public Collider3D homeEntry = null!;

    /// <summary>Where the worker stands when it comes out of the house, outside the door zone.</summary>
    public Vector3 spawnPoint;

    /// <summary>Seconds between payouts of a finished house.</summary>
    public float cashCooldown = 2f;

    public HouseProgress progress = null!;

    private OutCashPointComponent.Data? _data;
    private int _level;
    private bool _levelJustOpened;
    private RoutineManager.RoutineFinish? _setLevelDelayed;

    public ALevelSet.ID LevelId { get; set; }

    public UnitSpawnerComponent.Data Spawner { get; set; } = null!;

    public int RankCount => 3;

    public IUnit.UpgradeStyle UpgradeStyleWhenMaxed => IUnit.UpgradeStyle.Stop;

    public Vector3 WorldSpawntPoint => Transform.TransformPoint(spawnPoint);

    /// <summary>None: the price is the rank's override in the spawner's rank table.</summary>
    public ItemCluster? GetDefaultCost(int index) => null;

    public IUnitRank? GetRank(int index) => null;

    public void Initialize(OutCashPointComponent.Data data)
    {
        _data = data;
        SceneObject door = homeEntry.SceneObject;
        (door.Get<TriggerCallbacks>() ?? door.Add<TriggerCallbacks>()).listener = this;
        if (!data.IsFinished)
        {
            incomeUpdater.SceneObject.IsActive = false;
            return;
        }

        AGameContext context = data.Player.Context;
        incomeUpdater.SceneObject.IsActive = true;
        incomeUpdater.SetEnabled(context, true);
        incomeUpdater.IncomeCooldown = cashCooldown;
        HouseProgress.GetCashProgress(context, LevelId, out _, out float cashPerSecond);

        // Truncated, as the house's saved rate has always been paid.
        incomeUpdater.IncomeAmount = (int)(cashPerSecond * cashCooldown);
    }

    public void SetLevel(int level, bool initial)
    {
        _level = level;
        _levelJustOpened = initial;
        Spawner.Player.FixedRoutineManager.DoAction(_setLevelDelayed ??= SetLevelDelayed);
    }

    public void SetLevelDelayed(bool complete, object? data)
    {
        if (!complete || _data is null)
        {
            return;
        }

        BaseLevelPlayer player = _data.Player;
        if (_level == 1 && !_levelJustOpened)
        {
            boughtHomeParticle?.Play();
            CargoAnalytics.Get(player.Context).playerBoughtHouse.FireWithSuffix("1");
        }
        else if (_level == 1 && _data.IsFinished)
        {
            // The first visit since the house was finished: the next house is shown the way to.
            _data.Upgrade();
            if (NextHouse(OutCashPointComponent.Manager.Get(player).Points, LevelId) is { Instance: { } nextHouse }
                && GameComponentNeighbour.Get(player) is { } neighbourhood)
            {
                neighbourhood.TakeCharacterToNextHouse(nextHouse.Transform.Position, 5f);
            }
        }

        if (_level > 0)
        {
            if (!_data.IsFinished)
            {
                tutorialArrowParticle?.Play();
            }

            if (buyHomeUpgrader is not null)
            {
                buyHomeUpgrader.SceneObject.IsActive = false;
            }
        }
    }

    /// <summary>
    /// The house that follows one in the street: the house of the next level of its world. A catalogue may keep other
    /// levels between two houses (the neighbourhood itself, say), so the nearest later level that is a house here counts.
    /// </summary>
    public static OutCashPointComponent.Data? NextHouse(Dictionary<int, OutCashPointComponent.Data> houses, ALevelSet.ID level)
    {
        OutCashPointComponent.Data? next = null;
        foreach (OutCashPointComponent.Data house in houses.Values)
        {
            ALevelSet.ID id = house.levelID;
            if (id.World == level.World && id.Level > level.Level && (next is null || id.Level < next.levelID.Level))
            {
                next = house;
            }
        }

        return next;
    }

    public void OnTriggerEnter(TriggerCallbacks sender, Collider3D collider)
    {
        if (_data is not null && _data.Rank > 0 && CharacterController.TryGet(collider, out CharacterController? worker)
            && GameComponentNeighbour.Get(_data.Player) is { } neighbourhood)
        {
            neighbourhood.CharacterTriesToEnterHome(LevelId, worker);
        }
    }

    public void OnTriggerExit(TriggerCallbacks sender, Collider3D collider)
    {
    }
}
