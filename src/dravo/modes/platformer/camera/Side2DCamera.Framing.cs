namespace Dravo.Platformer;

public sealed partial class Side2DCamera
{
    /// <summary>
    /// Where the rig should be, before easing: at the look point between the centre and the target, drifted by rates of the
    /// frame's half size that lead the target sideways and hold the camera's height through small jumps.
    /// </summary>
    private Vector3 GetTargetCameraPos(
        Side2DCameraData data, Vector3 targetPos, Vector2 targetSize, float maxHorizonralOffsetRate, bool onGround,
        out Vector2 frameExtends)
    {
        Vector2 ext = _frameCalculator.CalculateFrame(camera!, Abstract2Real(_strictPosition), 0f).Extents.XY;
        frameExtends = ext;
        Vector3 center = data.centerData.Position;
        float lastX = _lastTargetPosition.X;
        _lastTargetPosition = targetPos;
        var look = new Vector2(
            Maths.LerpUnclamped(center.X, targetPos.X, data.movementRate.X),
            Maths.LerpUnclamped(center.Y, targetPos.Y, data.movementRate.Y));

        // A frame of no size gives no rate, rather than one that is not a number and never recovers.
        var rate = new Vector2(
            Rate(look.X - _strictPosition.X, ext.X) - (2f * Rate(targetPos.X - lastX, ext.X)),
            Rate(look.Y - _strictPosition.Y, ext.Y));
        rate.X = Maths.Clamp(rate.X, -maxHorizonralOffsetRate - data.horizontalOffset,
            maxHorizonralOffsetRate - data.horizontalOffset);
        if (onGround)
        {
            rate.Y = data.verticalOffset;
            _seperatedFromGround = false;
        }
        else if (data.snapGround && !_seperatedFromGround)
        {
            _seperatedFromGround = rate.Y < -data.snapBreakOffset || rate.Y > data.snapBreakOffset;
        }
        else
        {
            rate.Y = data.verticalOffsetAir;
        }

        _strictPosition = new Vector3(look.X - (ext.X * rate.X), look.Y - (ext.Y * rate.Y), -data.zOffset);
        return _strictPosition;
    }

    private static float Rate(float offset, float extent) => extent == 0f ? 0f : offset / extent;
}
