namespace Dravo.Core.Components;

public sealed partial class PoseToPoseMovementComponent
{
    /// <summary>One moved body: the pose it is moving to, and where and when the move began.</summary>
    public struct MovingObject(Body2D? body)
    {
        /// <summary>None when the answer was not a 2D body; such an entry is skipped.</summary>
        public Body2D? body = body;

        /// <summary>Negative for none.</summary>
        public int targetIndex = -1;

        public Pose startPose = body.Exists() ? new Pose(body.Position, body.Rotation) : default;

        /// <summary>The physics clock when the move began.</summary>
        public float startTime;

        /// <summary>The mover has driven the body.</summary>
        public bool updated;

        public void StartMoving(int target)
        {
            startPose = new Pose(body!.Position, body.Rotation);
            targetIndex = target;
            startTime = Clock.FixedTime;
        }

        /// <summary>
        /// Sets the velocities that take the body to a world pose within one step, turning by the plain difference.
        /// </summary>
        public void MoveToPose(Pose world)
        {
            body!.Velocity = (world.position - body.Position) / Clock.FixedDeltaTime;
            body.AngularVelocity = (world.angle - body.Rotation) / Clock.FixedDeltaTime;
            updated = true;
        }

        /// <summary>A kinematic move, for the end of the step.</summary>
        public readonly void SetPose(Pose world)
        {
            body!.MoveTo(world.position);
            body.TurnTo(world.angle);
        }

        /// <summary>Places the body's transform at once.</summary>
        public readonly void SetPoseForced(Pose world)
        {
            body?.Transform.Position = new Vector3(world.position, 0f);
            body?.Transform.Rotation = Rotations.About(Vector3.UnitZ, world.angle);
        }

        public void MoveImmediate(Pose world)
        {
            if (body.Exists())
            {
                SetPose(world);
                (targetIndex, updated) = (-1, false);
            }
        }

        /// <summary>Leaves <see cref="updated"/> as it is.</summary>
        public void Stop()
        {
            targetIndex = -1;
            (body!.Velocity, body.AngularVelocity) = (Vector2.Zero, 0f);
        }
    }
}
