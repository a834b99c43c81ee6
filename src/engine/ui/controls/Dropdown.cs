namespace Dravo.Engine;

/// <summary>Shows one of several options; a click opens the list of them all, on top of its canvas.</summary>
public sealed class Dropdown : Control
{
    [Persist] private string[] _options = [];
    [Persist] private int _selectedIndex;

    private UIRect? _popup;

    /// <summary>Raised with the new index, whether the player or code changed it.</summary>
    public event Action<int>? Changed;

    /// <summary>Shows the selected option.</summary>
    [field: Persist]
    public Label? Caption { get; set; }

    /// <summary>
    /// An inactive child, placed where the open list goes. It holds one button with a label, which is copied for each option.
    /// A scroll view in it shrinks to a short list.
    /// </summary>
    [field: Persist]
    public UIRect ListTemplate { get; set; } = null!;

    /// <summary>Setting them closes the list and selects the first, without an event.</summary>
    public IReadOnlyList<string> Options
    {
        get => _options;
        set
        {
            Close();
            (_options, _selectedIndex) = ([.. value], 0);
            ShowSelection();
        }
    }

    /// <summary>Kept within the options; 0 when there are none.</summary>
    public int SelectedIndex
    {
        get => _selectedIndex;
        set
        {
            value = Math.Clamp(value, 0, Math.Max(_options.Length - 1, 0));
            if (_selectedIndex != value)
            {
                _selectedIndex = value;
                ShowSelection();
                Changed?.Invoke(value);
            }
        }
    }

    /// <summary>Null when there are no options.</summary>
    public string? SelectedOption => _options.Length > 0 ? _options[_selectedIndex] : null;

    public bool IsOpen => _popup.Exists();

    public void Close()
    {
        if (_popup.Exists())
        {
            _popup.SceneObject.IsActive = false;
            _popup.SceneObject.Destroy();
        }

        _popup = null;
    }

    protected override void OnEnable() => ShowSelection();

    protected override void OnDisable() => Close();

    protected override void OnClick()
    {
        if (!IsOpen && _options.Length > 0 && UIRect.Canvas is { } canvas)
        {
            Open(canvas.UIRect);
        }
    }

    private static void ShrinkToContent(UIRect list)
    {
        if (list.SceneObject.GetInChildren<ScrollView>() is { } view)
        {
            list.SetSize(LayoutAxis.Vertical, list.Size.Y - MathF.Max(view.UIRect.Size.Y - view.Content.Size.Y, 0f));
        }
    }

    private static void KeepWithin(UIRect list, Rect bounds)
    {
        Vector2 bottom = list.LocalPosition.XY + list.Area.Min * list.LocalScale.XY;
        list.AnchoredPosition += new Vector2(0f, MathF.Max(bounds.Y - bottom.Y, 0f));
    }

    private void Open(UIRect canvas)
    {
        _popup = UIRect.Create($"{Name} options", canvas);
        _popup.Stretch();
        _popup.SceneObject.Add(new LayoutHint { IsIgnored = true });
        _popup.SceneObject.Add<HitArea>();
        _popup.SceneObject.Add<Button>().Clicked += Close;

        UIRect list = ListTemplate.Instantiate(ListTemplate.Parent);
        list.AnchorMin = list.AnchorMax = new Vector2(0.5f);
        list.Size = ListTemplate.Size;
        list.LocalPosition = ListTemplate.LocalPosition;
        list.SetParent(_popup);
        list.SceneObject.IsActive = true;
        AddRows(list.SceneObject.GetAllInChildren<Button>(includeInactive: true)[0]);
        LayoutPass.Run(list);
        ShrinkToContent(list);
        KeepWithin(list, _popup.Area);
    }

    private void AddRows(Button template)
    {
        template.SceneObject.IsActive = false;
        foreach ((int index, string option) in _options.Index())
        {
            Button row = template.Instantiate(template.Transform.Parent);
            row.Name = option;
            row.SceneObject.IsActive = true;
            row.SceneObject.GetInChildren<Label>()?.Text = option;
            row.Clicked += () =>
            {
                Close();
                SelectedIndex = index;
            };
        }
    }

    private void ShowSelection() => Caption?.Text = SelectedOption ?? "";
}
