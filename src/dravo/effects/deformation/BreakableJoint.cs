namespace Dravo.Fx;

public sealed partial class DeformableRootObject
{
    /// <summary>A part held by a joint that wears out under tension and then lets the part fall.</summary>
    [Serializable]
    public struct BreakableJoint
    {
        private const float HideAfter = 0.05f;
        private const float ShowAfter = 0.06f;

        /// <summary>Tension up to this does no harm.</summary>
        public float minTensionTreshold;
        public float tensionMultiplier;
        public float totalDurability;
        public bool logTensionMagnitude;
        public Body3D? body;

        /// <summary>The body that the joint holds on to, in place of the parent's.</summary>
        public Body3D? attachedBodyOverride;
        public Action<BreakableJoint, float>? onDamageCallbacks;

        [ReadOnly] public float currentDurability;

        [NonSerialized] public SceneObject? gameObject;
        [NonSerialized] public DeformableRootObject? root;
        [NonSerialized] public Collider3D? collider;
        [NonSerialized] public FixedJoint3D? joint;
        [NonSerialized] public float timeAfterBreak;

        public readonly float TotalDurability => totalDurability;

        public float CurrentDurability { readonly get => currentDurability; set => currentDurability = value; }

        public readonly bool Broken => currentDurability < 0;

        public readonly SceneObject? GameObject => gameObject;

        /// <summary>Takes the part's object; false, and the record is skipped, when it has no body.</summary>
        public bool Create(DeformableRootObject owner)
        {
            root = owner;
            gameObject = body.Exists() ? body.SceneObject : null;
            return gameObject is not null;
        }

        /// <summary>
        /// Joins the part to its parent's body, or to the override; a part with neither gets no joint and never wears.
        /// </summary>
        public void Init()
        {
            SceneObject part = gameObject!;
            collider = EnsureCollider(part, part.Get<MeshRenderer>()?.Mesh);
            timeAfterBreak = 0;
            joint = WeldToParent(part, attachedBodyOverride.OrNull());
            currentDurability = totalDurability;
        }

        /// <summary>
        /// One physics step of wear, or of the short window after the break in which the part's collider is off.
        /// </summary>
        public void HandleJoint()
        {
            if (gameObject is null || body is not { IsSleeping: false })
            {
                return;
            }

            if (Broken)
            {
                FinishBreak();
                return;
            }

            if (joint is null)
            {
                return;
            }

            float tension = joint.ReactionForce.Length();
            if (logTensionMagnitude)
            {
                Log.Info(tension.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }

            if (tension <= minTensionTreshold)
            {
                return;
            }

            float damage = tension * tensionMultiplier * Clock.FixedDeltaTime;
            currentDurability -= damage;
            if (Broken)
            {
                Release();
            }

            onDamageCallbacks?.Invoke(this, damage);
        }

        private void FinishBreak()
        {
            if (timeAfterBreak < 0)
            {
                return;
            }

            timeAfterBreak += Clock.FixedDeltaTime;
            if (timeAfterBreak > HideAfter)
            {
                collider?.Enabled = false;
            }

            if (timeAfterBreak > ShowAfter)
            {
                collider?.Enabled = true;
                timeAfterBreak = -1;
            }
        }

        private void Release()
        {
            if (logTensionMagnitude)
            {
                Log.Info($"BREAK JOINT [{joint!.SceneObject.Name}]");
            }

            // The joint may hold a body without a collider, which has no pair to allow again.
            if (collider.Exists() && joint!.ConnectedBody?.SceneObject.Get<Collider3D>() is Collider3D other && other.Exists())
            {
                Physics3D.IgnoreCollision(collider, other, ignore: false);
            }

            joint!.Destroy();
            body!.UseGravity = true;
            body.IsKinematic = false;
            joint = null;
        }
    }
}
