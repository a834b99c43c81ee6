using Dravo.Fx;

namespace Dravo.Content.Samples;

/// <summary>Moves a band's handle round an ellipse and, if it holds a band, lets the band snap back now and then.</summary>
internal sealed class BandHandle : Behaviour
{
    public ElasticBand? band;
    public Vector3 center;
    public Vector2 reach = Vector2.One;

    /// <summary>Seconds for one lap.</summary>
    public float period = 3.5f;

    /// <summary>Seconds between snaps.</summary>
    public float snapEvery = 3f;

    private float _nextSnap = 2.5f;

    protected override void OnFrame()
    {
        (float sin, float cos) = MathF.SinCos(Clock.Time / period * MathF.Tau);
        Transform.Position = center + new Vector3(reach.X * cos, reach.Y * sin, 0);
        if (band is not null && Clock.Time >= _nextSnap)
        {
            _nextSnap += snapEvery;
            band.isSnapToAnchor = true;
            band.isSnapTriggered = true;
        }
    }
}
