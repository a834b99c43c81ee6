/*
 * Joins two bodies, or one body and the world, by a point constraint and an angle constraint that
 * are made and removed together. The weld enters itself in the list of each body it holds, where
 * the bodies look it up to rule out collisions and to release it.
 */
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Dravo.Engine;

/// <summary>The solver's side of a <see cref="FixedJoint3D"/>. It holds the bodies as they stood when it was made.</summary>
internal sealed class Weld
{
    private readonly SolverBody _body;
    private readonly SolverBody? _connected;
    private readonly BallSocket _point;
    private readonly FixedAngle _angle;

    /// <param name="connected">None holds the body to the world.</param>
    public Weld(SolverBody body, SolverBody? connected, bool allowsCollision)
    {
        (_body, _connected, AllowsCollision) = (body, connected, allowsCollision);
        Jitter2.World solver = body.Solid.World;
        RigidBody other = connected?.Solid ?? solver.NullBody;
        _point = solver.CreateConstraint<BallSocket>(other, body.Solid);
        _point.Initialize(body.Solid.Position);
        _angle = solver.CreateConstraint<FixedAngle>(other, body.Solid);
        _angle.Initialize();
        _angle.Softness = Constraint.DefaultLinearSoftness;
        body.Welds.Add(this);
        connected?.Welds.Add(this);
        // Comes after the weld is listed, so that pairs are judged again with its collision rule
        // in force.
        body.InvalidateFixtures();
    }

    public bool AllowsCollision { get; }

    public bool IsReleased { get; private set; }

    /// <summary>
    /// An impulse of 3 over a step of 0.02 seconds is a force of 150.
    /// </summary>
    public Vector3 Force => (Vector3)_point.Impulse / Clock.FixedDeltaTime;

    public Vector3 Torque => -(Vector3)_angle.Impulse / Clock.FixedDeltaTime;

    public bool Holds(SolverBody body) => body == _body || body == _connected;

    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        _body.Solid.World.Remove(_point);
        _body.Solid.World.Remove(_angle);
        // SolverBody releases welds until its list is empty, so that loop ends only because each
        // release leaves the lists.
        _body.Welds.Remove(this);
        _connected?.Welds.Remove(this);
        _body.InvalidateFixtures();
    }
}
