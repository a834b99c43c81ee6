namespace Dravo.Core.Components;

/// <summary>Turns 2D contacts, of an area of its own and of bodies that it watches, into signals.</summary>
public sealed class ColliderComponent : ComponentDefinition<ColliderComponent.Data>
{
    /// <summary>Which kind of the other collider counts.</summary>
    public enum FilterMode
    {
        AcceptCollider,
        AcceptTrigger,
        AcceptAny,
    }

    /// <summary>Which of the accepted contacts are reported.</summary>
    public enum Activation
    {
        /// <summary>Every one.</summary>
        None,

        /// <summary>The first arrival, which disables the own collider.</summary>
        OneTime,

        /// <summary>The first of a group to arrive and the last to leave.</summary>
        CumulativeEnterExit,
    }

    /// <summary>A polygon that has yet to be given its corners.</summary>
    public static Collider2DShape DefaultShape => default;

    /// <summary>The inputs, which are also those of <see cref="Collider3DComponent"/>.</summary>
    public static class In
    {
        public const int Enable = 0;
        public const int Disable = 1;
        public const int SetLayer = 2;
        public const int SetLayerMask = 3;
    }

    /// <summary>The outputs, which are also those of <see cref="Collider3DComponent"/>.</summary>
    public static class Out
    {
        /// <summary>Carries the other collider's body, if it has one; so does <see cref="Left"/>.</summary>
        public const int Entered = 0;
        public const int Left = 1;

        /// <summary>Asks, at the first physics step, for bodies whose collisions are to be reported too.</summary>
        public const int WatchedBodies = 2;
    }

    [Serializable]
    public sealed class Data : ColliderComponentData, Trigger2DListener, Collision2DListerner
    {
        public Collider2DShape shape = DefaultShape;
        public PhysicsMaterial2D? material;

        /// <summary>For authoring tools; the running component uses the points of <see cref="shape"/>.</summary>
        public Vector2[]? points;

        private bool _enterEnabled;
        private bool _exitEnabled;

        public Vector2[]? Points { get => points; set => points = value; }

        /// <summary>The own collider; none before the start, or for the shape <see cref="Collider2DShape.None"/>.</summary>
        public Collider2D? Collider { get; private set; }

        public bool IsEmpty() => Array.TrueForAll(shape.points ?? [], point => IsAtOrigin(point.ToXY()));

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (shape.shape != Collider2DShape.Shape.None && shape.AddCollider(CreateArea("trigger")) is { } collider)
            {
                (Collider, collider.IsTrigger, collider.Material) = (collider, isTrigger, material);
                AddCallbacks(collider.SceneObject);
            }

            SetEnabled(!Disabled);
        }

        void Trigger2DListener.OnTriggerEnter2D(Trigger2DCallbacks sender, Collider2D collider) => HandleEnter(collider);

        void Trigger2DListener.OnTriggerExit2D(Trigger2DCallbacks sender, Collider2D collider) => HandleExit(collider);

        void Collision2DListerner.OnCollisionEnter2D(Collision2DCallbacks sender, Collision2D collision) =>
            HandleEnter(collision.Other);

        void Collision2DListerner.OnCollisionExit2D(Collision2DCallbacks sender, Collision2D collision) =>
            HandleExit(collision.Other);

        private protected override void SetEnabled(bool enabled)
        {
            _enterEnabled = _exitEnabled = enabled;
            Collider?.Enabled = enabled;
            if (!enabled)
            {
                ItemCount = 0;
            }
        }

        private protected override void Watch(object? answer) =>
            (answer as Body2D)?.SceneObject.Add(new Collision2DCallbacks { listener = this });

        private void AddCallbacks(SceneObject area) =>
            area.Add<Behaviour>(
                isTrigger ? new Trigger2DCallbacks { listener = this } : new Collision2DCallbacks { listener = this });

        private void HandleEnter(Collider2D other)
        {
            if (!_enterEnabled || !CanCollider(other, other.IsTrigger))
            {
                return;
            }

            if (activation == Activation.OneTime)
            {
                _enterEnabled = false;
                Collider?.Enabled = false;
            }

            ReportArrival(other.Body);
        }

        private void HandleExit(Collider2D other)
        {
            if (_exitEnabled && CanCollider(other, other.IsTrigger))
            {
                _exitEnabled = activation != Activation.OneTime;
                ReportDeparture(other.Body);
            }
        }
    }
}
