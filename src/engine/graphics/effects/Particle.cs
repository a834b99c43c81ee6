namespace Dravo.Engine;

/// <summary>One live particle, in the world or in the space of an emitter that it follows.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;
    public float Flutter;
}
