/*
 * Supplies scene builders, a ground filter and an event log to the 2D physics tests. Place makes a
 * parentless object around a collider and returns the collider; AddBody builds on it and adds the
 * body to the same object, and Listen attaches a Recorder to whichever object owns the given
 * behaviour.
 */
namespace Dravo.Tests.Physics;

/// <summary>Builds the small scenes that the 2D physics tests share.</summary>
public abstract class Physics2DTest : WorldTest
{
    /// <summary>
    /// Accepts normals within 45° of straight up (90°), so a floor passes and a vertical wall, at
    /// 0° or 180°, does not.
    /// </summary>
    protected static readonly ContactFilter2D Ground = new()
    {
        Normals = NormalFilter2D.InsideRange,
        MinNormalAngle = 45f,
        MaxNormalAngle = 135f,
    };

    protected static T Place<T>(float x, float y, T collider)
        where T : Collider2D => new SceneObject("collider", null, new Transform { LocalPosition = new(x, y, 0f) }).Add(collider);

    /// <summary>A wide floor whose top is at height 0.</summary>
    protected static BoxCollider2D AddFloor() => Place(0f, -0.5f, new BoxCollider2D { Size = new(40f, 1f) });

    protected static Body2D AddBody(float x, float y, BodyType2D type = BodyType2D.Dynamic, Collider2D? collider = null) =>
        Place(x, y, collider ?? new BoxCollider2D()).SceneObject.Add(new Body2D { Type = type });

    protected static Recorder Listen(Behaviour behaviour) => behaviour.SceneObject.Add<Recorder>();

    protected sealed class Recorder : Behaviour, ICollisionHandler2D, ITriggerHandler2D, IJointBreakHandler2D
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// Keeps its value after the contact ends, and holds the default until the first hit.
        /// </summary>
        public Collision2D LastHit { get; private set; }

        public Action<Collider2D>? OnEnter { get; set; }

        public void OnCollisionEnter(Collision2D collision)
        {
            Events.Add("hit");
            LastHit = collision;
        }

        public void OnCollisionExit(Collision2D collision) => Events.Add("part");

        public void OnTriggerEnter(Collider2D other)
        {
            // Logged before the callback runs, so an exit that the callback causes is listed after
            // its enter.
            Events.Add("enter");
            OnEnter?.Invoke(other);
        }

        public void OnTriggerExit(Collider2D other) => Events.Add("exit");

        public void OnJointBreak(Joint2D joint) => Events.Add("break");
    }
}
