/*
 * Lays out the ground along x, with outlines given as x and y points in the plane of play. Lay
 * passes each outline to Solid, which makes both the collider and the extruded model from it, so
 * the two agree. Masonry and Backdrop add models without colliders, and so never affect movement.
 */
using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>The ground of the side-view course: a floor, a ramp up to a plateau, a ledge to climb, and an arena.</summary>
public static class PlatformerCourse
{
    /// <summary>
    /// PlatformerLevel places its climb camera and shake sensor from these values, so moving the
    /// ledge moves them too. The height must stay within what ClimbFromCorner allows in Fighters.
    /// </summary>
    public const float LedgeHeight = 2.3f;
    public const float LedgeLeft = 19f;
    public const float LedgeRight = 25f;
    public const float Depth = 3f;

    /// <summary>
    /// The middle of the top surface, (22, 2.3, 0).
    /// </summary>
    public static Vector3 LedgeTop => new((LedgeLeft + LedgeRight) / 2f, LedgeHeight, 0f);

    public static void Lay(SceneObject scenery)
    {
        Solid(scenery, "floor", Palette.Grass, [(-16f, -5f), (46f, -5f), (46f, 0f), (-16f, 0f)], Palette.Soil);
        Solid(scenery, "ramp", Palette.Sand, [(3f, 0f), (9f, 1.6f), (13f, 1.6f), (13f, 0f)], Palette.Brick);
        Solid(scenery, "ledge", Palette.Stone,
            [(LedgeLeft, 0f), (LedgeRight, 0f), (LedgeRight, LedgeHeight), (LedgeLeft, LedgeHeight)], Palette.Slate);
        Masonry(scenery);
        Solid(scenery, "left wall", Palette.Brick, [(-16f, 0f), (-14f, 0f), (-14f, 5f), (-16f, 5f)], Palette.Brick);
        Solid(scenery, "right wall", Palette.Brick, [(44f, 0f), (46f, 0f), (46f, 5f), (44f, 5f)], Palette.Brick);
        Backdrop(scenery);
    }

    /// <summary>A body of ground: the collider follows the outline, and the model shows it with a strip of top.</summary>
    private static void Solid(SceneObject scenery, string name, Color top, (float X, float Y)[] outline, Color side)
    {
        SceneObject solid = scenery.AddModel(new Model(name).Extrude(side, outline, Depth, bevel: 0.04f));
        solid.Layer = PlatformerLayers.Solid;
        solid.Add(new Body2D { Type = BodyType2D.Static });
        solid.Add(new PolygonCollider2D { Points = [.. outline.Select(point => new Vector2(point.X, point.Y))] });
        // The top strip covers only the points at the greatest height. For the ramp these are x 9
        // and 13 at 1.6, so the strip is 4.04 wide around 11 and the slope gets none.
        float highest = outline.Max(point => point.Y);
        (float X, float Y)[] cap = [.. outline.Where(point => point.Y >= highest - 0.01f)];
        // An outline with a single highest point has no flat top to cover.
        if (cap.Length >= 2)
        {
            float left = cap.Min(point => point.X), right = cap.Max(point => point.X);
            // The strip rises 0.02 above the outline and overhangs it by 0.02 on each side, which
            // keeps its faces from coinciding with those of the body.
            scenery.AddModel(new Model(name + " top").Box(top, right - left + 0.04f, 0.12f, Depth + 0.04f)
                .At((left + right) / 2f, highest - 0.1f, 0f));
        }
    }

    /// <summary>Courses of stones on the ledge's face, every other one shifted by half a stone.</summary>
    private static void Masonry(SceneObject scenery)
    {
        const float Stone = 1.15f, Course = 0.46f;
        var face = new Model("masonry");
        for (int row = 0; row < 5; row++)
        {
            float shift = row % 2 == 0 ? 0.1f : 0.1f + (Stone / 2f);
            // Odd rows start at 0.675, so a fifth stone would end at 6.345, past the ledge's width
            // of 6. Even rows start at 0.1 and their fifth ends at 5.77.
            int count = row % 2 == 0 ? 5 : 4;
            face.Box(row % 2 == 0 ? Palette.Silver : Palette.Stone, Stone - 0.08f, Course - 0.08f, 0.08f)
                .At(LedgeLeft + shift + ((Stone - 0.08f) / 2f), 0.04f + (row * Course), -Depth / 2f)
                .Repeat(count, x: Stone);
        }

        scenery.AddModel(face);
    }

    /// <summary>Houses and trees behind the course, off its plane.</summary>
    private static void Backdrop(SceneObject scenery)
    {
        for (int i = 0; i < 9; i++)
        {
            // Nine houses stand from x -12 to 40, alternating between depths 6 and 7, behind
            // ground that reaches only 1.5 back.
            float x = -12f + (i * 6.5f);
            Color wall = Palette.Brights[i % Palette.Brights.Count];
            scenery.AddModel(new Model("house")
                .Box(wall, 3.2f, 2.6f, 2.4f)
                .Gable(Palette.Red, 3.6f, 1.2f, 2.8f).At(0f, 2.6f, 0f)
                .Box(Palette.SkyBlue, 0.7f, 0.7f, 0.05f).At(-0.8f, 1.3f, -1.21f)
                .Box(Palette.Wood, 0.7f, 1.3f, 0.05f).At(0.7f, 0f, -1.21f), new Vector3(x, 0f, 6f + (i % 2)));
            scenery.AddModel(new Model("tree")
                .Cylinder(Palette.DarkWood, 0.18f, 1.2f, sides: 8)
                .Sphere(Palette.Leaf, 0.9f, sides: 10).At(0f, 1.7f, 0f), new Vector3(x + 3.2f, 0f, 4.5f));
        }
    }
}
