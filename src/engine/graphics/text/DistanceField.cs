namespace Dravo.Engine;

/// <summary>Measures how far points lie from a closed outline, so that a shape can be redrawn sharply at any size.</summary>
public static class DistanceField
{
    /// <summary>The distance to the nearest edge: negative inside the outline (by the non-zero winding rule).</summary>
    public static float To(ReadOnlySpan<(Vector2 From, Vector2 To)> outline, Vector2 point)
    {
        float nearestSquared = float.MaxValue;
        int winding = 0;
        foreach ((Vector2 from, Vector2 to) in outline)
        {
            float edgeX = to.X - from.X, edgeY = to.Y - from.Y;
            float x = point.X - from.X, y = point.Y - from.Y;
            float along = x * edgeX + y * edgeY, lengthSquared = edgeX * edgeX + edgeY * edgeY;
            float t = along <= 0 ? 0 : along >= lengthSquared ? 1 : along / lengthSquared;
            float awayX = x - edgeX * t, awayY = y - edgeY * t;
            nearestSquared = MathF.Min(nearestSquared, awayX * awayX + awayY * awayY);

            bool spansRow = (from.Y <= point.Y) != (to.Y <= point.Y);
            if (spansRow && edgeX * y / edgeY > x)
            {
                winding += edgeY > 0 ? 1 : -1;
            }
        }

        return winding == 0 ? MathF.Sqrt(nearestSquared) : -MathF.Sqrt(nearestSquared);
    }
}
