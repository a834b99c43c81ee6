namespace Dravo.Engine;

/// <summary>
/// Shows a sprite, or plain colour when it has none. A sprite with a border is sliced, so that its corners keep their shape.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>A sprite of this many pixels per unit has one border pixel to a canvas unit.</summary>
    private const float CanvasPixelsPerUnit = 100f;

    /// <summary>A clockwise fill is cut into wedges that end at the corners and the middles of the sides.</summary>
    private const int Wedges = 8;

    [field: Persist]
    public Sprite? Sprite { get; set; }

    /// <summary>Whether the sprite is fitted into the rectangle instead of stretched over it.</summary>
    [field: Persist]
    public bool KeepsAspect { get; set; }

    /// <summary>Enlarges the border of a sliced sprite.</summary>
    [field: Persist]
    public float BorderScale { get; set; } = 1f;

    [field: Persist]
    public ImageFill Fill { get; set; }

    /// <summary>How much of the image shows, 0..1.</summary>
    [field: Persist]
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0f : Maths.Clamp01(value); } = 1f;

    internal override Rect ShownArea
    {
        get
        {
            Rect area = UIRect.Area;
            if (!KeepsAspect || Sprite is null)
            {
                return area;
            }

            Vector2 room = area.Size / Sprite.Rect.Size;
            return Rect.FromCenter(area.Center, Sprite.Rect.Size * MathF.Min(room.X, room.Y));
        }
    }

    protected internal override void Draw(DrawList list, Color color)
    {
        Rect area = ShownArea, uvs = Sprite?.UvRect ?? default;
        if (FillAmount == 0f || area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        if (Fill == ImageFill.Clockwise && FillAmount < 1f)
        {
            DrawWedges(list, area, uvs, color);
        }
        else if (Sprite is { } sprite && sprite.Border != Vector4.Zero)
        {
            DrawSliced(list, sprite, area, color);
        }
        else
        {
            list.AddQuad(Filled(area), color, Sprite?.Texture, Filled(uvs));
        }
    }

    /// <summary>Where a clock's hand leaves the unit square, after a fraction of a turn.</summary>
    private static Vector2 EdgePoint(float turn)
    {
        (float sin, float cos) = MathF.SinCos(turn * MathF.Tau);
        return new Vector2(0.5f) + new Vector2(sin, cos) * 0.5f / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
    }

    private Rect Filled(Rect whole) => Fill == ImageFill.BottomToTop
        ? whole with { Height = whole.Height * FillAmount }
        : whole with { Width = whole.Width * FillAmount };

    private void DrawSliced(DrawList list, Sprite sprite, Rect area, Color color)
    {
        float pixelSize = BorderScale * CanvasPixelsPerUnit / sprite.PixelsPerUnit;
        Rect filled = Filled(area);
        if (FillAmount < 1f)
        {
            // A sliver too short for its two round ends gets thinner too, or it would stick out of a round track.
            LayoutAxis across = Fill == ImageFill.BottomToTop ? LayoutAxis.Horizontal : LayoutAxis.Vertical;
            float thickness = filled.Size.Along(across), length = filled.Width + filled.Height - thickness;
            float ends = MathF.Min((sprite.Border.X + sprite.Border.Z) * pixelSize, thickness);
            filled = Rect.FromCenter(filled.Center, filled.Size.With(across, thickness - MathF.Max(ends - length, 0f)));
        }

        list.AddSlicedSprite(sprite, filled, color, pixelSize);
    }

    private void DrawWedges(DrawList list, Rect area, Rect uvs, Color color)
    {
        for (float from = 0f; from < FillAmount; from += 1f / Wedges)
        {
            float to = MathF.Min(from + 1f / Wedges, FillAmount);
            list.AddTriangle(At(new Vector2(0.5f)), At(EdgePoint(from)), At(EdgePoint(to)), Sprite?.Texture);
        }

        DrawVertex At(Vector2 fraction) => new(area.Min + area.Size * fraction, uvs.Min + uvs.Size * fraction, color);
    }
}
