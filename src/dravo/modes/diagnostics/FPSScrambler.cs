namespace Dravo.Test;

/// <summary>Holds a wave of frame rates, and sets it to repeat when it starts. It changes nothing else.</summary>
public sealed class FPSScrambler : Behaviour
{
    /// <summary>Frames a second by seconds.</summary>
    public FloatCurve fpsWaveCurve = new();

    protected override void OnStart() => fpsWaveCurve.PostWrap = CurveWrap.Loop;
}
