namespace Dravo.Engine;

/// <summary>Draws a sprite in its object's x-y plane, to be seen looking along z.</summary>
public sealed class SpriteRenderer : Renderer
{
    [field: Persist]
    public Sprite? Sprite { get; set; }

    /// <summary>Mirrors the sprite about its pivot.</summary>
    [field: Persist]
    public bool FlipX { get; set; }

    [field: Persist]
    public bool FlipY { get; set; }

    /// <summary>
    /// The drawn size in local units, at which the sprite's border keeps its width. Zero is the sprite's own size.
    /// </summary>
    [field: Persist]
    public Vector2 Size { get; set; }

    public override Bounds Bounds
    {
        get
        {
            Rect area = Sprite is null ? default : AreaOf(Sprite);
            return new Bounds(area.Center.ToXY() * Flips, area.Size.ToXY()).TransformedBy(Transform.LocalToWorld);
        }
    }

    private protected override bool HasContent => Sprite.Exists();

    private Vector3 Flips => new(FlipX ? -1 : 1, FlipY ? -1 : 1, 1);

    internal override void Draw(DrawQueue queue, DrawList shapes, Camera camera)
    {
        if (Sprite is { } sprite)
        {
            shapes.Begin(queue, Matrix4x4.CreateScale(Flips) * Transform.LocalToWorld, SurfaceOf(0), Bounds);
            shapes.AddSlicedSprite(sprite, AreaOf(sprite), Color.White, 1 / sprite.PixelsPerUnit);
            shapes.End();
        }
    }

    private Rect AreaOf(Sprite sprite)
    {
        Vector2 size = Size == Vector2.Zero ? sprite.Size : Size;
        return new Rect(-size * sprite.Pivot / sprite.Rect.Size, size);
    }
}
