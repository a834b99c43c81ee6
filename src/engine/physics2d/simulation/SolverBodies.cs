/*
 * Translates solver poses, in radians, to and from the engine's degrees, and wakes a body along
 * with whatever touches it or is jointed to it.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Dravo.Engine;

/// <summary>What the 2D solver's bodies lack.</summary>
internal static class SolverBodies
{
    public static PlanePose GetPose(this Body body) => new(body.Position.ToEngine(), body.Rotation * Maths.RadToDeg);

    public static Matrix3x2 GetFrame(this Body body)
    {
        // The first two rows are the turned axes: a quarter turn, R 0 and i 1, takes (1, 0) to (0,
        // 1).
        var frame = body.GetTransform();
        return new Matrix3x2(frame.q.R, frame.q.i, -frame.q.i, frame.q.R, frame.p.X, frame.p.Y);
    }

    public static void Teleport(this Body body, PlanePose pose)
    {
        // Comes before the move, while the contact list still names what touched the body at its
        // old place.
        body.WakeWithNeighbours();
        body.SetTransform(pose.Position.ToSolver(), pose.Angle * Maths.DegToRad);
    }

    /// <summary>The solver leaves a sleeper hanging in the air when its support goes.</summary>
    public static void WakeWithNeighbours(this Body body)
    {
        body.Awake = true;
        for (ContactEdge? edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            edge.Other.Awake = true;
        }

        for (var edge = body.JointList; edge is not null; edge = edge.Next)
        {
            edge.Other.Awake = true;
        }
    }
}
