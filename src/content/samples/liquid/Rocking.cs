namespace Dravo.Content.Samples;

/// <summary>Tips its object from side to side about z, as a hand rocks a tank.</summary>
internal sealed class Rocking : Behaviour
{
    /// <summary>Degrees to either side.</summary>
    public float amplitude = 14f;

    /// <summary>Seconds for one full rock.</summary>
    public float period = 4f;

    /// <summary>Seconds of stillness at the start, in which the liquid settles.</summary>
    public float delay = 2f;

    protected override void OnFrame()
    {
        float phase = MathF.Max(0, Clock.Time - delay) / period * MathF.Tau;
        Transform.LocalRotation = Rotations.Euler(0, 0, amplitude * MathF.Sin(phase));
    }
}
