using Dravo.UI;

namespace Dravo.Content.Samples;

/// <summary>Shows where a slider stands by the place of its knob along the track.</summary>
public sealed class SliderKnob : Behaviour
{
    public SliderControl slider = null!;
    public UIRect knob = null!;

    /// <summary>Units from the middle of the track to either end of the knob's travel.</summary>
    public float reach = 100;

    protected override void OnLateFrame() => knob.AnchoredPosition = new Vector2(slider.Value * reach, 0);
}
