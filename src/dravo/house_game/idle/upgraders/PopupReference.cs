using Dravo.UI;

namespace Dravo.IdleGame;

/// <summary>The template of a popup menu and, once loaded, the one instance that shows outside the menu stack.</summary>
[Serializable]
public sealed class PopupReference<T>
    where T : BaseMenu
{
    public T? menuRes;

    private SubMenuManager<T>? _menu;

    public PopupReference.Type State =>
        !menuRes.Exists() ? PopupReference.Type.Null : _menu is null ? PopupReference.Type.NotLoaded : PopupReference.Type.Ready;

    public void EnsureLoad(MenuManager manager)
    {
        if (menuRes.Exists() && _menu is null)
        {
            _menu = new SubMenuManager<T>(menuRes, manager);
        }
    }

    /// <summary>None until it is loaded.</summary>
    public T? GetInstance(MenuManager manager) => _menu?.Menu.OrNull();

    public void SetVisibility(MenuManager manager, bool visible) => _menu?.SetEnabled(visible);
}

/// <summary>The states of a <see cref="PopupReference{T}"/>.</summary>
public static class PopupReference
{
    public enum Type
    {
        Null,
        NotLoaded,
        Ready,
    }
}
