namespace Dravo.IdleGame;

/// <summary>
/// A clickable that taps select, or select and deselect by turns, through its level's <see cref="SelectionManager"/>.
/// </summary>
public class BaseSelectable : AClickable
{
    public OnClickBehaviour onClickBehaviour;

    /// <summary>Plays while it is selected.</summary>
    public AReusableItem? selectedEffect;

    public Action<BaseSelectable>? onSelectionStateChanged;

    /// <summary>Whether it starts selected.</summary>
    [Persist]
    private bool _selected;

    private SelectionManager? _selectionManager;

    public enum OnClickBehaviour
    {
        /// <summary>Becomes the only selection.</summary>
        Select = 0,

        /// <summary>Becomes the only selection, or leaves it.</summary>
        Toggle = 1,
        None = 10,
    }

    public bool Selected
    {
        get => _selected;
        set
        {
            if (value == _selected)
            {
                return;
            }

            if (_selectionManager is null)
            {
                _selected = value;
            }
            else if (value)
            {
                _selectionManager.Selection = this;
            }
            else
            {
                _selectionManager.Remove(this);
            }
        }
    }

    /// <summary>Disabling it also takes it out of the selection.</summary>
    public override bool Enabled
    {
        get => base.Enabled;
        set
        {
            base.Enabled = value;
            if (!value)
            {
                Selected = false;
            }
        }
    }

    /// <summary>Selects or toggles, in place of the click callback.</summary>
    public override void HandleClick()
    {
        switch (onClickBehaviour)
        {
            case OnClickBehaviour.Toggle:
                Selected = !Selected;
                break;
            case OnClickBehaviour.Select:
                Selected = true;
                break;
        }
    }

    /// <summary>Called by the manager when it has been selected.</summary>
    public virtual void OnSelected()
    {
        _selected = true;
        selectedEffect.OrNull()?.Play();
        onSelectionStateChanged?.Invoke(this);
    }

    /// <summary>Called by the manager when it has been deselected.</summary>
    public virtual void OnDeselected()
    {
        _selected = false;
        selectedEffect.OrNull()?.Stop();
        onSelectionStateChanged?.Invoke(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _selectionManager = SelectionManager.Get(Player!);
        if (_selected)
        {
            _selectionManager.Selection = this;
        }
    }
}
