namespace Dravo.Content.Kit;

/// <summary>Pushes a button in while it is held, and greys it out while it is not interactable.</summary>
public sealed class ButtonLook : Behaviour
{
    private const float PressedScale = 0.96f;
    private const float ScalePerSecond = 0.6f;

    public Button button = null!;
    public Image body = null!;
    public UIRect face = null!;
    public Sprite atRest = null!;
    public Sprite pressed = null!;
    public Sprite disabled = null!;

    [Persist] private bool _isSunk;

    protected override void OnLateFrame()
    {
        // Its own flag only: a group locks a whole menu for a moment, and the buttons should not flash grey then.
        body.Sprite = !button.Interactable ? disabled : button.IsPressed ? pressed : atRest;
        if (_isSunk != button.IsPressed)
        {
            _isSunk = button.IsPressed;
            face.AnchoredPosition += Vector2.UnitY * (_isSunk ? -UISkin.ButtonTravel : UISkin.ButtonTravel);
        }

        float target = _isSunk ? PressedScale : 1f, step = ScalePerSecond * Clock.UnscaledDeltaTime;
        body.Transform.LocalScale = new Vector3(Maths.MoveTowards(body.Transform.LocalScale.X, target, step));
    }
}
