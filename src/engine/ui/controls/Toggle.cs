namespace Dravo.Engine;

/// <summary>A switch that each click turns on or off.</summary>
public sealed class Toggle : Control
{
    [Persist] private bool _isOn;

    /// <summary>Raised with the new value, whether the player or code changed it.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn != value)
            {
                _isOn = value;
                Changed?.Invoke(value);
            }
        }
    }

    protected override void OnClick() => IsOn = !IsOn;
}
