using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>Lights up while another object is present, as that object reports its coming and going.</summary>
public sealed class BarrierLamp : Behaviour
{
    public OnEnableDisableNotifier watched = null!;
    public Color lit = Palette.Orange;
    public Color dark = Palette.Ink;

    protected override void OnCreate()
    {
        watched.onStateChange = Show;
        Show(watched, watched.SceneObject.IsActive);
    }

    private void Show(OnEnableDisableNotifier sender, bool present) =>
        SceneObject.Require<Renderer>().Color = present ? lit : dark;
}
