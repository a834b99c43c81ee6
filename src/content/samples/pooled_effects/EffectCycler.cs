namespace Dravo.Content.Samples;

/// <summary>Spawns an effect and stops it again, over and over.</summary>
internal sealed class EffectCycler : Behaviour
{
    private const float PlaySeconds = 2.5f;
    private const float RestSeconds = 1f;
    private const float SwayRadiansPerSecond = 7f;

    public ReusableReference effect;

    /// <summary>Seconds before the first spawn.</summary>
    public float delay;

    /// <summary>The radius of the circle that the effect is led round.</summary>
    public float sway;

    private Vector3 _center;

    protected override void OnStart()
    {
        _center = Transform.LocalPosition;
        StartSequence(Cycle());
    }

    protected override void OnFrame()
    {
        (float sin, float cos) = MathF.SinCos(Clock.Time * SwayRadiansPerSecond);
        Transform.LocalPosition = _center + (sway * new Vector3(cos, sin + 0.5f, 0f));
    }

    private IEnumerator<Wait> Cycle()
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            effect.SpawnItem(Vector3.Zero, Transform);
            yield return Wait.Seconds(PlaySeconds);
            effect.Stop();
            yield return Wait.Seconds(RestSeconds);
        }
    }
}
