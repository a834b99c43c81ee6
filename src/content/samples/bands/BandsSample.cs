/*
 * Sets up four independent exhibits under the stage's scenery, all in the plane where Z is 0.
 * Build only places objects and hands them their settings; the motion comes afterwards from the
 * behaviours added here. BandHandle drives the two handles, and each ElasticBand follows the
 * handle it is anchored to. StripSway moves the strip's bones, and RotationTest is given both the
 * body and the transform to turn.
 */
using Dravo.Content.Kit;
using Dravo.Fx;

namespace Dravo.Content.Samples;

/// <summary>
/// Elastic bands in a side view: a band pinned at the origin that a handle stretches, swings and lets snap back, a ring
/// that wobbles after its handle, a bare skinned strip that sways, and a body and a transform that turn alike.
/// </summary>
public sealed class BandsSample : Sample
{
    /// <summary>Where the ring's first mass sits at rest: a ring lies round the middle of a square as large as it is.</summary>
    private static readonly Vector3 s_ringTop = new(3, 4.5f, 0);

    public override string Name => "bands";

    protected override void Build()
    {
        // The view spans 5.5 units either way from a height of 0.6, so from -4.9 to 6.1; the
        // strip's foot at -4.4 and the title at 5.2 just fit.
        Stage stage = new Stage().SideOn(new Vector2(0, 0.6f), halfHeight: 5.5f);
        stage.Camera.Background = Palette.SkyBlue;
        SceneObject scenery = stage.Scenery;
        scenery.AddModel(new Model("post").Cylinder(Palette.Slate, 0.25f, 0.6f).Turn(x: -90).At(0, 0, 0.3f));
        scenery.AddModel(new Model("peg").Sphere(Palette.Charcoal, 0.2f).At(0, 0, -0.1f));
        AddLinearBand(scenery);
        AddRing(scenery);
        AddStrip(scenery);
        AddTurners(scenery);
        scenery.AddText("Stretch, swing and snap", new Vector3(-4, 5.2f, 0), size: 0.45f);
    }

    private static Material BandMaterial(Color color) =>
        new(Surface.Flat with { Color = color, Blend = Blend.Opaque }) { Name = "band" };

    /// <summary>
    /// The ball is a child set off along Z, so the handle's own transform, which anchors the band,
    /// stays in the band's plane.
    /// </summary>
    private static SceneObject Handle(SceneObject scenery, string name, Color color)
    {
        SceneObject handle = scenery.AddChild(name);
        handle.AddModel(new Model(name).Sphere(color, 0.32f, sides: 14)).Transform.LocalPosition = new Vector3(0, 0, -0.2f);
        return handle;
    }

    /// <summary>
    /// The handle circles from -5.6 to -1.2 in X, so it stays left of the pin at the origin.
    /// BandHandle is given the band and so triggers snaps, at 2.5, 5.5, 8.5 seconds and so on. The
    /// position set first lasts only until BandHandle's first frame.
    /// </summary>
    private static void AddLinearBand(SceneObject scenery)
    {
        SceneObject handle = Handle(scenery, "handle", Palette.Red);
        handle.Transform.Position = new Vector3(-4.5f, 1.5f, 0);
        ElasticBand band = handle.Add(new ElasticBand
        {
            AnchorPoint = handle,
            setting = new ElasticBand.Settings
            {
                numberOfSpring = 10,
                width = 5,
                springConstant = 150,
                drag = 300,
                gravityScale = 0.3f,
            },
            material = BandMaterial(Palette.Coral),
            stripWidth = 0.22f,
        });
        handle.Add(new BandHandle { band = band, center = new Vector3(-3.4f, 0.6f, 0), reach = new Vector2(2.2f, 2.2f) });
    }

    private static void AddRing(SceneObject scenery)
    {
        SceneObject handle = Handle(scenery, "ring handle", Palette.Purple);
        handle.Transform.Position = s_ringTop;
        handle.Add(new ElasticBand
        {
            AnchorPoint = handle,
            setting = new ElasticBand.Settings
            {
                type = ElasticBand.DataType.Circlar,
                numberOfSpring = 9,
                width = 6,
                springConstant = 60,
                drag = 200,
                gravityScale = 0.05f,
            },
            material = BandMaterial(Palette.Lilac),
            stripWidth = 0.2f,
        });
        // With no band given, the handle only circles and never triggers a snap.
        handle.Add(new BandHandle { center = s_ringTop, reach = new Vector2(0.6f, 0.4f), period = 1.6f });
    }

    /// <summary>
    /// StripSway looks for the SkinnedProcedural each frame until it finds one, so the strip need
    /// not exist yet when it is added. Sway grows with the bone's index: of 10 bones, the first
    /// stays put and the sixth swings 0.25.
    /// </summary>
    private static void AddStrip(SceneObject scenery)
    {
        SceneObject strip = scenery.AddChild("strip", new Vector3(7f, -4.4f, 0));
        strip.Transform.LocalScale = new Vector3(1, 0.7f, 1);
        strip.Add(new SkinnedProceduralTestDriver { material = BandMaterial(Palette.Teal) });
        strip.Add(new StripSway());
    }

    private static void AddTurners(SceneObject scenery)
    {
        // A box stands on its foot, so lowering it by half its height centres it on the origin,
        // where it matches the collider and turns about its middle.
        var cube = new Model("cube").Box(Palette.Yellow, 0.8f, 0.8f, 0.8f, bevel: 0.08f).At(0, -0.4f, 0);
        SceneObject body = scenery.AddModel(cube, new Vector3(2.2f, -2.8f, 0));
        body.Add(new BoxCollider3D { Size = new Vector3(0.8f) });
        // Without gravity or angular drag the body neither falls nor loses its spin.
        Body3D spun = body.Add(new Body3D { UseGravity = false, AngularDrag = 0 });
        SceneObject follower = scenery.AddModel(cube, new Vector3(4.2f, -2.8f, 0), material: Materials.Glossy);
        scenery.Add(new RotationTest
        {
            testObject = spun,
            rotationApplyObject = follower.Transform,
            angularVelocity = new(0, 0, 90),
        });
    }
}
