/*
 * Moves the agent one frame at a time. Advance first lets KeepOnMesh settle the mesh and position,
 * then either follows the path or drifts by the velocity. Both ways end in MoveTo, which keeps
 * _position and the transform in step. While the agent drifts, TrimPath repairs a path it still
 * holds.
 */
namespace Dravo.Engine;

public sealed partial class NavAgent
{
    internal void Advance(float seconds)
    {
        KeepOnMesh();
        if (_mesh is null || seconds <= 0f)
        {
            return;
        }

        if (HasPath && !IsStopped)
        {
            FollowPath(seconds);
        }
        else if (_velocity != Vector3.Zero)
        {
            Drift(_mesh, seconds);
            TrimPath(_mesh);
        }
    }

    private void FollowPath(float seconds)
    {
        // Once the path ends or is dropped, Drift then brakes the agent instead of keeping its
        // speed.
        _isDriven = false;
        float left = MathF.Max(0f, RemainingDistance - StoppingDistance);
        // From v² = 2as, the highest speed that can still brake to zero in time: with acceleration
        // 20 and 0.1 left, 2 units a second.
        float speedToStopFrom = MathF.Sqrt(2f * Acceleration * left);
        float speed = MathF.Min(Maths.MoveTowards(_velocity.Length(), Speed, Acceleration * seconds), speedToStopFrom);
        float distance = MathF.Min(speed * seconds, left);

        Vector3 heading = WalkAlongPath(distance);
        if (heading != Vector3.Zero)
        {
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.Look(heading), TurnSpeed * seconds);
        }

        bool hasArrived = left - distance <= NavGrid.Tolerance;
        _velocity = hasArrived ? Vector3.Zero : heading * speed;
        if (hasArrived)
        {
            _path.Clear();
        }
    }

    /// <summary>Moves on by a distance, dropping the corners passed, and returns the direction of the last stretch.</summary>
    private Vector3 WalkAlongPath(float distance)
    {
        Vector3 heading = Vector3.Zero;
        while (distance > 0f && _path.Count > 1)
        {
            Vector3 stretch = _path[1] - _path[0];
            heading = stretch.Normalized;
            _path[0] = Vector3.MoveTowards(_path[0], _path[1], distance);
            // Subtracts the full stretch measured before the move, so a negative rest means the
            // agent stopped short of the corner. With 3 to go and a stretch of 2, the corner is
            // reached and 1 carries over.
            distance -= stretch.Length();
            if (distance >= 0f)
            {
                _path.RemoveAt(0);
            }
        }

        MoveTo(_path[0]);
        return heading;
    }

    private void Drift(NavMesh mesh, float seconds)
    {
        if (!_isDriven)
        {
            _velocity = Vector3.MoveTowards(_velocity, Vector3.Zero, Acceleration * seconds);
        }

        Vector2 move = _velocity.XZ * seconds;
        Vector2 reached = mesh.Grid.Slide(_position.XZ, move, AreaMask, CornerSlip, SlantSlip, mesh.Uncarved);
        // A wall changed the move, so the velocity becomes what was really covered; seconds is
        // above zero here.
        if (reached != _position.XZ + move)
        {
            _velocity = ((reached - _position.XZ) / seconds).ToXZ();
        }

        MoveTo(reached.ToXZ(mesh.Height));
    }

    /// <summary>Keeps the path of an agent that is steered from outside starting at its feet.</summary>
    private void TrimPath(NavMesh mesh)
    {
        if (!HasPath)
        {
            return;
        }

        _path[0] = _position;
        // Skips the next corner while the one after it is in plain sight; the last point is never
        // dropped.
        while (_path.Count > 2 && mesh.Grid.IsClear(_position.XZ, _path[2].XZ, AreaMask))
        {
            _path.RemoveAt(1);
        }

        if (_path.Count < 2 || !mesh.Grid.IsClear(_position.XZ, _path[1].XZ, AreaMask))
        {
            mesh.TryFindPath(_position, Destination, AreaMask, _path);
        }
    }
}
