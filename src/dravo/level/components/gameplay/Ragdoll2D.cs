using System.Diagnostics.CodeAnalysis;

namespace Dravo.Core.Components;

/// <summary>A 2D ragdoll: bones that are bodies joined by hinges, and the modules that work on them.</summary>
public sealed class Ragdoll2D : Behaviour
{
    /// <summary>Bone 0 is the main one.</summary>
    public Bone[] bones = [];

    private readonly ExposedList<IRagdollModule> _modules = new();

    /// <summary>Which ragdoll each body asked about belongs to, none included; emptied whenever a ragdoll is enabled.</summary>
    public static Dictionary<Body2D, Ragdoll2D?> RigidbodyToRagdollCache => World.Local<BodyCache>();

    public Bone MainBone => bones[0];

    /// <summary>The mean velocity of the bones. Setting it keeps their motion relative to one another.</summary>
    public Vector2 Velocity
    {
        get
        {
            Vector2 sum = Vector2.Zero;
            foreach (Bone bone in bones)
            {
                sum += bone.body.Velocity;
            }

            return sum * (1f / bones.Length);
        }
        set
        {
            Vector2 change = value - Velocity;
            foreach (Bone bone in bones)
            {
                bone.body.Velocity += change;
            }
        }
    }

    /// <summary>Finds the ragdoll on a body's object or above it, and remembers the answer, also when there is none.</summary>
    public static bool TryGetRagdoll(Body2D body, [NotNullWhen(true)] out Ragdoll2D? ragdoll)
    {
        if (!RigidbodyToRagdollCache.TryGetValue(body, out ragdoll))
        {
            ragdoll = body.SceneObject.GetInParents<Ragdoll2D>();
            RigidbodyToRagdollCache[body] = ragdoll;
        }

        return ragdoll is not null;
    }

    /// <summary>Adds a copy of a module's object under the ragdoll, at its origin, and gives the copy.</summary>
    public T AddModule<T>(T module)
        where T : Behaviour, IRagdollModule
    {
        T copy = module.Instantiate(Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.AddedToRagdoll(this);
        _modules.Add(copy);
        return copy;
    }

    public T? GetModule<T>()
        where T : class, IRagdollModule
    {
        foreach (IRagdollModule module in _modules.AsSpan())
        {
            if (module is T found)
            {
                return found;
            }
        }

        return null;
    }

    public void RemoveModule(IRagdollModule module)
    {
        int index = _modules.IndexOf(module);
        if (index >= 0)
        {
            _modules.RemoveFast(index);
            module.RemovedFromRagdoll(this);
        }
    }

    public ReadOnlySpan<IRagdollModule> GetAllModules() => _modules.AsSpan();

    public void RemoveAllModules()
    {
        foreach (IRagdollModule module in _modules.AsSpan())
        {
            module.RemovedFromRagdoll(this);
        }

        _modules.Clear();
    }

    /// <summary>No module is told that it leaves.</summary>
    protected override void OnEnable()
    {
        RigidbodyToRagdollCache.Clear();
        _modules.Clear();
    }

    /// <summary>One bone: a body with its collider and, but for the main bone, the hinge that holds it to its parent.</summary>
    [Serializable]
    public struct Bone
    {
        public Transform bone;

        /// <summary>The index of the parent bone.</summary>
        public int parent;

        public Collider2D collider;
        public Body2D body;
        public HingeJoint2D? joint;
    }
}

/// <summary>The ragdolls of bodies, for a world.</summary>
internal sealed class BodyCache : Dictionary<Body2D, Ragdoll2D?>;

/// <summary>Works on a ragdoll once it is added to it.</summary>
public interface IRagdollModule
{
    void AddedToRagdoll(Ragdoll2D ragdoll);

    void RemovedFromRagdoll(Ragdoll2D ragdoll);
}
