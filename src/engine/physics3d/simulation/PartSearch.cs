using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dravo.Engine;

/// <summary>What the searches through the solids' and the triggers' trees share.</summary>
internal static class PartSearch
{
    extension(RigidBodyShape part)
    {
        public Fixture Owner => ((IFixturePart)part).Fixture;

        public JVector FramePosition => part.RigidBody?.Position ?? JVector.Zero;

        public JQuaternion FrameRotation => part.RigidBody?.Orientation ?? JQuaternion.Identity;

        /// <summary>Always asks the same way round, so that a grazing pair gets one answer whichever of the two moved.</summary>
        public bool Overlaps(RigidBodyShape other)
        {
            (RigidBodyShape a, RigidBodyShape b) = part.ShapeId < other.ShapeId ? (part, other) : (other, part);
            return NarrowPhase.Overlap(a, b, a.FrameRotation, b.FrameRotation, a.FramePosition, b.FramePosition);
        }
    }
}
