namespace Dravo;

public partial struct PolygonCalculatorEdgeCornerModule
{
    private const float MinScale = 0.0001f;

    /// <summary>
    /// A sprite's size in the world: for a side, its length along the outline and its thickness across it; for a corner,
    /// its extent along the previous side and along the next.
    /// </summary>
    public static Vector2 GetSpriteNextPrevSize(Sprite sprite, CornerEdgeType type, float skinScale, float globalScale)
    {
        Vector2 size = new Vector2(sprite.Rect.Width, sprite.Rect.Height) * Scale(sprite, skinScale, globalScale);
        return type is CornerEdgeType.TopRightCorner or CornerEdgeType.BottomLeftCorner ? new(size.Y, size.X) : size;
    }

    /// <summary>The offset of a side, as a fraction of its slices' thickness; none for a corner.</summary>
    public static float GetEdgeOffsetValue(PolygonVisualizer visualizer, float skinScale, CornerEdgeType type) => type switch
    {
        CornerEdgeType.TopEdge => visualizer.topEdgeOffset,
        CornerEdgeType.LeftEdge => visualizer.leftEdgeOffset,
        CornerEdgeType.RightEdge => visualizer.rightEdgeOffset,
        CornerEdgeType.BottomEdge => visualizer.bottomEdgeOffset,
        _ => 0f,
    };

    /// <summary>
    /// How far a sprite's pivot lies from the edges that face the shape, along the two sides of a corner, with the sides'
    /// offsets taken off; for a side, the pivot's height above the slice's inner edge.
    /// </summary>
    public static Vector2 GetSpriteNextPrevPivotDistance(
        PolygonVisualizer visualizer, Sprite sprite, CornerEdgeType type, bool isOuterCorner, float skinScale, float globalScale)
    {
        float scale = Scale(sprite, skinScale, globalScale);
        Vector2 size = GetSpriteNextPrevSize(sprite, type, skinScale, globalScale);
        (float pw, float ph, float px, float py) = (sprite.Rect.Width, sprite.Rect.Height, sprite.Pivot.X, sprite.Pivot.Y);
        (float top, float left, float right, float bottom) =
            (visualizer.topEdgeOffset, visualizer.leftEdgeOffset, visualizer.rightEdgeOffset, visualizer.bottomEdgeOffset);
        (float x, float y, float h, float k) = (type, isOuterCorner) switch
        {
            (CornerEdgeType.TopLeftCorner, true) => (pw - px, py, -left, -top),
            (CornerEdgeType.TopLeftCorner, false) => (ph - py, px, top, left),
            (CornerEdgeType.TopRightCorner, true) => (py, px, -top, -right),
            (CornerEdgeType.TopRightCorner, false) => (pw - px, ph - py, right, top),
            (CornerEdgeType.BottomLeftCorner, true) => (py, px, -bottom, -left),
            (CornerEdgeType.BottomLeftCorner, false) => (px, py, left, bottom),
            (CornerEdgeType.BottomRightCorner, true) => (px, ph - py, -right, -bottom),
            (CornerEdgeType.BottomRightCorner, false) => (py, pw - px, bottom, right),
            _ => (px, py, 0f, -GetEdgeOffsetValue(visualizer, skinScale, type)),
        };

        return new Vector2((x * scale) + (h * size.X), (y * scale) + (k * size.Y));
    }

    /// <summary>The texture coordinates of the inner edge of a slice, a fraction of the way along it.</summary>
    public static Vector2 GetLowerSpriteSliceUVCoord(Sprite sprite, float fraction) => SliceUv(sprite, fraction, upper: false);

    /// <summary>The texture coordinates of the outer edge of a slice, a fraction of the way along it.</summary>
    public static Vector2 GetUpperSpriteSliceUVCoord(Sprite sprite, float fraction) => SliceUv(sprite, fraction, upper: true);

    /// <summary>World units per texture pixel, with the polygon's and the visualizer's scales where they are set.</summary>
    private static float Scale(Sprite sprite, float skinScale, float globalScale) =>
        (skinScale >= MinScale ? skinScale : 1f) * (globalScale >= MinScale ? globalScale : 1f) / sprite.PixelsPerUnit;

    private static Vector2 SliceUv(Sprite sprite, float fraction, bool upper)
    {
        Rect rect = sprite.Rect;
        float t = Math.Clamp(fraction, 0f, 1f);
        return new Vector2(
            (rect.Min.X + (rect.Width * t)) / sprite.Texture.Width,
            (upper ? rect.Max.Y : rect.Min.Y) / sprite.Texture.Height);
    }

    private readonly Sprite? GetEdgeSprite(CornerEdgeType type, Vector2 position) => GetRandomFromArray(
        type switch
        {
            CornerEdgeType.TopEdge => _visualizer.topEdgeSprites,
            CornerEdgeType.LeftEdge => _visualizer.leftEdgeSprites,
            CornerEdgeType.RightEdge => _visualizer.rightEdgeSprites,
            CornerEdgeType.BottomEdge => _visualizer.bottomEdgeSprites,
            _ => null,
        },
        position);
}
