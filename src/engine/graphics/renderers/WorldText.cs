namespace Dravo.Engine;

/// <summary>Draws text in its object's x-y plane, to be read looking along z. It is aligned about the object's origin.</summary>
public sealed class WorldText : Renderer
{
    private readonly TextLayout _layout = new();

    [field: Persist]
    public string Text { get; set => field = value ?? ""; } = "";

    [field: Persist]
    public TextStyle Style { get; set; } = new() { Size = 1 };

    /// <summary>Longer lines are broken.</summary>
    [field: Persist]
    public float WrapWidth { get; set; } = float.PositiveInfinity;

    public override Bounds Bounds
    {
        get
        {
            Rect area = Layout.AreaIn(default);
            return new Bounds(area.Center.ToXY(), area.Size.ToXY()).TransformedBy(Transform.LocalToWorld);
        }
    }

    private protected override bool HasContent => Text.Length > 0;

    private TextLayout Layout
    {
        get
        {
            _layout.Update(Text, Style, WrapWidth);
            return _layout;
        }
    }

    internal override void Draw(DrawQueue queue, DrawList shapes, Camera camera)
    {
        // The colour goes to the letters alone, or it would tint the outline too; its alpha fades both.
        Surface surface = SurfaceOf(0);

        shapes.Begin(queue, Transform.LocalToWorld, surface with { Color = Color.White }, Bounds);
        shapes.AddText(Layout, default, surface.Color);
        shapes.End();
    }

}
