namespace Dravo.Content.Kit;

/// <summary>The sprites that menus are made of: rounded, inked shapes, most of them sliced so that they take any size.</summary>
public static class UISkin
{
    /// <summary>How far a pressed button's face sinks, in canvas units.</summary>
    public const float ButtonTravel = 5f;

    // Painted at two pixels to a canvas unit, to stay crisp on large screens.
    private const float PixelsPerUnit = 200f;
    private const int Side = 128;
    private const float Middle = Side / 2f;
    private const float Border = 60f;
    private const float InkWidth = 7f;

    /// <summary>Darkens the game behind a dialog.</summary>
    public static Color Dim => Palette.Ink.WithAlpha(0.6f);

    /// <summary>A plain white rounded rectangle, to be tinted.</summary>
    public static Sprite Rounded => Shared.Once(() => Sliced(New("rounded").Fill(Plate(1, 1, 32), Color.White)));

    /// <summary>A white rectangle whose short sides are half circles, up to a height of 60 units. To be tinted.</summary>
    public static Sprite Pill => Shared.Once(() => Sliced(New("pill").Fill(Plate(1, 1, Border), Color.White)));

    /// <summary>A white disc, to be tinted.</summary>
    public static Sprite Disc => Shared.Once(() => New("disc").Fill(Figure.Circle(Middle, Middle, 62), Color.White).ToSprite());

    /// <summary>A white ring, to be tinted and perhaps filled clockwise.</summary>
    public static Sprite Ring => Shared.Once(
        () => New("ring").Stroke(Figure.Circle(Middle, Middle, 52), Color.White, 20).ToSprite());

    /// <summary>White rays that fade outward, to turn behind a reward.</summary>
    public static Sprite Rays => Shared.Once(() => new Painter("rays", 256, 256)
        .Fill(
            Enumerable.Range(0, 10).Select(i => Figure.Polygon((128, 128), (256, 108), (256, 148)).Turned(i * 36, 128, 128))
                .Aggregate((a, b) => a + b),
            Paint.Radial(128, 128, 126, Color.White, Color.White.WithAlpha(0)),
            blur: 2)
        .ToSprite());

    /// <summary>The sheet that a dialog is written on.</summary>
    public static Sprite Panel => Shared.Once(() => Sliced(New("panel")
        .Outlined(Plate(9, 9, 48), Palette.LightWood, Palette.Ink, 8)
        .Fill(Plate(9, 23, 46), Palette.White)
        .Fill(Plate(15, 29, 40), Palette.Cream)));

    /// <summary>A hollow in a panel, for lists and fields.</summary>
    public static Sprite Well(Color color) => Shared.Once(
        () => Sliced(New("well")
            .Fill(Plate(1, 1, 36), color.Darker(0.28f))
            .Fill(Plate(4, 4, 33) & Plate(4, 4, 33).Moved(0, -6), color)),
        color);

    /// <summary>A raised tile without ink, for an entry of a list.</summary>
    public static Sprite Card(Color color) => Shared.Once(
        () => Sliced(New("card").Fill(Plate(1, 1, 32), color.Darker(0.22f)).Fill(Plate(1, 9, 32), color)), color);

    /// <summary>A chunky key with a lip, at rest or pushed in.</summary>
    public static Sprite Button(Color color, bool isPressed = false) => Shared.Once(
        () =>
        {
            float sink = isPressed ? ButtonTravel * 2 : 0;
            Color shade = isPressed ? color.Darker(0.1f) : color;
            Figure body = Plate(8, 8, 34) & Plate(8, 8, 34).Moved(0, -sink), face = Plate(8, 23, 34).Moved(0, -sink);
            return Sliced(New("button")
                .Outlined(body, color.Darker(0.42f), Palette.Ink, InkWidth)
                .Fill(face, shade.Lighter(0.5f))
                .Fill(face & face.Moved(0, -6), Paint.Vertical(56, shade, 72, shade.Lighter(0.2f)))
                .Fill(Figure.Ellipse(0, 0, 10, 5.5f).Turned(35).Moved(30, 98 - sink), Palette.White.WithAlpha(0.75f)));
        },
        (color, isPressed));

    /// <summary>A glossy capsule: the filling of a bar, the track of a switch.</summary>
    public static Sprite Capsule(Color color) => Shared.Once(
        () => Sliced(New("capsule")
            .Fill(Plate(1, 1, Border), color.Darker(0.2f))
            .Fill(Plate(1, 1, Border) & Plate(1, 1, Border).Moved(0, 22), color)
            .Fill(Figure.Box(Middle, 96, 66, 20, 10), color.Lighter(0.5f))),
        color);

    /// <summary>An inked ball: the knob of a switch, the thumb of a joystick, a badge.</summary>
    public static Sprite Knob(Color color) => Shared.Once(
        () => New("knob")
            .Outlined(Figure.Circle(Middle, Middle, 53), color.Darker(0.25f), Palette.Ink, 9)
            .Fill(Figure.Circle(Middle, Middle, 53) & Figure.Circle(Middle, Middle + 12, 55), color)
            .ToSprite(),
        color);

    private static Painter New(string name) => new(name, Side, Side);

    private static Sprite Sliced(Painter painter) => painter.ToSprite(PixelsPerUnit, Border);

    /// <summary>
    /// A rounded rectangle that keeps one distance from the picture's top and sides, and another from its bottom.
    /// </summary>
    private static Figure Plate(float inset, float bottom, float radius) =>
        Figure.Box(Middle, Middle + (bottom - inset) / 2, Side - 2 * inset, Side - inset - bottom, radius);
}
