/*
 * Builds the scene once, after which behaviours move it: a Spinner turns an empty pivot that
 * carries the parcel round, a Shuttle slides the board, and a SplatHost throws splats. Each object
 * is made before the effect that refers to it, so the parcel's renderer and the board's transform
 * are there to be handed over.
 */
using Dravo.Content.Kit;
using Dravo.Fx;

namespace Dravo.Content.Samples;

/// <summary>A parcel flies loops and leaves fading copies of itself; paint splats land on a wall and on a moving board.</summary>
public sealed class TrailsSample : Sample
{
    public override string Name => "trails";

    protected override void Build()
    {
        Stage stage = new Stage().Ground().LookAt(new Vector3(0, 1.9f, 0), distance: 10, pitch: 12);
        SceneObject scenery = stage.Scenery;
        scenery.AddModel(new Model("wall").Box(Palette.Cream, 10, 4.4f, 0.3f).At(0, 0, 2.3f));

        SceneObject orbit = scenery.AddChild("orbit", new Vector3(0, 2.4f, 0));
        // At 120 degrees a second a lap takes 3 seconds. The parcel sits 2.6 units off this pivot,
        // so turning the pivot moves it in a circle.
        orbit.Add(new Spinner { degreesPerSecond = 120 });
        SceneObject parcel = orbit.AddModel(ShowroomModels.Parcel(Palette.Cardboard), new Vector3(2.6f, 0, 0));
        parcel.Add(new MeshRendererTrail
        {
            target = parcel.Get<MeshRenderer>(),
            materialOverride = Materials.Flat,
            _renderData = new MeshTrail { time = 0.6f, shadowCount = 6, color = Fading },
        });

        SceneObject cart =
            scenery.AddModel(new Model("board").Box(Palette.Teal, 1.6f, 1.2f, 0.2f, bevel: 0.06f), new Vector3(0, 0, 1.2f));
        cart.Add(new Shuttle { reach = 3 });
        SceneObject decals = scenery.AddChild("splats");
        // The splats' mesh is shown by this renderer, which the particles get as their meshFilter.
        MeshRenderer splats = decals.Add(new MeshRenderer { Material = Blob.Material, CastsShadows = false });
        decals.Add(new SplatHost
        {
            cart = cart.Transform,
            splats = new SplatterParticles
            {
                sprites = [Blob.Sprite],
                fadeInTime = 0.2f,
                fadeOutTime = 0.8f,
                size = 0.7f,
                lifeTime = 3,
                color = Palette.Pink,
                meshFilter = splats,
            },
        });
    }

    /// <summary>
    /// Opacity ends at 0.1 and not at zero, so the purple end still shows faintly.
    /// </summary>
    private static Gradient Fading => new([new ColorKey(Palette.Yellow, 0), new ColorKey(Palette.Purple, 1)],
        [new AlphaKey(0.7f, 0), new AlphaKey(0.1f, 1)]);
}
