namespace Dravo.Fx;

public sealed partial class DeformableRootObject
{
    /// <summary>A part whose mesh dents where it is hit.</summary>
    [Serializable]
    public struct Deformable
    {
        /// <summary>Vertices nearer than this to a contact are pushed in.</summary>
        public float minDeformRadius;

        /// <summary>The farthest a vertex may move from where it started.</summary>
        public float maxDeformDistance;
        public float damageFalloff;
        public float damageMultiplier;

        /// <summary>The least impulse that dents.</summary>
        public float minDamageTreshold;
        public bool logImpulseMagnitude;
        public MeshRenderer? meshFilter;
        public Action<Deformable, float>? onDamageCallbacks;

        [NonSerialized] public SceneObject? gameObject;
        [NonSerialized] public DeformableRootObject? root;
        [NonSerialized] public Transform? transform;
        [NonSerialized] public Collider3D? collider;
        [NonSerialized] public Vector3[]? undeformedVertices;
        [NonSerialized] public Vector3[]? meshVertices;

        /// <summary>Takes the part's object; false, and the record is skipped, when it has no mesh renderer.</summary>
        public bool Create(DeformableRootObject owner)
        {
            root = owner;
            gameObject = meshFilter.Exists() ? meshFilter.SceneObject : null;
            return gameObject is not null;
        }

        /// <summary>Welds the part to its parent and takes its own copy of the mesh to dent.</summary>
        public void Init()
        {
            SceneObject part = gameObject!;
            Mesh shared = meshFilter!.Mesh!;
            collider = EnsureCollider(part, shared);
            if (part.Get<Body3D>() is null)
            {
                part.Add(new Body3D());
            }

            if (part.Transform.Parent is not null)
            {
                WeldToParent(part, connectedBody: null);
            }

            transform = part.Transform;
            var own = new Mesh { Name = shared.Name };
            own.CopyFrom(shared);
            meshFilter.Mesh = own;
            undeformedVertices = own.Positions.ToArray();
            meshVertices = own.Positions.ToArray();
        }

        /// <summary>Pushes the vertices near each contact toward the part's centre.</summary>
        public void HandleCollision(in Collision3D collision)
        {
            float magnitude = collision.Impulse.Length();
            if (logImpulseMagnitude)
            {
                Log.Info(magnitude.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }

            if (magnitude < minDamageTreshold || meshVertices is null || undeformedVertices is null)
            {
                return;
            }

            for (int p = 0; p < collision.ContactCount; p++)
            {
                Dent(transform!.InverseTransformPoint(collision.GetContact(p).Point));
            }

            Mesh mesh = meshFilter!.Mesh!;
            mesh.Positions = meshVertices;
            if (collider is MeshCollider3D { IsConvex: false } exact)
            {
                exact.Mesh = mesh;
            }

            onDamageCallbacks?.Invoke(this, magnitude);
        }

        private readonly void Dent(Vector3 contact)
        {
            for (int j = 0; j < meshVertices!.Length; j++)
            {
                Vector3 v = meshVertices[j];
                float distance = Vector3.Distance(v, contact);
                if (distance < minDeformRadius && Vector3.Distance(undeformedVertices![j], v) < maxDeformDistance)
                {
                    float f = 1 - (distance / minDeformRadius * damageFalloff);
                    Vector3 push = Vector3.Clamp(contact * f, new Vector3(-maxDeformDistance), new Vector3(maxDeformDistance));
                    meshVertices[j] = v - (push * damageMultiplier);
                }
            }
        }
    }
}
