using Dravo.HyperCasualSetup;
using Dravo.UI;

namespace Dravo.IdleGame;

/// <summary>
/// A popup in the world beside a unit, with the next rank's price and a button that buys it from the wallet that opened the
/// popup. It faces the main camera from just in front of it.
/// </summary>
public sealed class UnitUpgradePopup : BaseMenu, IPopup
{
    public MultipleCostPanel costCollection = new();

    /// <summary>Shown instead of the button once there is nothing left to buy.</summary>
    public Transform? maxedLabel;

    public Button? upgradeButton;

    /// <summary>The popup's distance in front of the camera.</summary>
    public float cameraOffset = 1f;

    public AReusableItem? notEnoughMoneyEffect;

    private IUnit? _unit;
    private TriggerUnitExtension? _opener;
    private WalletComponent? _enteringWallet;

    public string TriggerTag => WalletComponent.c_tag;

    public WalletComponent? EnteringWallet => _enteringWallet;

    public override void Prepare()
    {
        if (upgradeButton is not null)
        {
            upgradeButton.Clicked -= UpgradeAction;
            upgradeButton.Clicked += UpgradeAction;
        }

        base.Prepare();
    }

    public bool ShouldOpen(TriggerUnitExtension opener, Collider3D trigger) =>
        WalletComponent.TryGet(trigger, out _enteringWallet);

    public void OnOpen(TriggerUnitExtension opener)
    {
        _opener = opener;
        _unit = opener.SceneObject.GetInParents<IUnit>();
        UpdateVisuals();
    }

    public void OnClose(TriggerUnitExtension opener) => _enteringWallet = null;

    /// <summary>Buys the next rank when the wallet can pay for it.</summary>
    public void UpgradeAction()
    {
        if (_unit is null || !UnitUtils.CanBeUpgraded(_unit))
        {
            return;
        }

        // A rank without a price cannot be paid for.
        ItemCluster? cost = _unit.Spawner.GetUpgradeCost();
        if (cost is { Set: not null, items.Count: > 0 } && _enteringWallet.Exists() && _enteringWallet.TryRemove(cost, out _))
        {
            _unit.Spawner.Upgrade();
        }
        else
        {
            notEnoughMoneyEffect?.Play();
        }

        UpdateVisuals();
    }

    public void UpdateVisuals()
    {
        if (_unit is null)
        {
            return;
        }

        costCollection.UpdateUpgradeCost(_unit, out _, defaultItem: 0);
        RefreshMaxedUI(!UnitUtils.CanBeUpgraded(_unit));
    }

    public void RefreshMaxedUI(bool maxed)
    {
        maxedLabel?.SceneObject.IsActive = maxed;
        upgradeButton?.SceneObject.IsActive = !maxed;
    }

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera || !_opener.Exists())
        {
            return;
        }

        Vector3 forward = camera.Transform.Forward, eye = camera.Transform.Position, target = _opener.Transform.Position;
        Vector3 position = camera.IsOrthographic
            ? target + forward * (cameraOffset - Vector3.Dot(target - eye, forward))
            : eye + (target - eye).Normalized * cameraOffset;
        Transform.Pose = new Pose(position, Rotations.Look(forward));
    }
}
