using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>
/// Lays its rope out level from where it stands and pins the first link there, so that the rope swings down and hangs.
/// </summary>
public sealed class HangingRope : Behaviour
{
    public Rope rope = null!;
    public int links = 6;
    public float linkLength = 0.45f;
    public float thickness = 0.12f;

    protected override void OnStart()
    {
        rope.LinkCount = links;
        var points = new Vector2[links + 1];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(i * linkLength, 0f);
        }

        rope.SetPoints(points, thickness);
        rope.physics.linkObjects[0].Add(new HingeJoint2D());
    }

    /// <summary>A rope drawn by the given line, hooked at a point of the parent, or of the world.</summary>
    internal static HangingRope Make(LineRendererPlus line, Transform? parent, Vector3 position)
    {
        var hook = new SceneObject("rope hook", parent);
        hook.Transform.LocalPosition = position;
        hook.Show(new Model("hook").Box(Palette.Charcoal, 0.4f, 0.4f, 0.6f, bevel: 0.06f).At(0, -0.2f, 0));
        var links = new SceneObject("links", hook.Transform);
        var physics = links.Add(new RopePhysics { useExternalTransforms = true });
        LineRendererPlus drawn = line.Instantiate(hook.Transform);
        Rope rope = hook.Add(new Rope { line = drawn, physics = physics });
        return hook.Add(new HangingRope { rope = rope });
    }
}
