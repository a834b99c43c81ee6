namespace Dravo.Engine;

/// <summary>The range within which a joint may move: degrees for a hinge, units for a slider.</summary>
[Serializable]
public record struct JointLimits2D(float Lower, float Upper)
{
    public float Lower = Lower;
    public float Upper = Upper;

    internal readonly JointLimits2D Ordered => new(MathF.Min(Lower, Upper), MathF.Max(Lower, Upper));
}
