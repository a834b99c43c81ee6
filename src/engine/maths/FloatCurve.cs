namespace Dravo.Engine;

/// <summary>A point of a <see cref="FloatCurve"/> with the slopes on either side. An infinite slope makes a step.</summary>
[Serializable]
public record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f)
{
    public float Time = Time;
    public float Value = Value;
    public float InSlope = InSlope;
    public float OutSlope = OutSlope;
}

/// <summary>
/// A cubic curve through keys. It is level before the first key and, unless it loops, after the last; it is 0 when it has none.
/// </summary>
[Serializable]
public sealed class FloatCurve
{
    [Persist] private readonly CurveKey[] _keys = [];

    public FloatCurve()
    {
    }

    public FloatCurve(params IEnumerable<CurveKey> keys) => _keys = [.. keys.OrderBy(key => key.Time)];

    public ReadOnlySpan<CurveKey> Keys => _keys;

    /// <summary>What the curve does after its last key.</summary>
    [field: Persist] public CurveWrap PostWrap { get; set; }

    public static FloatCurve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>Straight lines between the points, given in order of time.</summary>
    public static FloatCurve Linear(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new CurveKey[points.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = new CurveKey(points[i].Time, points[i].Value);
            if (i > 0)
            {
                keys[i].InSlope = keys[i - 1].OutSlope = (keys[i].Value - keys[i - 1].Value) / (keys[i].Time - keys[i - 1].Time);
            }
        }

        return new FloatCurve(keys);
    }

    /// <summary>A curve that comes to rest at each of the points.</summary>
    public static FloatCurve Eased(params (float Time, float Value)[] points) =>
        new(points.Select(point => new CurveKey(point.Time, point.Value)));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return 0f;
        }

        float first = _keys[0].Time, length = _keys[^1].Time - first;
        if (PostWrap == CurveWrap.Loop && time > first + length && length > 0f)
        {
            time = first + ((time - first) % length);
        }

        int next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
        {
            next++;
        }

        return next == 0 ? _keys[0].Value : next == _keys.Length ? _keys[^1].Value : Between(_keys[next - 1], _keys[next], time);
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        if (!float.IsFinite(from.OutSlope) || !float.IsFinite(to.InSlope))
        {
            return from.Value;
        }

        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1f - t;
        return Maths.SmoothStep(from.Value, to.Value, t) + span * t * rest * (rest * from.OutSlope - t * to.InSlope);
    }
}
