/*
 * Paints the signs for controls and notices, and holds the helpers shared with the coloured icons.
 * A sign of one colour joins its shapes into a single figure and hands it to Sign; an icon of
 * several colours chains Inked and Fill on the painter from New. Inked lays three coats: ink, a
 * darker shade, and the colour cut 6 pixels short at the bottom. Pixels are worked out only when
 * the texture is first drawn, so figures must not depend on anything that changes.
 */
using static Dravo.Content.Kit.Figure;

namespace Dravo.Content.Kit;

/// <summary>Square inked pictures. The signs of controls, in this file, are white; things have their own colours.</summary>
public static partial class Icons
{
    /// <summary>
    /// Figures are laid out in these pixels, with y pointing up. Many are centred on (64, 66), not
    /// (64, 64), because Inked adds 7 pixels above but 11 below: a circle of radius 50 then spans 5
    /// to 123, evenly within the picture.
    /// </summary>
    private const int Side = 128;
    /// <summary>
    /// Ink grows into holes too, so a gap of 14 pixels or less closes up.
    /// </summary>
    private const float InkWidth = 7f;

    public static Sprite Play => Shared.Once(() => Sign("play", Polygon((42, 32), (100, 66), (42, 100)).Grown(10)));

    public static Sprite Pause => Shared.Once(() => Sign("pause", Box(41, 66, 28, 84, 10) + Box(87, 66, 28, 84, 10)));

    public static Sprite Close => Shared.Once(() => Sign("close", Line(26, (35, 37), (93, 95)) + Line(26, (35, 95), (93, 37))));

    public static Sprite Check => Shared.Once(() => Sign("check", Line(26, (26, 66), (52, 39), (102, 94))));

    public static Sprite Plus => Shared.Once(() => Sign("plus", Box(64, 66, 88, 28, 11) + Box(64, 66, 28, 88, 11)));

    public static Sprite Minus => Shared.Once(() => Sign("minus", Box(64, 66, 88, 28, 11)));

    /// <summary>
    /// The four arrows turn the figure, not the finished picture, so the heavy ink and the shade
    /// stay at the bottom whichever way the arrow points.
    /// </summary>
    public static Sprite ArrowUp => Shared.Once(() => Sign("arrow up", Arrow));

    public static Sprite ArrowLeft => Shared.Once(() => Sign("arrow left", Arrow.Turned(90, 64, 66)));

    public static Sprite ArrowDown => Shared.Once(() => Sign("arrow down", Arrow.Turned(180, 64, 66)));

    public static Sprite ArrowRight => Shared.Once(() => Sign("arrow right", Arrow.Turned(-90, 64, 66)));

    /// <summary>
    /// Each bar runs through the middle and makes two opposite teeth, so four bars at 45 degrees
    /// make eight. The hole is subtracted last, or the bars would fill it again.
    /// </summary>
    public static Sprite Gear => Shared.Once(() => Sign(
        "gear", Circle(64, 66, 37) + Around(4, 45, Box(64, 66, 22, 98, 7)) - Circle(64, 66, 18)));

    public static Sprite SoundOn => Shared.Once(() => Sign(
        "sound on", Speaker + Arc(64, 66, 24, -42, 42, 9) + Arc(64, 66, 47, -44, 44, 9)));

    /// <summary>
    /// Inked takes one colour for a whole figure, so the red cross needs a call of its own and gets
    /// its own outline.
    /// </summary>
    public static Sprite SoundOff => Shared.Once(() => New("sound off")
        .Inked(Speaker, Palette.White)
        .Inked(Line(11, (86, 53), (112, 79)) + Line(11, (86, 79), (112, 53)), Palette.Red)
        .ToSprite());

    public static Sprite Vibration => Shared.Once(() => Sign(
        "vibration",
        Box(64, 66, 48, 92, 11) - Box(64, 71, 28, 56, 3) + Line(9, (19, 48), (19, 84)) + Line(9, (109, 48), (109, 84))));

