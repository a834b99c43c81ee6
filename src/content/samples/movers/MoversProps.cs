using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>The tokens that the movers carry and the rails that show their ways.</summary>
internal static class MoversProps
{
    public static Model Backdrop => new Model("backdrop")
        .Box(Palette.Cream, 34, 19, 0.2f, bevel: 0).At(0, -9.5f, 0)
        .Box(Palette.Sand, 34, 0.12f, 0.1f, bevel: 0).At(0, -0.9f, -0.15f)
        .Box(Palette.Sand, 34, 0.12f, 0.1f, bevel: 0).At(0, -6.9f, -0.15f);

    /// <summary>A crate for the 3D movers, with a stripe that shows its turning.</summary>
    public static Body3D Crate(Color color) => Shared.Once(
        () =>
        {
            SceneObject crate = Template.Create("crate");
            crate.Show(new Model("crate")
                .Box(color, 0.8f, 0.8f, 0.8f, bevel: 0.08f).At(0, -0.4f, 0)
                .Box(Palette.White, 0.82f, 0.16f, 0.82f, bevel: 0.02f).At(0, -0.08f, 0));
            crate.Add(new BoxCollider3D { Size = new Vector3(0.8f) });
            return crate.Add(new Body3D { IsKinematic = true, Interpolate = true });
        },
        color);

    /// <summary>A little car for the 2D movers; its nose points along its local y.</summary>
    public static Body2D Car(Color color) => Shared.Once(
        () =>
        {
            SceneObject car = Template.Create("car");
            car.Show(new Model("car")
                .Box(color, 0.7f, 0.9f, 0.5f, bevel: 0.1f).At(0, -0.45f, 0)
                .Cone(Palette.White, 0.22f, 0.35f, sides: 8).At(0, 0.4f, 0)
                .Sphere(Palette.Ink, 0.1f).At(0, 0.05f, -0.27f));
            car.Add(new BoxCollider2D { Size = new Vector2(0.7f, 0.9f) });
            return car.Add(new Body2D { Type = BodyType2D.Kinematic, Interpolate = true });
        },
        color);

    /// <summary>The see-through box that shows where the gate's trigger is.</summary>
    public static SceneObject Gate => Shared.Once(() =>
    {
        SceneObject gate = Template.Create("gate");
        gate.Show(new Model("gate").Box(Palette.SkyBlue.WithAlpha(0.45f), 1.6f, 1.4f, 1.6f).At(0, -0.7f, 0),
            Materials.Translucent);
        return gate;
    });

    /// <summary>Dots along a path, for the backdrop.</summary>
    public static SceneObject Rail(BezierPath3D path, Color color, string name) => Shared.Once(
        () =>
        {
            var dots = new Model(name);
            BezierPath3D.SegmentEnumerator walker = path.GetEnumerator(0.25f);
            while (walker.Advance())
            {
                Vector3 point = walker.CurrentPoint;
                dots.Disc(color, 0.07f, sides: 8).Turn(x: -90).At(point.X, point.Y, 0.6f);
            }

            return Flat(Template.Create(name).Show(dots));
        },
        name);

    /// <summary>Dots along a straight stretch of x.</summary>
    public static SceneObject Track(float from, float to, Color color) => Shared.Once(
        () =>
        {
            var dots = new Model("track");
            for (float x = from; x <= to + 0.01f; x += 0.25f)
            {
                dots.Disc(color, 0.05f, sides: 8).Turn(x: -90).At(x, 0, 0.6f);
            }

            return Flat(Template.Create("track").Show(dots));
        },
        (from, to, color));

    /// <summary>Dots this close to the backdrop would only smudge it with their shadows.</summary>
    private static SceneObject Flat(MeshRenderer renderer)
    {
        renderer.CastsShadows = false;
        return renderer.SceneObject;
    }
}
