/*
 * Throws splats on a timer and makes the blot that they show. SplatHost prepares its particles
 * once at the start, then in each frame emits one splat at most and rebuilds the mesh. Blob
 * computes its pixels in code, and its sprite and material are both requested through the kit's
 * shared Once, the material taking its texture from the sprite.
 */
using Dravo.Fx;

namespace Dravo.Content.Samples;

/// <summary>
/// Owns a set of splats: throws one now and then, on the wall or on the board, and rebuilds their mesh each frame.
/// </summary>
internal sealed class SplatHost : Behaviour
{
    public SplatterParticles splats;
    public Transform? cart;
    public float interval = 0.25f;

    private float _next;
    private int _thrown;

    protected override void OnStart() => splats.Initialize();

    protected override void OnFrame()
    {
        if (Clock.Time >= _next)
        {
            // Adding to the old due time, not to the clock, keeps the average rate: after a long
            // frame the overdue splats follow one a frame.
            _next += interval;
            // The count rises whether or not there is a cart. Throws 0, 3 and 6 go to the cart, or
            // to the wall if it is gone.
            bool onCart = _thrown++ % 3 == 0 && cart.Exists();
            Vector3 spot = onCart
                ? cart!.Position + new Vector3(Rng.Shared.Range(-0.6f, 0.6f), Rng.Shared.Range(0.2f, 1f), -0.12f)
                : new Vector3(Rng.Shared.Range(-4.5f, 4.5f), Rng.Shared.Range(0.3f, 4f), 2.13f);
            splats.Emit(spot, onCart ? cart : null);
        }

        splats.UpdateMesh();
    }
}

/// <summary>A soft round blot with ragged edges, for splats.</summary>
internal static class Blob
{
    private const int Size = 64;

    public static Material Material =>
        Kit.Shared.Once(() => new Material(Surface.Flat with { Texture = Sprite.Texture }) { Name = "blob" });

    public static Sprite Sprite =>
        Kit.Shared.Once(() => new Sprite(new Texture(Size, Size, Paint) { Name = "blob" }) { Name = "blob" });

    private static Color32[] Paint()
    {
        var pixels = new Color32[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var offset = new Vector2(x + 0.5f - (Size / 2), y + 0.5f - (Size / 2));
                float angle = MathF.Atan2(offset.Y, offset.X);
                // The radius is 23.04 pixels, give or take at most 5, so the blot stays inside the
                // half width of 32.
                float edge = (Size * 0.36f) + (3 * MathF.Sin(angle * 5)) + (2 * MathF.Sin(angle * 9));
                float alpha = Maths.Clamp01(edge - offset.Length());
                pixels[(y * Size) + x] = new Color(1, 1, 1, alpha);
            }
        }

        return pixels;
    }
}
