namespace Dravo.Engine;

/// <summary>Cuts a convex polygon to a rectangle, one side at a time.</summary>
internal static class PolygonClipper
{
    /// <summary>Clips the first corners in place and returns their new number, which is at most four more.</summary>
    public static int Clip(Span<DrawVertex> corners, int count, Rect clip)
    {
        Span<DrawVertex> scratch = stackalloc DrawVertex[corners.Length];
        count = KeepBeyond(corners[..count], scratch, Vector3.UnitX, clip.Min.X);
        count = KeepBeyond(scratch[..count], corners, -Vector3.UnitX, -clip.Max.X);
        count = KeepBeyond(corners[..count], scratch, Vector3.UnitY, clip.Min.Y);
        return KeepBeyond(scratch[..count], corners, -Vector3.UnitY, -clip.Max.Y);
    }

    private static int KeepBeyond(ReadOnlySpan<DrawVertex> corners, Span<DrawVertex> kept, Vector3 direction, float limit)
    {
        int count = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            DrawVertex from = corners[i], to = corners[(i + 1) % corners.Length];
            float fromDepth = Vector3.Dot(from.Position, direction) - limit;
            float toDepth = Vector3.Dot(to.Position, direction) - limit;
            if (fromDepth >= 0)
            {
                kept[count++] = from;
            }

            if (fromDepth * toDepth < 0)
            {
                kept[count++] = DrawVertex.Lerp(from, to, fromDepth / (fromDepth - toDepth));
            }
        }

        return count;
    }
}
