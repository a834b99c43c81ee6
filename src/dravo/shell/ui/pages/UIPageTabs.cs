namespace Dravo.UI;

/// <summary>
/// One tab for each page of a collection. The current page's tab is in state 1, and a click on a tab snaps there.
/// </summary>
public sealed class UIPageTabs : Behaviour
{
    public UIPageCollection pageCollection = null!;
    public UICollection<UIItem> tabs = new();

    private int _selectedTab = -1;

    public void HideSelectedTab()
    {
        SetSelectedState(0);
        _selectedTab = -1;
    }

    public void ButtonClick(UIItem item, int index) => pageCollection.SetPorgressAnimating(item.tag);

    protected override void OnEnable() => HideSelectedTab();

    protected override void OnFrame()
    {
        if (tabs.Count != pageCollection.PageCount)
        {
            MatchPages();
        }

        if (_selectedTab != pageCollection.CurrentPage)
        {
            HideSelectedTab();
            _selectedTab = pageCollection.CurrentPage;
            SetSelectedState(1);
        }
    }

    private void MatchPages()
    {
        tabs.Count = pageCollection.PageCount;
        for (int i = 0; i < tabs.Count; i++)
        {
            tabs[i].tag = i;
            tabs[i].buttons[0].Listen(ButtonClick);
        }
    }

    private void SetSelectedState(int state)
    {
        if (_selectedTab >= 0 && _selectedTab < tabs.Count)
        {
            tabs[_selectedTab].SetState(state);
        }
    }
}
