using Dravo.HyperCasualSetup;
using Dravo.UI;

namespace Dravo.IdleGame;

/// <summary>
/// Shows a popup while a trigger that it accepts stands in the unit's zone, and hides it when the first of those leaves.
/// </summary>
public class PopupOpener<T> : TriggerUnitExtension
    where T : BaseMenu
{
    public const string c_tag = "PopupTrigger";

    public PopupReference<T> reference = new();

    private IPopup? _popup;
    private AGameContext? _context;
    private bool _open;

    public MenuManager? MenuManager => _context?.MenuManager;

    public override string TriggerTag => _popup?.TriggerTag ?? c_tag;

    public bool IsOpen => _open;

    protected override void Initialize(IUnit? unit)
    {
        _context = unit?.Spawner.Player.Context;
        if (MenuManager is { } manager)
        {
            reference.EnsureLoad(manager);
            _popup = reference.GetInstance(manager) as IPopup;
        }
    }

    protected override void TriggerEntered(Collider3D collider, int newCount)
    {
        // Without a popup there is nothing to open.
        if (_open || _popup is null || MenuManager is not { } manager || !_popup.ShouldOpen(this, collider))
        {
            return;
        }

        reference.SetVisibility(manager, visible: true);
        _popup.OnOpen(this);
        _open = true;
    }

    protected override void TriggerExited(Collider3D collider, int newCount)
    {
        if (!_open || _popup is null || MenuManager is not { } manager)
        {
            return;
        }

        reference.SetVisibility(manager, visible: false);
        _popup.OnClose(this);
        _open = false;
    }
}

/// <summary>Opens any menu as a popup.</summary>
public sealed class PopupOpener : PopupOpener<BaseMenu>;
