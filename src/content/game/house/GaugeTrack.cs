namespace Dravo.Content.Game.House;

/// <summary>Shows the track of a gauge only while its fill shows, for code that shows and hides the fill alone.</summary>
public sealed class GaugeTrack : Behaviour
{
    public Image track = null!;
    public Image fill = null!;

    protected override void OnLateFrame() => track.Enabled = fill.SceneObject.IsActive;
}
