namespace Dravo.Engine;

/// <summary>A position in the x-y plane and an angle in degrees, counter-clockwise. The angle counts whole turns.</summary>
internal readonly record struct PlanePose(Vector2 Position, float Angle)
{
    public bool IsFinite => Position.IsFinite() && float.IsFinite(Angle);

    public static PlanePose Of(Transform transform)
    {
        Quaternion rotation = transform.Rotation;
        float twist = 2f * MathF.Atan2(rotation.Z, rotation.W) * Maths.RadToDeg;
        return new PlanePose(transform.Position.XY, Maths.DeltaAngle(0f, twist));
    }

    public static PlanePose Lerp(PlanePose from, PlanePose to, float t) =>
        from == to ? to : new PlanePose(Vector2.Lerp(from.Position, to.Position, t), Maths.Lerp(from.Angle, to.Angle, t));

    public Vector2 ToLocal(Vector2 point) => (point - Position).Rotated(-Angle);

    /// <summary>The matrix that takes a transform's local points into this pose's frame, scale and mirroring included.</summary>
    public Matrix3x2 ToLocal(Transform transform)
    {
        Vector2 x = transform.TransformVector(Vector3.UnitX).XY.Rotated(-Angle);
        Vector2 y = transform.TransformVector(Vector3.UnitY).XY.Rotated(-Angle);
        Vector2 origin = ToLocal(transform.Position.XY);
        return new Matrix3x2(x.X, x.Y, y.X, y.Y, origin.X, origin.Y);
    }
}
