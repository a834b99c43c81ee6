using Activation = Dravo.Core.Components.ColliderComponent.Activation;

namespace Dravo.Core.Components;

/// <summary>
/// Turns 3D contacts into signals, with the slots and modes of <see cref="ColliderComponent"/>. Disabling it stops only its own
/// collider, not the bodies that it watches.
/// </summary>
public sealed class Collider3DComponent : ComponentDefinition<Collider3DComponent.Data>
{
    /// <summary>A box that has yet to be given its measures.</summary>
    public static Collider3DShape DefaultShape => default;

    [Serializable]
    public sealed class Data : ColliderComponentData, TriggerListener, CollisionListerner
    {
        public Collider3DShape shape = DefaultShape;
        public PhysicsMaterial3D? material;

        /// <summary>Gives the own collider a kinematic body, so that it also meets colliders that have none.</summary>
        public bool hasRigidbody;

        private Collider3D? _collider;

        // The last body watched, which alone stops reporting once a one-time component has fired.
        private CollisionCallbacks? _callbacks;

        // The own collider's share of the count: its contacts end without a report when it is disabled.
        private int _ownItemCount;

        public bool IsEmpty() => Array.TrueForAll(shape.points ?? [], IsAtOrigin);

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (shape.shape == Collider3DShape.Shape.None || shape.AddCollider(CreateArea("trigger3D")) is not { } collider)
            {
                return;
            }

            (_collider, collider.IsTrigger, collider.Material, collider.Enabled) = (collider, isTrigger, material, !Disabled);
            if (hasRigidbody)
            {
                collider.SceneObject.Add(new Body3D { IsKinematic = true });
            }

            AddCallbacks(collider.SceneObject);
        }

        void TriggerListener.OnTriggerEnter(TriggerCallbacks sender, Collider3D collider) => HandleEnter(sender, collider);

        void TriggerListener.OnTriggerExit(TriggerCallbacks sender, Collider3D collider) => HandleExit(sender, collider);

        void CollisionListerner.OnCollisionEnter(CollisionCallbacks sender, Collision3D collision) =>
            HandleEnter(sender, collision.Other);

        void CollisionListerner.OnCollisionExit(CollisionCallbacks sender, Collision3D collision) =>
            HandleExit(sender, collision.Other);

        private protected override void SetEnabled(bool enabled)
        {
            _collider?.Enabled = enabled;
            if (!enabled)
            {
                ItemCount = Math.Max(0, ItemCount - _ownItemCount);
                _ownItemCount = 0;
            }
        }

        private protected override void Watch(object? answer)
        {
            if (answer is Body3D body)
            {
                _callbacks = body.SceneObject.Add(new CollisionCallbacks { listener = this });
            }
        }

        private void AddCallbacks(SceneObject area) =>
            area.Add<Behaviour>(
                isTrigger ? new TriggerCallbacks { listener = this } : new CollisionCallbacks { listener = this });

        private bool IsOwn(Behaviour sender) => sender.SceneObject == _collider?.SceneObject;

        private void HandleEnter(Behaviour sender, Collider3D other)
        {
            if (!CanCollider(other, other.IsTrigger))
            {
                return;
            }

            if (activation == Activation.OneTime)
            {
                SetEnabled(false);
                _callbacks?.listener = null;
            }
            else if (IsOwn(sender))
            {
                _ownItemCount++;
            }

            ReportArrival(other.Body);
        }

        private void HandleExit(Behaviour sender, Collider3D other)
        {
            if (!CanCollider(other, other.IsTrigger))
            {
                return;
            }

            if (IsOwn(sender) && _ownItemCount > 0)
            {
                _ownItemCount--;
            }

            ReportDeparture(other.Body);
        }
    }
}
