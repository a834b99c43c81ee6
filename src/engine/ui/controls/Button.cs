namespace Dravo.Engine;

/// <summary>Raises an event when it is clicked.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    public void ClearListeners() => Clicked = null;

    protected override void OnClick() => Clicked?.Invoke();
}
