namespace Dravo.UI;

/// <summary>
/// Tabs with one content panel each. The selected tab is in state 1 and shows its panel; the others are in state 0.
/// </summary>
public sealed class UITabCollection : Behaviour
{
    private const int NoTab = int.MaxValue;

    [Persist] private UICollection<UIItem> _tabs = new();
    [Persist] private UICollection<UIRect> _contents = new();
    [Persist] private ScrollView? _tabScroll;

    private int _selectedTab = NoTab;

    public UITabCollection()
    {
    }

    /// <param name="tabScroll">The scroll view that the tab bar lies in, if it does.</param>
    public UITabCollection(UICollection<UIItem> tabs, UICollection<UIRect> contents, ScrollView? tabScroll = null) =>
        (_tabs, _contents, _tabScroll) = (tabs, contents, tabScroll);

    /// <summary>Raised with the index of the tab that has become selected.</summary>
    public event Action<UITabCollection, int>? OnSelectionChange;

    public Collection<UIItem> Tabs => new(_tabs);

    public Collection<UIRect> Contents => new(_contents);

    /// <summary>Setting it selects the first tab.</summary>
    public int Count
    {
        get => _tabs.Count;
        set
        {
            _tabs.Count = value;
            _contents.Count = value;
            for (int i = 0; i < value; i++)
            {
                _tabs[i].tag = i;
                _tabs[i].buttons[0].Listen(TabClicked);
                Show(i, selected: false);
            }

            _tabScroll?.NormalizedPosition = Vector2.Zero;
            SetSelectedTab(0);
        }
    }

    public int SelectedTab
    {
        get => _selectedTab;
        set
        {
            if (_selectedTab != value)
            {
                SetSelectedTab(value);
            }
        }
    }

    /// <summary>Selects a tab, also the one that is selected already. An index past the end selects none.</summary>
    public void SetSelectedTab(int value)
    {
        bool isChange = _selectedTab != value;
        Show(_selectedTab, selected: false);
        _selectedTab = value;
        Show(value, selected: true);
        if (isChange)
        {
            OnSelectionChange?.Invoke(this, value);
        }
    }

    public T? GetPage<T>(int index)
        where T : class => Contents.Get<T>(index);

    public void TabClicked(UIItem item, int index) => SelectedTab = item.tag;

    private void Show(int tab, bool selected)
    {
        if (tab >= 0 && tab < Count)
        {
            _contents[tab].SceneObject.IsActive = selected;
            _tabs[tab].SetState(selected ? 1 : 0);
        }
    }

    /// <summary>A view of a collection through which its count cannot be changed.</summary>
    public readonly struct Collection<T>(UICollection<T> collection)
        where T : Behaviour
    {
        public int PredefinedItemCount => collection.predefinedItems.Length;

        public T this[int index] => collection[index];

        /// <summary>Another behaviour on an element's object.</summary>
        public TOther? Get<TOther>(int index)
            where TOther : class => collection[index].SceneObject.Get<TOther>();
    }
}
