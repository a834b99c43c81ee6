using Dravo.Character3D;

namespace Dravo.Runner;

public sealed partial class RoadRunnerCharacter
{
    /// <summary>What the runner moves: a rigid character body, or a capsule.</summary>
    public interface IBody
    {
        Vector3 Position { get; set; }

        Quaternion Rotation { get; }

        Vector3 Velocity { get; set; }

        bool UseGravity { get; set; }

        bool OnGround { get; }

        Vector3 GroundNormal { get; }

        /// <summary>The runner is to be moved once a physics step, not once a frame.</summary>
        bool RequiredFixedUpdate { get; }

        /// <summary>Steers toward a world position with at most <paramref name="maxForce"/>.</summary>
        void MoveTo(Vector3 offset, float maxForce);

        void RotateTo(Quaternion target, float maxTorque);

        void Look(Quaternion rotation);

        void Stop();
    }

    /// <summary>A rigid character body, moved by forces in the physics step.</summary>
    public sealed class CharacterBodyWrapper(CharacterBody body) : IBody
    {
        private readonly CharacterBody _body = body;

        public Vector3 Position { get => _body.Rigidbody.Position; set => _body.Rigidbody.Position = value; }

        public Quaternion Rotation => _body.Rigidbody.Rotation;

        public Vector3 Velocity { get => _body.Rigidbody.Velocity; set => _body.Rigidbody.Velocity = value; }

        public bool UseGravity { get => _body.Rigidbody.UseGravity; set => _body.Rigidbody.UseGravity = value; }

        public bool OnGround => _body.OnGround;

        public Vector3 GroundNormal => _body.GroundNormal;

        public bool RequiredFixedUpdate => true;

        public void MoveTo(Vector3 offset, float maxForce) =>
            _body.MoveTo(offset, maxForce, _body.OnGround ? _body.GroundNormal : Vector3.UnitY);

        public void RotateTo(Quaternion target, float maxTorque) => _body.RotateTo(target);

        public void Look(Quaternion rotation) => _body.RotateTo(rotation);

        public void Stop() => _body.Rigidbody.Velocity = _body.Rigidbody.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// A capsule, moved once a frame. It steers only level: its height is left to the ground and to gravity. A velocity that
    /// is set changes the next move, once.
    /// </summary>
    public sealed class CharacterControllerWrapper(CapsuleMover controller) : IBody
    {
        private readonly CapsuleMover _controller = controller;
        private Vector3 _velocityDelta;
        private bool _useGravity = true;

        public Vector3 Position { get => _controller.Transform.Position; set => _controller.Transform.Position = value; }

        public Quaternion Rotation => _controller.Transform.Rotation;

        public Vector3 Velocity
        {
            get => _controller.Velocity + _velocityDelta;
            set => _velocityDelta = value - _controller.Velocity;
        }

        public bool UseGravity { get => _useGravity; set => _useGravity = value; }

        public bool OnGround => _controller.IsGrounded;

        public Vector3 GroundNormal => Vector3.UnitY;

        public bool RequiredFixedUpdate => false;

        public void MoveTo(Vector3 offset, float maxForce)
        {
            float dt = Clock.DeltaTime;
            if (dt > 0f)
            {
                Vector3 position = _controller.Transform.Position, velocity = _controller.Velocity;
                Vector3 force = new Vector3(
                    (((offset.X - position.X) / dt) - velocity.X) / dt,
                    0f,
                    (((offset.Z - position.Z) / dt) - velocity.Z) / dt).ClampLength(maxForce);
                float fall = velocity.Y + (!_controller.IsGrounded && _useGravity ? Physics3D.Gravity.Y * dt : 0f);
                _controller.Move(dt * ((dt * force) + (velocity with { Y = fall }) + _velocityDelta));
            }

            _velocityDelta = Vector3.Zero;
        }

        public void RotateTo(Quaternion target, float maxTorque) => _controller.Transform.Rotation = target;

        public void Look(Quaternion rotation) => _controller.Transform.Rotation = rotation;

        public void Stop()
        {
        }
    }
}
