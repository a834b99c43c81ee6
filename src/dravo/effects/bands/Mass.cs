namespace Dravo.Fx;

/// <summary>A point mass of an elastic band, in the world's x-y plane.</summary>
public struct Mass
{
    public Vector2 center;
    public Vector2 velocity;
    public float mass;
}

/// <summary>A spring between two masses of a band, by their indexes.</summary>
public struct Spring
{
    public int oneEnd;
    public int otherEnd;
    public float restingLength;
    public float springConstant;
}
