namespace Dravo.Engine;

/// <summary>Draws text in its object's x-y plane, to be read looking along z. It is aligned about the object's origin.</summary>
public sealed class WorldText : Renderer, IGivesWay
{
    private readonly TextLayout _layout = new();

    [field: Persist]
    public string Text { get; set => field = value ?? ""; } = "";

    [field: Persist]
    public TextStyle Style { get; set; } = new() { Size = 1 };

    /// <summary>Longer lines are broken.</summary>
    [field: Persist]
    public float WrapWidth { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// Whether the text fades out as it nears a <see cref="ScreenReserve"/> on the main camera's screen, so that it never
    /// shows under one.
    /// </summary>
    [field: Persist]
    public bool GivesWay { get; set; }

    /// <summary>How much of the text shows after giving way, from 0 to 1.</summary>
    public float ShownAlpha { get; private set; } = 1f;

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

    float IGivesWay.Shown { set => ShownAlpha = value; }

    bool IGivesWay.TryGetScreenArea(out Rect area)
    {
        area = default;
        return HasContent && Camera.Main is { } camera && ScreenAreas.TryProject(camera, Bounds, out area);
    }

    internal override void Draw(DrawQueue queue, DrawList shapes, Camera camera)
    {
        if (ShownAlpha <= 0f)
        {
            return;
        }

        // The colour goes to the letters alone, or it would tint the outline too; its alpha fades both.
        Surface surface = SurfaceOf(0);
        surface = surface with { Color = surface.Color with { A = surface.Color.A * ShownAlpha } };

        shapes.Begin(queue, Transform.LocalToWorld, surface with { Color = Color.White }, Bounds);
        shapes.AddText(Layout, default, surface.Color);
        shapes.End();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        World.Local<GiveWay>().Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        World.Local<GiveWay>().Remove(this);
        ShownAlpha = 1f;
    }
}
