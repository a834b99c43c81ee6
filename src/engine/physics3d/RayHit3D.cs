namespace Dravo.Engine;

/// <summary>Where a ray or a swept shape met a collider. The normal points out of the collider.</summary>
public readonly record struct RayHit3D(Collider3D Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    internal static bool AnyOn(Collider3D collider, ReadOnlySpan<RayHit3D> hits)
    {
        foreach (RayHit3D hit in hits)
        {
            if (hit.Collider == collider)
            {
                return true;
            }
        }

        return false;
    }
}
