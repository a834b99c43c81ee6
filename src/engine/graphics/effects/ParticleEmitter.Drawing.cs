/*
 * Turns the live particles into camera-facing quads and works out the box around them. Particles
 * are stored in the space that ParticlesToWorld maps from, so Bounds and Draw both pass positions
 * through it. Neither changes a particle: motion and ageing are done in Advance.
 */
using System.Runtime.InteropServices;

namespace Dravo.Engine;

public sealed partial class ParticleEmitter
{
    public override Bounds Bounds
    {
        get
        {
            if (_particles.Count == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            Vector3 min = _particles[0].Position, max = min;
            foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(_particles))
            {
                (min, max) = (Vector3.Min(min, particle.Position), Vector3.Max(max, particle.Position));
            }

            // The box so far holds only the particles' centres, so it grows by the largest size at
            // birth.
            return Bounds.FromMinMax(min, max).TransformedBy(ParticlesToWorld).Expanded(Style.Size.Max * Scale);
        }
    }

    private protected override bool HasContent => _particles.Count > 0;

    private Matrix4x4 ParticlesToWorld => Style.FollowsEmitter ? Transform.LocalToWorld : Matrix4x4.Identity;

    private float Scale => MathF.Abs(Transform.WorldScale.X);

    internal override void Draw(DrawQueue queue, DrawList shapes, Camera camera)
    {
        Surface surface = SurfaceOf(0);
        Texture? texture = Style.Sprite?.Texture ?? surface.Texture;
        Rect uvs = Style.Sprite?.UvRect ?? new Rect(0, 0, 1, 1);
        // Width is 1 and height is the sprite's aspect, so a 2 by 1 sprite gives (1, 0.5) and a
        // particle's Size is its width.
        Vector2 shape = new Vector2(1, Style.Sprite is { Size: var size } ? size.Y / size.X : 1) * Scale;
        Matrix4x4 toWorld = ParticlesToWorld, facing = Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation);
        shapes.Begin(queue, Matrix4x4.Identity, surface, Bounds);
        foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(_particles))
        {
            float life = particle.Age / particle.Lifetime;
            Vector2 drawnSize = shape * particle.Size * (Style.SizeOverLife?.Evaluate(life) ?? 1);
            // At 180 degrees a second the quad is edge-on after 0.5 s (cosine 0) and upside down
            // after 1 s (cosine -1).
            drawnSize.Y *= MathF.Cos(particle.Flutter * particle.Age * Maths.DegToRad);
            Color color = particle.Color * (Style.ColorOverLife?.Evaluate(life) ?? Color.White);
            // Turns the quad in its own plane before facing it to the camera; the translation is
            // set last, so neither rotation moves it.
            shapes.Matrix = (Matrix4x4.CreateRotationZ(particle.Angle * Maths.DegToRad) * facing) with
            {
                Translation = toWorld.TransformPoint(particle.Position),
            };
            shapes.AddQuad(Rect.FromCenter(Vector2.Zero, drawnSize), color, texture, uvs);
        }

        shapes.End();
    }
}
