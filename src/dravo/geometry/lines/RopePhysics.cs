namespace Dravo;

/// <summary>
/// A chain of hinged capsules, laid along a list of points. The links are its own children, or objects it is handed.
/// </summary>
public sealed class RopePhysics : Behaviour
{
    public SceneObject[] linkObjects = [];
    public Transform[] linkTransforms = [];
    public Body2D[] linkBodies = [];
    public CapsuleCollider2D[] linkCapsules = [];

    /// <summary>One fewer than the links: each ties its link to the next.</summary>
    public HingeJoint2D[] linkHinges = [];

    /// <summary>The links belong to something else, such as a line, which must then sit on another object.</summary>
    public bool useExternalTransforms;

    public int linkCount = 10;

    /// <summary>The length of a link that the rope makes itself, as a multiple of its thickness.</summary>
    public float length = 2f;

    public float thickness = 1f;

    /// <summary>Makes links of the given objects, reusing the bodies, capsules and hinges that they have.</summary>
    public void Construct(Transform[] transforms)
    {
        if (useExternalTransforms)
        {
            Transform.DestroyAllChildren();
        }

        linkTransforms = transforms;
        linkCount = transforms.Length;
        linkObjects = [.. transforms.Select(link => link.SceneObject)];
        linkCapsules = [.. linkObjects.Select(link => link.GetOrAdd<CapsuleCollider2D>())];
        linkBodies = [.. linkObjects.Select(link => link.GetOrAdd<Body2D>())];
        linkHinges = [.. linkObjects.SkipLast(1).Select(link => link.GetOrAdd<HingeJoint2D>())];
        for (int i = 0; i < linkHinges.Length; i++)
        {
            linkHinges[i].ConnectedBody = linkBodies[i + 1];
        }
    }

    /// <summary>Replaces the children by a straight chain along +x.</summary>
    public void Construct(int linkCount)
    {
        if (useExternalTransforms)
        {
            Log.Error("RopePhysics is in external transform mode, cannot Construct without transform array");
            return;
        }

        Transform.DestroyAllChildren();
        Construct([.. Enumerable.Range(0, linkCount).Select(i => new SceneObject($"piece {i}", Transform).Transform)]);
        UpdatePoints(StraightPoints(linkCount, length * thickness), thickness);
    }

    /// <summary>Lays each link, at rest, from one local point to the next.</summary>
    public void UpdatePoints(ReadOnlySpan<Vector2> points, float thickness)
    {
        if (points.Length != linkTransforms.Length + 1)
        {
            Log.Error("RopePhysics UpdatePoints cannot update point data if array size wont match");
            return;
        }

        if (thickness <= 0f)
        {
            Log.Error("RopePhysics thickness cannot be less or equal than 0");
            return;
        }

        for (int i = 0; i < linkTransforms.Length; i++)
        {
            float span = Vector2.Distance(points[i], points[i + 1]);
            linkTransforms[i].LocalPose = LineRendererPlus.PoseBetween(points[i], points[i + 1]);
            linkBodies[i].Velocity = Vector2.Zero;
            linkCapsules[i].Offset = new Vector2(0f, span / 2f);
            linkCapsules[i].Size = new Vector2(thickness, span);
            if (i < linkHinges.Length)
            {
                linkHinges[i].Anchor = new Vector2(0f, span);
            }
        }
    }

    internal static Vector2[] StraightPoints(int linkCount, float linkLength) =>
        [.. Enumerable.Range(0, linkCount + 1).Select(i => new Vector2(i * linkLength, 0f))];
}
