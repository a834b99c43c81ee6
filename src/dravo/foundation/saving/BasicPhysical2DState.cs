namespace Dravo;

/// <summary>
/// A snapshot of how a 2D body stands and moves, in its parent's frame. It lives in memory and is never stored.
/// </summary>
public struct BasicPhysical2DState(Body2D body)
{
    public Vector2 velocity = body.Velocity;
    public Vector2 position = body.Transform.LocalPosition.XY;
    public float angularVelocity = body.AngularVelocity;
    public Quaternion rotation = body.Transform.LocalRotation;
    public BodyType2D type = body.Type;

    /// <summary>Puts a body back as it was, at depth 0.</summary>
    public readonly void ApplyState(Body2D body)
    {
        body.Type = type;
        body.Transform.LocalPose = new Pose(position.ToXY(), rotation);
        body.Velocity = velocity;
        body.AngularVelocity = angularVelocity;
    }
}
