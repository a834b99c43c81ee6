/*
 * Holds one breakable part as a struct kept in the root's array. The root calls Create and, only
 * when that succeeds, Init, then adds a listener that passes hits to HandleCollision by array
 * index, so the changes stay in the stored record. A hit that reaches the threshold goes on to
 * Break, which swaps the part for its pieces once; only Init clears the broken state.
 */
namespace Dravo.Fx;

public sealed partial class DeformableRootObject
{
    /// <summary>A part that one hard enough hit swaps for loose pieces.</summary>
    [Serializable]
    public struct Breakable
    {
        public float breakTreshold;
        public bool logImpulseMagnitude;
        public MeshRenderer? meshFilter;

        /// <summary>The loose pieces, hidden until the part breaks.</summary>
        public MeshRenderer[] pieces;
        /// <summary>
        /// Reaches only the colliders that Init adds; a piece that already has a mesh collider
        /// keeps its own material.
        /// </summary>
        public PhysicsMaterial3D? piecesPhysicMaterial;
        public Action<Breakable, float>? onDamageCallbacks;

        [NonSerialized] public SceneObject? gameObject;
        [NonSerialized] public DeformableRootObject? root;
        [NonSerialized] public Transform? transform;
        [NonSerialized] public MeshRenderer? renderer;
        [NonSerialized] public Collider3D? collider;
        [NonSerialized] public bool broken;

        public readonly float BreakTreshold => breakTreshold;

        public readonly bool Broken => broken;

        /// <summary>Takes the part's object; false, and the record is skipped, when it has no mesh renderer.</summary>
        public bool Create(DeformableRootObject owner)
        {
            root = owner;
            gameObject = meshFilter.Exists() ? meshFilter.SceneObject : null;
            return gameObject is not null;
        }

        /// <summary>Welds the part to its parent and readies its pieces, each a hidden body of its own.</summary>
        public void Init()
        {
            SceneObject part = gameObject!;
            collider = EnsureCollider(part, meshFilter!.Mesh);
            if (part.Get<Body3D>() is null)
            {
                part.Add(new Body3D());
            }

            // With no body given, the weld goes to the parent's body, which is made if missing; a
            // part without a parent gets no joint.
            WeldToParent(part, connectedBody: null);
            transform = part.Transform;
            renderer = meshFilter;
            foreach (MeshRenderer piece in pieces ?? [])
            {
                if (piece.SceneObject.Get<MeshCollider3D>() is null)
                {
                    piece.SceneObject.Add(new MeshCollider3D
                    {
                        Mesh = piece.Mesh,
                        IsConvex = true,
                        Material = piecesPhysicMaterial,
                    });
                }

                if (piece.SceneObject.Get<Body3D>() is null)
                {
                    piece.SceneObject.Add(new Body3D());
                }

                piece.SceneObject.IsActive = false;
            }

            broken = false;
        }

        /// <summary>Breaks the part when the hit, weakened by how far from its centre it landed, reaches the threshold.</summary>
        public void HandleCollision(in Collision3D collision)
        {
            // Without contacts the average below would be zero divided by zero.
            if (broken || collision.ContactCount == 0 || root is null)
            {
                return;
            }

            float distances = 0;
            for (int p = 0; p < collision.ContactCount; p++)
            {
                // Measured in the part's own space, from its local origin.
                distances += transform!.InverseTransformPoint(collision.GetContact(p).Point).Length();
            }

            float r = distances / collision.ContactCount;
            // An impulse of 10 with contacts 1 and 3 away gives r = 2, so a falloff of 1 leaves 10
            // / (4 + 1) = 2. The added 1 keeps a hit at the origin at full strength and the
            // divisor above zero.
            float value = collision.Impulse.Length() / ((r * r * root.globalBreakableDamageFalloff) + 1);
            if (logImpulseMagnitude)
            {
                Log.Info(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }

            if (value >= breakTreshold)
            {
                Break(value);
            }
        }

        private void Break(float value)
        {
            if (logImpulseMagnitude)
            {
                Log.Info($"BREAK [{gameObject!.Name}]");
            }

            // The object itself stays active, so its listener can still pass hits on to the parts
            // below it.
            renderer!.Enabled = false;
            collider?.Enabled = false;
            foreach (MeshRenderer piece in pieces ?? [])
            {
                piece.SceneObject.IsActive = true;
            }

            // Set before the callbacks run, because they receive a copy of this struct and should
            // see it as broken; what they change in that copy does not reach the root's record.
            broken = true;
            onDamageCallbacks?.Invoke(this, value);
        }
    }
}
