/*
 * Draws the coloured icons: money, rewards, buildings and the like. Each property starts a painter
 * with New, lays coats from back to front and ends in ToSprite, and Shared.Once keeps that work to
 * the first use. Inked gives a part its own outline and shade, while Fill lays flat colour without
 * ink, for details inside a part. Later coats cover earlier ones, so the order of the calls
 * decides what shows.
 */
using static Dravo.Content.Kit.Figure;

namespace Dravo.Content.Kit;

public static partial class Icons
{
    /// <summary>
    /// The gold disc is the orange one cut by a copy 5 pixels lower, so an orange crescent stays
    /// along the top, from 100 to 105 at its tallest, and the middle looks sunk.
    /// </summary>
    public static Sprite Coin => Shared.Once(() => New("coin")
        .Inked(Circle(64, 66, 52), Palette.Yellow)
        .Fill(Circle(64, 68, 37), Palette.Orange)
        .Fill(Circle(64, 68, 37) & Circle(64, 63, 37), Palette.Gold)
        .Fill(StarAt(64, 66, 22).Grown(3), Palette.Cream)
        .ToSprite());

    /// <summary>
    /// The front note's marks are laid out upright, then turned by the note's own 10 degrees about
    /// its own pivot, (64, 72). With another angle or pivot they would slip out of line with it.
    /// </summary>
    public static Sprite Cash => Shared.Once(() => New("cash")
        .Inked(Box(64, 54, 100, 58, 8).Turned(-4, 64, 54), Palette.Pine)
        .Inked(Box(64, 72, 100, 60, 8).Turned(10, 64, 72), Palette.Money)
        .Fill((Circle(64, 74, 22) + Circle(28, 74, 6) + Circle(100, 74, 6)).Turned(10, 64, 72), Palette.Money.Lighter(0.65f))
        .Fill(Text("$", 64, 74, 38).Grown(0.8f).Turned(10, 64, 72), Palette.Pine)
        .ToSprite());

    public static Sprite Gem => Shared.Once(() => New("gem")
        .Inked(Polygon((18, 78), (40, 106), (88, 106), (110, 78), (64, 22)).Grown(4), Palette.Water)
        .Fill(Polygon((44, 78), (52, 108), (76, 108), (84, 78)), Palette.Glass)
        .Fill(Polygon((44, 78), (84, 78), (64, 24)), Palette.SkyBlue.Lighter())
        .Fill(Polygon((84, 78), (113, 78), (65, 20)), Palette.Blue)
        .ToSprite());

    /// <summary>
    /// The highlight is shaped at the origin, turned there and only then moved; moved first, it
    /// would swing away from its place.
    /// </summary>
    public static Sprite Star => Shared.Once(() => New("star")
        .Inked(StarAt(64, 64, 46).Grown(8), Palette.Yellow)
        .Fill(Ellipse(0, 0, 10, 5).Turned(60).Moved(56, 86), Palette.White)
        .ToSprite());

    /// <summary>The place of a star that has not been earned.</summary>
    public static Sprite EmptyStar => Shared.Once(
        () => New("empty star").Inked(StarAt(64, 64, 46).Grown(8), Palette.Slate).ToSprite());

    /// <summary>
    /// Grown binds tighter than +, so it swells and rounds the polygon alone; the circles already
    /// have their full size.
    /// </summary>
    public static Sprite Heart => Shared.Once(() => New("heart")
        .Inked(Circle(42, 82, 28) + Circle(86, 82, 28) + Polygon((27, 66), (64, 27), (101, 66), (64, 80)).Grown(7), Palette.Red)
        .Fill(Ellipse(0, 0, 12, 7).Turned(40).Moved(35, 91), Palette.White.WithAlpha(0.8f))
        .ToSprite());

    /// <summary>
    /// The shackle is a closed loop up to y 110. The body, painted next and reaching up to 78,
    /// hides its lower end and leaves an arch.
    /// </summary>
    public static Sprite Lock => Shared.Once(() => New("lock")
        .Inked(Box(64, 78, 52, 64, 26).Edge(14), Palette.Silver)
        .Inked(Box(64, 47, 88, 62, 14), Palette.Gold)
        .Fill(Circle(64, 55, 10) + Line(9, (64, 52), (64, 35)), Palette.Ink)
        .ToSprite());

    public static Sprite Gift => Shared.Once(() => New("gift")
        .Inked(Ellipse(0, 0, 20, 12).Turned(-28).Moved(45, 103) + Ellipse(0, 0, 20, 12).Turned(28).Moved(83, 103), Palette.Yellow)
        .Inked(Box(64, 44, 84, 58, 8), Palette.Red)
        .Fill(Box(64, 44, 22, 58), Palette.Gold)
        .Inked(Box(64, 79, 100, 24, 7), Palette.Coral)
        .Fill(Box(64, 79, 26, 24), Palette.Yellow)
        .ToSprite());

