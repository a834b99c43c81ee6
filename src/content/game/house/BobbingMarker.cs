namespace Dravo.Content.Game.House;

/// <summary>
/// A marker that hangs over a place for as long as it plays: it shows, bobs up and down, and hides again when it is
/// stopped.
/// </summary>
public sealed class BobbingMarker : AReusableItem
{
    /// <summary>The object that shows; it starts hidden.</summary>
    public SceneObject? marker;

    /// <summary>How far the marker rises and falls, and how many times a second.</summary>
    public float height = 0.35f;

    public float frequency = 1.2f;

    private Vector3 _rest;

    public override bool IsActive => marker?.IsActive == true;

    public override void Stop() => StopImmediately();

    public override void StopImmediately()
    {
        if (marker is not null)
        {
            marker.IsActive = false;
        }
    }

    protected override void OnStart()
    {
        if (marker is not null)
        {
            _rest = marker.Transform.LocalPosition;
            if (RunId == 0)
            {
                marker.IsActive = false;
            }
        }
    }

    protected override void OnPlay()
    {
        if (marker is not null)
        {
            marker.IsActive = true;
        }
    }

    protected override void OnFrame()
    {
        if (marker is { IsActive: true })
        {
            float phase = Clock.Time * frequency * 2f * MathF.PI;
            marker.Transform.LocalPosition = _rest + new Vector3(0f, height * 0.5f * (1f + MathF.Sin(phase)), 0f);
        }
    }
}
