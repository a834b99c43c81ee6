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

        public bool Overlaps(RigidBodyShape other) =>
            NarrowPhase.Overlap(part, other, part.FrameRotation, other.FrameRotation, part.FramePosition, other.FramePosition);
    }
}
