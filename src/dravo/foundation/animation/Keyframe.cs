namespace Dravo;

/// <summary>A key of a <see cref="Curve"/>. The tangents are slopes, in value per unit of time.</summary>
[Serializable]
public struct Keyframe(float time, float value, float inTangent, float outTangent)
{
    public float time = time;
    public float value = value;
    public float inTangent = inTangent;
    public float outTangent = outTangent;

    public static implicit operator CurveKey(Keyframe key) => new(key.time, key.value, key.inTangent, key.outTangent);

    public static implicit operator Keyframe(CurveKey key) => new(key.Time, key.Value, key.InSlope, key.OutSlope);
}
