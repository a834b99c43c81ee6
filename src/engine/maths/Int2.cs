namespace Dravo.Engine;

/// <summary>A pair of whole numbers, such as a grid cell or a size in pixels.</summary>
public record struct Int2(int X, int Y)
{
    public static Int2 operator +(Int2 a, Int2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.X - b.X, a.Y - b.Y);

    public static implicit operator Vector2(Int2 value) => new(value.X, value.Y);
}
