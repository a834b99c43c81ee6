namespace Dravo.Fx;

/// <summary>
/// Makes the parts of a physics object react to crashes: deformable parts dent where they are hit, breakable parts fall
/// apart into loose pieces on a hard enough hit, and breakable joints wear out under tension and let their part go.
/// </summary>
public sealed partial class DeformableRootObject : Behaviour
{
    /// <summary>How much a hit far from a breakable part's centre is weakened; never below 0.</summary>
    public float globalBreakableDamageFalloff = 1f;

    /// <summary>Layers whose objects never cause damage.</summary>
    public int[] ignoreDamageFrom = [];
    public Deformable[] deformables = [];
    public Breakable[] breakables = [];
    public BreakableJoint[] breakableJoints = [];

    /// <summary>Which of the root's part lists a listener reports to.</summary>
    public enum Type
    {
        Deformable = 0,
        Breakable = 1,
        BreakableJoint = 2,
    }

    /// <summary>The body of the part's parent object, made when it has none; none for a part without a parent.</summary>
    internal static Body3D? ParentBody(SceneObject part) =>
        part.Transform.Parent is Transform parent ? parent.SceneObject.Get<Body3D>() ?? parent.SceneObject.Add(new Body3D())
            : null;

    /// <summary>Gives a part without a collider a convex one of its own mesh.</summary>
    internal static Collider3D? EnsureCollider(SceneObject part, Mesh? mesh)
    {
        if (part.Get<Collider3D>() is Collider3D existing)
        {
            return existing;
        }

        return mesh is null ? null : part.Add(new MeshCollider3D { Mesh = mesh, IsConvex = true });
    }

    /// <summary>Welds a part to its parent's body, unless it is welded already or has no parent.</summary>
    internal static FixedJoint3D? WeldToParent(SceneObject part, Body3D? connectedBody)
    {
        if (part.Get<FixedJoint3D>() is FixedJoint3D existing)
        {
            return existing;
        }

        Body3D? target = connectedBody ?? ParentBody(part);
        return target is null ? null : part.Add(new FixedJoint3D { ConnectedBody = target, EnableCollision = false });
    }

    internal bool IsIgnored(int layer) => Array.IndexOf(ignoreDamageFrom, layer) >= 0;

    protected override void OnStart()
    {
        globalBreakableDamageFalloff = MathF.Max(globalBreakableDamageFalloff, 0);
        for (int i = 0; i < deformables.Length; i++)
        {
            if (deformables[i].Create(this))
            {
                deformables[i].Init();
                Listen(deformables[i].gameObject!, i, Type.Deformable);
            }
        }

        for (int i = 0; i < breakables.Length; i++)
        {
            if (breakables[i].Create(this))
            {
                breakables[i].Init();
                Listen(breakables[i].gameObject!, i, Type.Breakable);
            }
        }

        for (int i = 0; i < breakableJoints.Length; i++)
        {
            if (breakableJoints[i].Create(this))
            {
                breakableJoints[i].Init();
                Listen(breakableJoints[i].gameObject!, i, Type.BreakableJoint);
            }
        }

        IgnoreOwnParts();
    }

    protected override void OnPhysicsStep()
    {
        for (int i = 0; i < breakableJoints.Length; i++)
        {
            breakableJoints[i].HandleJoint();
        }
    }

    private void Listen(SceneObject part, int index, Type type) =>
        part.Add(new DeformableCollisionListener { root = this, index = index, type = type });

    private void IgnoreOwnParts()
    {
        if (SceneObject.Get<Collider3D>() is not Collider3D own)
        {
            return;
        }

        foreach (Collider3D part in SceneObject.GetAllInChildren<Collider3D>(includeInactive: true))
        {
            if (part != own)
            {
                Physics3D.IgnoreCollision(own, part);
            }
        }
    }

    /// <summary>Shows a field in an inspector without letting it be edited.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class ReadOnlyAttribute : Attribute
    {
    }
}
