namespace Dravo.Content.Kit;

/// <summary>Slides the knob of a switch to the side that its toggle says, and lights the track while it is on.</summary>
public sealed class ToggleLook : Behaviour
{
    private const float Reach = 25f;
    private const float SlideSeconds = 0.12f;

    public Toggle toggle = null!;
    public UIRect knob = null!;
    public Image glow = null!;

    private float Target => toggle.IsOn ? 1f : 0f;

    protected override void OnEnable() => Show(Target);

    protected override void OnLateFrame() => Show(Maths.MoveTowards(glow.Alpha, Target, Clock.UnscaledDeltaTime / SlideSeconds));

    private void Show(float progress)
    {
        glow.Alpha = progress;
        knob.AnchoredPosition = new Vector2(Maths.SmoothStep(-Reach, Reach, progress), 0f);
    }
}
