namespace Dravo.UI;

/// <summary>Owns a menu that lives outside the stack, and keeps it open while it is wanted and its parent menu is open.</summary>
public sealed class SubMenuManager<T>
    where T : BaseMenu
{
    private readonly BaseMenu? _parentMenu;
    private bool _animPlaying;
    private bool _isCurrentlyOpen;

    public SubMenuManager(T template, MenuManager manager)
    {
        Menu = template.Instantiate();
        manager.EnsureRegistration(Menu);
    }

    public SubMenuManager(T template, BaseMenu parent)
        : this(template, parent.MenuManager)
    {
        _parentMenu = parent;
        parent.onOpen += _ => Reevaluate();
        parent.onClose += _ => Reevaluate();
    }

    public T Menu { get; }

    /// <summary>Whether the menu is wanted open, which it may not be yet.</summary>
    public bool IsMenuOpen { get; private set; }

    public void SetEnabled(bool open)
    {
        IsMenuOpen = open;
        Reevaluate();
    }

    private void Reevaluate()
    {
        bool open = IsMenuOpen && _parentMenu is null or { CurrentState: BaseMenu.State.Open };
        if (_animPlaying || open == _isCurrentlyOpen || !Menu.Exists())
        {
            return;
        }

        _animPlaying = true;
        _isCurrentlyOpen = open;
        if (open)
        {
            Menu.Prepare();
        }

        Menu.SetEnabledWithAnimation(open, AnimationEnded);
    }

    private void AnimationEnded(bool completed, object? data)
    {
        _animPlaying = false;
        Reevaluate();
    }
}
