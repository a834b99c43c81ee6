/*
 * Supplies the meshes, models, clips, animator graph and level that DiagnosticsSample places.
 * Those wrapped in Shared.Once go through that helper, while the plain Model properties build a
 * new model at each read. Several sizes and names are repeated in the sample's colliders and child
 * objects, so a change here usually needs its match there.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;
using Dravo.Test;

namespace Dravo.Content.Samples;

/// <summary>The props of the diagnostics sample, the flag's clips and its little level.</summary>
internal static class DiagnosticsProps
{
    /// <summary>
    /// Sets both the picture and the easel's board, which is 0.3 larger and so leaves a rim of 0.15
    /// on each side.
    /// </summary>
    private const float PictureSize = 2.6f;

    /// <summary>
    /// The track name has to match the child called "cloth" under the flag, which is what the clip
    /// turns.
    /// </summary>
    public static AnimationClip Wave =>
        Shared.Once(() => ClipBuilder.Once("wave", 1.2f).Roll("cloth", 0f, 18f, -14f, 10f, 0f).Build());

    public static AnimationClip Flutter =>
        Shared.Once(() => ClipBuilder.Once("flutter", 0.9f).Yaw("cloth", 0f, 28f, -24f, 0f).Build());

    public static AnimatorGraph FlagGraph => Shared.Once(() => GraphBuilder.Of("flag", Wave, Flutter));

    /// <summary>Confetti over the lawn once the level has started, a second after its start.</summary>
    public static Level StartLevel => Shared.Once(() =>
    {
        var level = new LevelBuilder("diagnostics");
        // Added before the start component because the wire below needs this entry as its target.
        LevelEntry confetti = level.Add(0, LevelProps.Effect(Particles.Confetti)).At(0f, 3f, 5f);
        level.Add(1, new StartMenuTestComponent.Data { subscribeDelay = 1f })
            .Wire(StartMenuTestComponent.Out.LevelStarted, confetti, EffectComponent.In.Play);
        return level.Build();
    });

    /// <summary>A square facing the camera, its texture upright.</summary>
    public static Mesh Picture => Shared.Once(() =>
    {
        var builder = new MeshBuilder();
        const float Half = PictureSize / 2f;
        // Corners run bottom left, top left, top right, bottom right; the triangles below rely on
        // this order to face the same way as the normals, towards negative z.
        foreach ((float x, float y) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f)])
        {
            builder.vertices.Add(new Vector3(x * Half, y * Half, 0f));
            builder.normals.Add(-Vector3.UnitZ);
            // Maps -1 to 0 and 1 to 1, so the top left corner (-1, 1) gets (0, 1).
            builder.uvs.Add(new Vector2((x + 1f) / 2f, (y + 1f) / 2f));
        }

        builder.AddTriangle(0, 1, 2);
        builder.AddTriangle(0, 2, 3);
        var mesh = new Mesh { Name = "study picture" };
        builder.BuildMesh(mesh);
        return mesh;
    });

    /// <summary>
    /// The board is 2.9 tall and starts at 0.95, so its middle is at 2.4, the height at which the
    /// sample hangs the picture.
    /// </summary>
    public static Model Easel => new Model("easel")
        .Box(Palette.Wood, 0.14f, 3.9f, 0.14f).Turn(x: 8f).At(1.55f, 0f, 0.3f).MirrorX()
        .Box(Palette.DarkWood, PictureSize + 0.3f, PictureSize + 0.3f, 0.12f, bevel: 0.04f)
            .At(0f, 2.4f - ((PictureSize + 0.3f) / 2f), 0f);

    public static Model Lane => new Model("lane")
        .Tile(Palette.Pavement, 7.4f, 2.6f).At(0f, 0.01f, 0f)
        .Tile(Palette.White, 7.4f, 0.08f).At(0f, 0.02f, 1.26f).MirrorZ();

    /// <summary>
    /// Stands on its origin, hence the sample's collider centre at 0.7, half the height.
    /// </summary>
    public static Mesh Wall => Shared.Once(() => new Model("wall").Box(Palette.Brick, 0.3f, 1.4f, 2.4f).Build());

    public static Mesh Gate =>
        Shared.Once(() => new Model("gate").Box(Palette.SkyBlue.WithAlpha(0.4f), 0.8f, 1.4f, 2.4f).Build());

    public static Model Pill => new Model("pill").Capsule(Palette.Coral, 0.3f, 1f);

    public static Mesh Ball => Shared.Once(() => new Model("ball").Sphere(Palette.Lilac, 0.35f).Build());

    public static Model Pole => new Model("pole")
        .Cylinder(Palette.Silver, 0.07f, 3.4f, sides: 8)
        .Sphere(Palette.Gold, 0.14f, sides: 8).At(0f, 3.45f, 0f)
        .Cylinder(Palette.Stone, 0.4f, 0.15f, sides: 12);

    /// <summary>
    /// The cloth reaches from x 0.05 to 1.35, which leaves the origin at the pole's edge, so the
    /// clips swing it from there and not about its middle.
    /// </summary>
    public static Mesh Cloth => Shared.Once(() => new Model("cloth")
        .Box(Palette.Teal, 1.3f, 0.8f, 0.04f, bevel: 0.01f).At(0.7f, 0f, 0f)
        .Box(Palette.Yellow, 0.5f, 0.2f, 0.06f, bevel: 0.01f).At(0.7f, 0.3f, 0f)
        .Build());

    /// <summary>What would be seen if the behaviour that hides it failed.</summary>
    public static Mesh Warning => Shared.Once(() => new Model("warning").Box(Palette.Red, 1f, 1f, 1f).Build());
}
