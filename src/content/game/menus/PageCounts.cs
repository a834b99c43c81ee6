using Dravo.UI;

namespace Dravo.Content.Game.Menus;

/// <summary>
/// Gives a menu's tabs and pages their number the first time the menu is prepared: one for each authored panel.
/// </summary>
public sealed class PageCounts : MenuExtension, BaseMenu.IExtension
{
    public UITabCollection? tabs;
    public int tabCount;
    public UIPageCollection? pages;

    private bool _counted;

    public void Prepare(BaseMenu menu)
    {
        if (_counted)
        {
            return;
        }

        _counted = true;
        tabs?.Count = tabCount;
        pages?.PageCount = pages.pageResources.Length;
    }
}
