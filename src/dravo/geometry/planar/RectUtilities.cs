namespace Dravo;

/// <summary>Corners of a rectangle, whose top is its lowest y, and coordinates that run from 0 to 1 across it.</summary>
public static class RectUtilities
{
    public static Vector2 TopLeft(this Rect rect) => new(rect.Min.X, rect.Min.Y);

    public static Vector2 BottomLeft(this Rect rect) => new(rect.Min.X, rect.Max.Y);

    public static Vector2 TopRight(this Rect rect) => new(rect.Max.X, rect.Min.Y);

    public static Vector2 BottomRight(this Rect rect) => new(rect.Max.X, rect.Max.Y);

    public static Vector2 UniformToRect(this Rect rect, Vector2 uniformPoint) => rect.TopLeft() + uniformPoint * rect.Size;

    public static Vector2 RectToUniform(this Rect rect, Vector2 worldPoint) => (worldPoint - rect.TopLeft()) / rect.Size;
}
