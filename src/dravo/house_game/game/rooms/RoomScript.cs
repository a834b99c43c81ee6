using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Brackton;

/// <summary>
/// The room as it stands in the house: blockers and an unlock price while locked; an income, a cash pile and an upgrade
/// menu once open.
/// </summary>
public sealed partial class RoomScript : Behaviour, IUnit
{
    /// <summary>The panel that shows the unlock price.</summary>
    public UIRect? roomUnlockRoot;

    /// <summary>The panel of the upgrade zone, shown while open.</summary>
    public UIRect? roomUpgradeRoot;

    /// <summary>Turned over when the room's texts are reversed.</summary>
    public Transform[] panelRoots = [];

    public AReusableItem? roomOpeningParticle01;
    public AReusableItem? roomOpeningParticle02;
    public AReusableItem? newRoomParticle1;

    public Label[] titles = [];

    /// <summary>The floor outline.</summary>
    public ItemDropZone.VisualModule sizeModule;

    /// <summary>Shown while locked.</summary>
    public Transform[] blockerObjects = [];

    public UpgradeModule upgradeModule = new();

    public string Title { get; private set; } = "";

    public UnitSpawnerComponent.Data Spawner { get; set; } = null!;

    /// <summary>Locked, then open.</summary>
    public int RankCount => 2;

    public IUnit.UpgradeStyle UpgradeStyleWhenMaxed => IUnit.UpgradeStyle.Stop;

    /// <summary>None: the unlock price is the rank's override in the room's rank table.</summary>
    public ItemCluster? GetDefaultCost(int index) => null;

    public IUnitRank? GetRank(int index) => null;

    public void SetLevel(int level, bool initial)
    {
        if (!initial)
        {
            NewRoomEffects();

            // The worker who has just bought the room stands on the spot where its upgrade zone now opens, and did not come
            // there for the upgrades: as a slot's upgrade zone does when it is enabled, the zone takes no worker in for two
            // physics steps, so that its menu opens only for a worker who comes back to it.
            upgradeModule.popupDelayer.IgnoreUntil = Clock.Time + (2f * Clock.FixedDeltaTime);
        }

        SetVisibility(level == 0);
    }

    /// <summary>Plays when the room's opening has been shown.</summary>
    public void RoomFinished()
    {
        roomOpeningParticle01?.Play();
        roomOpeningParticle02?.Play();
    }

    public void NewRoomEffects() => newRoomParticle1?.Play();

    public void SetSize(Vector2 size) => sizeModule.SetSize(size.X, size.Y);

    public void GetCashState(out int totalCash, out float cashPerSecond) =>
        upgradeModule.incomeUpdater.GetCashValues(out totalCash, out cashPerSecond);

    public void SetCostDisplayLocation(Vector3 location, bool reversed)
    {
        if (roomUnlockRoot is not null)
        {
            roomUnlockRoot.LocalPosition = location;
        }

        if (roomUpgradeRoot is not null)
        {
            roomUpgradeRoot.LocalPosition = location;
        }

        Quaternion turn = reversed ? Rotations.Look(Vector3.UnitZ, -Vector3.UnitY) : Quaternion.Identity;
        foreach (Transform panel in panelRoots)
        {
            panel.LocalRotation = turn;
        }
    }

    public void SetRoomTitle(string title)
    {
        Title = title;
        foreach (Label label in titles)
        {
            label.Text = title;
        }
    }

    /// <summary>Shows the room locked, behind its blockers, or open and earning.</summary>
    public void SetVisibility(bool isVisible)
    {
        foreach (Transform blocker in blockerObjects)
        {
            blocker.SceneObject.IsActive = isVisible;
        }

        if (roomUpgradeRoot is not null)
        {
            roomUpgradeRoot.SceneObject.IsActive = !isVisible;
        }

        IncomeUpdater updater = upgradeModule.incomeUpdater;
        if (isVisible)
        {
            updater.SetEnabled(null, false);
            updater.Enabled = false;
        }
        else
        {
            updater.SetEnabled(Spawner.Player.Context, true);
            upgradeModule.UpdateIncrementals();
        }
    }

    /// <summary>The income of the placed furniture, as the cargo tracker counts it.</summary>
    public void UpdateIncome(int income)
    {
        upgradeModule.BaseIncome = income;

        // The first report comes before the house's figures are first saved, maybe before this behaviour has started.
        upgradeModule.Initialize(this);
        upgradeModule.UpdateIncrementals();
    }

    protected override void OnStart() => upgradeModule.Initialize(this);
}
