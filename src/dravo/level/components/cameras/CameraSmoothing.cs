namespace Dravo.Core.Components;

/// <summary>The step by which every camera eases toward its target.</summary>
public static class CameraSmoothing
{
    /// <summary>
    /// Moves at the speed from which a deceleration of <paramref name="amount"/> would just stop on the target, and never past
    /// it. An amount of 0 stays put and a negative one lands on the target. <paramref name="dt"/> must be above 0.
    /// </summary>
    public static float CameraApproach(float target, float currentPos, float amount, float oldPos, float dt)
    {
        // The old velocity cancels out in exact arithmetic, but not in floats: the order of these operations is deliberate.
        float difference = target - currentPos;
        float direction = difference < 0f ? -1f : 1f;
        float distance = MathF.Abs(difference);
        float rate = 1f / dt;
        float oldSpeed = (currentPos - oldPos) * rate * direction;
        float brakingSpeed = MathF.Sqrt((distance + distance) * amount);
        float wantedSpeed = MathF.Min(float.IsNaN(brakingSpeed) ? float.PositiveInfinity : brakingSpeed, distance * rate);
        float speed = oldSpeed + (rate * (wantedSpeed - oldSpeed) * dt);
        return currentPos + (speed * direction * dt);
    }

    /// <summary>Approaches along each axis separately, each with its own component of <paramref name="amount"/>.</summary>
    public static Vector3 CameraApproach(Vector3 target, Vector3 currentPos, Vector3 amount, Vector3 oldPos, float dt) => new(
        CameraApproach(target.X, currentPos.X, amount.X, oldPos.X, dt),
        CameraApproach(target.Y, currentPos.Y, amount.Y, oldPos.Y, dt),
        CameraApproach(target.Z, currentPos.Z, amount.Z, oldPos.Z, dt));
}