    /// <summary>
    /// The doorway reaches below the wall's foot at y 20, so the cut leaves it open at the bottom.
    /// </summary>
    public static Sprite Home => Shared.Once(() => Sign(
        "home", Polygon((20, 68), (64, 108), (108, 68)).Grown(6) + Box(64, 48, 70, 56, 7) - Box(64, 26, 24, 56, 10)));

    /// <summary>
    /// The arc sweeps 275 degrees, and the arrowhead sits at its 60-degree end, in the gap.
    /// </summary>
    public static Sprite Restart => Shared.Once(() => Sign(
        "restart", Arc(62, 62, 35, 60, 335, 20) + Polygon((72, 76), (107, 73), (98, 108)).Grown(5)));

    public static Sprite List => Shared.Once(() => Sign(
        "list", Box(64, 98, 88, 19, 9) + Box(64, 66, 88, 19, 9) + Box(64, 34, 88, 19, 9)));

    /// <summary>Marks what an advertisement pays for.</summary>
    public static Sprite Video => Shared.Once(() => New("video")
        .Inked(Box(64, 66, 104, 80, 20), Palette.White)
        .Fill(Polygon((54, 50), (82, 66), (54, 82)).Grown(5), Palette.Ink)
        .ToSprite());

    /// <summary>A pointing hand for tutorials; the fingertip is near the top, left of the middle.</summary>
    public static Sprite Hand => Shared.Once(() => New("hand")
        .Inked(
            Line(22, (52, 106), (52, 50)) + Box(74, 46, 64, 56, 22) + Line(19, (72, 74), (72, 50)) + Line(18, (96, 64), (96, 48))
            + Line(18, (85, 70), (85, 50)) + Line(20, (26, 58), (52, 32)),
            Palette.White)
        .Fill(Line(4, (63, 80), (63, 62)) + Line(4, (80, 76), (80, 60)), Palette.Ink)
        .ToSprite());

    public static Sprite Info => Shared.Once(() => New("info")
        .Inked(Circle(64, 66, 50), Palette.Blue)
        .Fill(Circle(64, 92, 9) + Line(15, (64, 68), (64, 40)), Palette.White)
        .ToSprite());

    public static Sprite Warning => Shared.Once(() => New("warning")
        .Inked(Polygon((22, 30), (106, 30), (64, 104)).Grown(10), Palette.Yellow)
        .Fill(Circle(64, 38, 7) + Line(13, (64, 84), (64, 58)), Palette.Ink)
        .ToSprite());

    public static Sprite Error => Shared.Once(() => New("error")
        .Inked(Circle(64, 66, 50), Palette.Red)
        .Fill(Line(15, (46, 48), (82, 84)) + Line(15, (46, 84), (82, 48)), Palette.White)
        .ToSprite());

    /// <summary>
    /// The shaft runs up into the head, so the two join without an ink line between them.
    /// </summary>
    private static Figure Arrow => Polygon((26, 66), (64, 106), (102, 66)).Grown(7) + Box(64, 46, 38, 52, 8);

    private static Figure Speaker => Polygon((18, 54), (36, 54), (62, 32), (62, 100), (36, 78), (18, 78)).Grown(6);

    private static Painter New(string name) => new(name, Side, Side);

    private static Sprite Sign(string name, Figure figure) => New(name).Inked(figure, Palette.White).ToSprite();

    /// <summary>Copies of a figure, each turned a step further about the icon's middle.</summary>
    private static Figure Around(int count, float step, Figure figure) =>
        Enumerable.Range(0, count).Select(i => figure.Turned(i * step, 64, 66)).Aggregate((a, b) => a + b);

    /// <summary>Paints a figure with an outline that is heavier below, and a shade along its lower edge.</summary>
    private static Painter Inked(this Painter painter, Figure figure, Color color) => painter
        .Fill((figure + figure.Moved(0, -4)).Grown(InkWidth), Palette.Ink)
        .Fill(figure, color.Darker(0.2f))
        .Fill(figure & figure.Moved(0, 6), color);
}
