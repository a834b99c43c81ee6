using Dravo.Core;

namespace Dravo.UI;

/// <summary>
/// A stack of menus of which only the top one takes input. One transition runs at a time: while the top menu is not open,
/// every request is refused and changes nothing.
/// </summary>
public partial class MenuManager : Behaviour
{
    /// <summary>Further menus, which level code finds by their index.</summary>
    public List<MenuReference> extraMenus = [];

    private readonly Stack<BaseMenu> _menuStack = new();
    private readonly HashSet<BaseMenu> _registeredMenus = [];
    private Action<MenuManager>? _transitionEnd;
    private NextOp _nextMenu;

    private enum NextMode
    {
        None,
        Replace,
        PopUntil,
    }

    public BaseMenu? TopMenu => _menuStack.TryPeek(out BaseMenu? top) ? top : null;

    /// <summary>The player of the open level.</summary>
    public virtual LevelPlayer? CurrentLevel => null;

    /// <summary>Whether the top menu is playing its enter or exit animation.</summary>
    public bool IsInTransition => TopMenu?.CurrentState is BaseMenu.State.Opening or BaseMenu.State.Closing;

    public bool PushMenu(BaseMenu menu, Action<MenuManager>? onTransitionEnd = null, bool animation = true)
    {
        BaseMenu? covered = TopMenu;
        if (covered is { CurrentState: not BaseMenu.State.Open })
        {
            return false;
        }

        menu.MenuManager = this;
        menu.Prepare();
        covered?.Interactable = false;
        covered?.OnFocusChange(false);
        _menuStack.Push(menu);
        _transitionEnd = onTransitionEnd;
        Switch(menu, enabled: true, animation, EndPush);
        return true;
    }

    /// <summary>Pops the top menu, provided that it is the given one.</summary>
    public bool PopMenuControlled(BaseMenu topMenu, Action<MenuManager>? onTransitionEnd = null, bool animation = true) =>
        TopMenu == topMenu && TryPop(default, onTransitionEnd, animation);

    /// <summary>
    /// Pops menus one after another until the target is on top; a null target pops them all. A target that is not on the stack
    /// empties it too, but the callback is never called. Only the first pop can go without animation.
    /// </summary>
    public bool PopUntil(BaseMenu? target, Action<MenuManager>? onTransitionEnd = null, bool animation = true) =>
        TryPop(new NextOp(NextMode.PopUntil, target), onTransitionEnd, animation);

    public bool ReplaceTopMenu(BaseMenu menu, Action<MenuManager>? onTransitionEnd = null) =>
        TryPop(new NextOp(NextMode.Replace, menu), onTransitionEnd, animation: true);

    /// <summary>Makes this the menu's manager, which destroys the menu along with itself.</summary>
    public void EnsureRegistration(BaseMenu menu)
    {
        if (menu.MenuManager.Exists() && menu.MenuManager != this)
        {
            throw new InvalidOperationException(
                $"One instance of {typeof(BaseMenu)} cannot be registered two different instances of{typeof(MenuManager)}.");
        }

        menu.MenuManager = this;
        _registeredMenus.Add(menu);
    }

    public bool Unregister(BaseMenu menu) => _registeredMenus.Remove(menu);

    protected override void OnDestroy()
    {
        foreach (MenuReference extra in extraMenus)
        {
            if (extra.Instance is { } menu)
            {
                EnsureRegistration(menu);
            }
        }

        foreach (BaseMenu menu in _registeredMenus)
        {
            menu.OrNull()?.SceneObject.Destroy();
        }

        _registeredMenus.Clear();
    }

    private static void Switch(BaseMenu menu, bool enabled, bool animation, RoutineManager.RoutineFinish onFinish)
    {
        if (animation)
        {
            menu.SetEnabledWithAnimation(enabled, onFinish);
        }
        else
        {
            menu.SetEnabled(enabled);
            onFinish(true, null);
        }
    }

    private bool TryPop(NextOp next, Action<MenuManager>? onTransitionEnd, bool animation)
    {
        if (TopMenu is not { CurrentState: BaseMenu.State.Open } top)
        {
            return false;
        }

        _transitionEnd = onTransitionEnd;
        _nextMenu = next;
        Switch(top, enabled: false, animation, EndPop);
        return true;
    }

    private void EndPush(bool completed, object? data)
    {
        if (completed)
        {
            FireTransitionEnd();
        }
    }

    private void EndPop(bool completed, object? data)
    {
        if (!completed)
        {
            return;
        }

        _menuStack.Pop();
        NextOp next = _nextMenu;
        _nextMenu = default;
        if (next is { Mode: NextMode.Replace, Target: { } replacement })
        {
            PushMenu(replacement, _transitionEnd);
            return;
        }

        BaseMenu? uncovered = TopMenu;
        uncovered?.Interactable = true;
        if (next.Mode == NextMode.None)
        {
            uncovered?.OnFocusChange(true);
            FireTransitionEnd();
        }
        else if (uncovered != next.Target)
        {
            PopUntil(next.Target, _transitionEnd);
        }
        else
        {
            FireTransitionEnd();
            uncovered?.OnFocusChange(true);
        }
    }

    private void FireTransitionEnd()
    {
        Action<MenuManager>? transitionEnd = _transitionEnd;
        _transitionEnd = null;
        transitionEnd?.Invoke(this);
    }

    /// <summary>What follows the pop that is running.</summary>
    private readonly record struct NextOp(NextMode Mode, BaseMenu? Target);
}