    /// <summary>
    /// The hexagon's bare left side serves as the left face; the darker and lighter quads that meet
    /// at (64, 68) make the right face and the top.
    /// </summary>
    public static Sprite Parcel => Shared.Once(() => New("parcel")
        .Inked(Polygon((18, 40), (18, 92), (64, 114), (110, 92), (110, 40), (64, 16)).Grown(2), Palette.Cardboard)
        .Fill(Polygon((64, 68), (112, 92), (112, 39), (64, 14)), Palette.Cardboard.Darker(0.25f))
        .Fill(Polygon((16, 92), (64, 116), (112, 92), (64, 68)), Palette.LightWood)
        .Fill(Polygon((33, 100), (48, 108), (96, 84), (96, 60), (81, 52), (81, 76)), Palette.Cream)
        .Fill(Polygon((26, 46), (26, 60), (46, 50), (46, 36)), Palette.White)
        .ToSprite());

    public static Sprite Timer => Shared.Once(() => New("timer")
        .Inked(Box(64, 112, 32, 12, 5) + Circle(64, 60, 46), Palette.Blue)
        .Fill(Circle(64, 62, 33), Palette.White)
        .Fill(Line(8, (64, 84), (64, 62), (79, 52)), Palette.Ink)
        .ToSprite());

    public static Sprite Speed => Shared.Once(() => New("speed")
        .Inked(Polygon((56, 114), (32, 60), (58, 60), (48, 18), (98, 78), (70, 78), (88, 114)).Grown(4), Palette.Yellow)
        .ToSprite());

    public static Sprite Upgrade => Shared.Once(() => New("upgrade")
        .Inked(Box(64, 22, 42, 12, 5), Palette.Green)
        .Inked(Polygon((26, 74), (64, 112), (102, 74)).Grown(6) + Box(64, 60, 42, 36, 6), Palette.Lime)
        .ToSprite());

    /// <summary>
    /// The tall box spans y 50 to 150 with a round bottom, and the second box cuts it off at 114,
    /// which leaves a cup with a flat rim. The brackets matter: + binds tighter than &amp;, so
    /// without them the stem would be joined to the cutting box.
    /// </summary>
    public static Sprite Trophy => Shared.Once(() => New("trophy")
        .Inked(Circle(32, 86, 17).Edge(9) + Circle(96, 86, 17).Edge(9), Palette.Gold)
        .Inked((Box(64, 100, 64, 100, 32) & Box(64, 80, 70, 68, 4)) + Box(64, 44, 18, 30), Palette.Yellow)
        .Inked(Box(64, 24, 58, 18, 6), Palette.Wood)
        .Fill(StarAt(64, 86, 14).Grown(2), Palette.White)
        .ToSprite());

    public static Sprite House => Shared.Once(() => New("house")
        .Inked(Box(64, 48, 78, 62, 6), Palette.Cream)
        .Inked(Polygon((18, 74), (64, 110), (110, 74)).Grown(6), Palette.Coral)
        .Fill(Box(50, 34, 22, 34, 4), Palette.DarkWood)
        .Fill(Box(82, 42, 20, 20, 4), Palette.Water)
        .ToSprite());

    /// <summary>
    /// The handle is a looped band kept only above y 76. The bag reaches up to about 90, so the
    /// handle's ends hang in front of it.
    /// </summary>
    public static Sprite Shop => Shared.Once(() => New("shop")
        .Inked(Polygon((32, 84), (96, 84), (102, 22), (26, 22)).Grown(6), Palette.Purple)
        .Inked(Box(64, 88, 36, 48, 18).Edge(8) & Box(64, 100, 60, 48), Palette.Cream)
        .Fill(StarAt(64, 44, 14).Grown(2), Palette.Yellow)
        .ToSprite());

    /// <summary>
    /// Ten corners, 36 degrees apart, start straight up and alternate between the full radius and
    /// 0.48 of it. For a radius of 22 at (64, 66), the first lies at (64, 88) and the next 10.56
    /// from the middle. Growing the result rounds its tips and adds to the radius.
    /// </summary>
    private static Figure StarAt(float x, float y, float radius) => Polygon([.. Enumerable.Range(0, 10)
        .Select(i => Vector2.UnitY.Rotated(i * 36) * radius * (int.IsEvenInteger(i) ? 1f : 0.48f))
        .Select(corner => (x + corner.X, y + corner.Y))]);
}
