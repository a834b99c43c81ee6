/*
 * Gives two touching colliders one identity and tells both sides when the touch begins or ends.
 * ContactTracker2D keeps these values in hash sets, so equality must not depend on which collider
 * was met first; the order by id sees to that. An announcement goes to each collider's own object
 * and then to the object of the body that carries it.
 */
namespace Dravo.Engine;

/// <summary>Two colliders that touch, the older one first.</summary>
internal readonly record struct ColliderPair2D(Collider2D First, Collider2D Second, bool IsTrigger)
{
    /// <summary>
    /// Ids 7 and 3 give (3, 7) from either argument order. IsTrigger counts in equality too, so a
    /// solid touch and a trigger overlap of the same two are different pairs.
    /// </summary>
    public static ColliderPair2D Of(Collider2D a, Collider2D b, bool isTrigger) =>
        a.InstanceId < b.InstanceId ? new ColliderPair2D(a, b, isTrigger) : new ColliderPair2D(b, a, isTrigger);

    public bool Includes(Collider2D collider) => First == collider || Second == collider;

    /// <summary>Tells both sides that the two began or ceased to touch.</summary>
    public void Announce(bool began)
    {
        // Both are described first, because a handler may take either collider out of the world.
        Collision2D forFirst = First.DescribeCollision(Second);
        Collision2D forSecond = Second.DescribeCollision(First);
        Tell(forFirst, began);
        Tell(forSecond, began);
    }

    private void Tell(Collision2D collision, bool began)
    {
        SceneObject own = collision.Own.SceneObject;
        // Looked up before this side's handlers run. When body and collider share an object, that
        // object hears the event once.
        SceneObject? carrier = collision.Own.Body?.SceneObject;
        Tell(own, collision, began);
        if (carrier is not null && carrier != own)
        {
            Tell(carrier, collision, began);
        }
    }

    private void Tell(SceneObject target, Collision2D collision, bool began)
    {
        if (IsTrigger)
        {
            target.Notify<ITriggerHandler2D, Collider2D>(
                collision.Other,
                began
                    ? static (handler, other) => handler.OnTriggerEnter(other)
                    : static (handler, other) => handler.OnTriggerExit(other));
        }
        else
        {
            target.Notify<ICollisionHandler2D, Collision2D>(
                collision,
                began
                    ? static (handler, hit) => handler.OnCollisionEnter(hit)
                    : static (handler, hit) => handler.OnCollisionExit(hit));
        }
    }
}
