namespace Dravo;

/// <summary>
/// Three directions built around a forward vector, none of them normalised. The frame is mirrored:
/// looking along +z, <see cref="right"/> is -x.
/// </summary>
public struct Axis(Vector3 forward, Vector3 up)
{
    public Vector3 up = up;
    public Vector3 right = Vector3.Cross(forward, up);
    public Vector3 forward = forward;

    /// <summary>Faces a direction while staying as upright as it can.</summary>
    public void Update(Vector3 forward)
    {
        this.forward = forward;
        float levelSquare = forward.X * forward.X + forward.Z * forward.Z;
        if (levelSquare == 0f)
        {
            up = -Vector3.UnitZ;
            right = Vector3.UnitX;
            return;
        }

        float level = MathF.Sqrt(levelSquare);
        up = new Vector3(-forward.Y * forward.X / level, level, -forward.Y * forward.Z / level);
        right = Vector3.Cross(forward, up);
    }

    public void Update(Vector3 forward, Vector3 right)
    {
        this.forward = forward;
        this.right = right;
        up = Vector3.Cross(right, forward);
    }

    public readonly Vector3 WorldToLocal(Vector3 world) =>
        new(Vector3.Dot(world, right), Vector3.Dot(world, up), Vector3.Dot(world, forward));

    public readonly Vector3 LocalToWorld(Vector3 local) => right * local.X + up * local.Y + forward * local.Z;

    /// <summary>An offset in the plane across the forward direction, in world space.</summary>
    public readonly Vector3 Convert(Vector2 offset) => right * offset.X + up * offset.Y;
}
