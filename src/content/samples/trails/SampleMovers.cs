namespace Dravo.Content.Samples;

/// <summary>Turns its object about the vertical at a steady rate.</summary>
internal sealed class Spinner : Behaviour
{
    public float degreesPerSecond = 90;

    protected override void OnFrame() =>
        Transform.LocalRotation = Rotations.Euler(0, Clock.Time * degreesPerSecond, 20 * MathF.Sin(Clock.Time * 2));
}

/// <summary>Rolls its object back and forth along x.</summary>
internal sealed class Shuttle : Behaviour
{
    public float reach = 2;

    private float _z;

    protected override void OnStart() => _z = Transform.Position.Z;

    protected override void OnFrame() =>
        Transform.Position = new Vector3(reach * MathF.Sin(Clock.Time * 0.9f), Transform.Position.Y, _z);
}
