namespace Dravo.Content.Samples;

/// <summary>Bends a sprite line like a stalk in the wind: each piece turns a little further than the one below it.</summary>
[Requires(typeof(LineRendererPlus))]
public sealed class SwayingLine : Behaviour
{
    /// <summary>Degrees that each piece turns from the one below, at the height of a sway.</summary>
    public float bend = 9f;

    /// <summary>Seconds for one sway.</summary>
    public float period = 2.4f;

    /// <summary>Seconds by which this stalk lags the others.</summary>
    public float delay;

    private LineRendererPlus _line = null!;

    protected override void OnCreate() => _line = SceneObject.Require<LineRendererPlus>();

    protected override void OnLateFrame()
    {
        Transform[] pieces = _line.GetPieces();
        float phase = (Clock.Time - delay) / period * MathF.Tau;
        (Vector3 start, float angle) = (Vector3.Zero, 0f);
        for (int i = 0; i < pieces.Length; i++)
        {
            // The tip sways later than the root, so the wave runs up the stalk.
            angle += bend * MathF.Sin(phase - (0.5f * i));
            Quaternion rotation = Rotations.About(Vector3.UnitZ, angle);
            pieces[i].LocalPose = new Pose(start, rotation);
            start += rotation * new Vector3(0, _line[i], 0);
        }
    }
}
