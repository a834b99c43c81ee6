/*
 * Turns physics callbacks into short text entries, kept in the order of arrival, so that a test
 * can compare a whole sequence of events with one string. Take joins and clears the entries, so
 * each call covers only what came since the one before.
 */
namespace Dravo.Tests.Physics;

/// <summary>Writes down the events of its object as "enter floor", "hit floor" and so on.</summary>
internal sealed class Listener3D : Behaviour, ITriggerHandler3D, ICollisionHandler3D, IJointBreakHandler3D, IMoverHitHandler
{
    private readonly List<string> _heard = [];

    public Action<Collider3D>? WhenEntered { get; set; }

    public Action<Collision3D>? WhenHit { get; set; }

    /// <summary>What was heard since the last call.</summary>
    public string Take()
    {
        string heard = string.Join(", ", _heard);
        _heard.Clear();
        return heard;
    }

    public void OnTriggerEnter(Collider3D other)
    {
        // The entry is written before the callback runs, so it is kept even if the callback
        // destroys this object.
        _heard.Add($"enter {other.Name}");
        WhenEntered?.Invoke(other);
    }

    public void OnTriggerExit(Collider3D other) => _heard.Add($"exit {other.Name}");

    public void OnCollisionEnter(Collision3D collision)
    {
        _heard.Add($"hit {collision.Other.Name}");
        WhenHit?.Invoke(collision);
    }

    public void OnCollisionExit(Collision3D collision) => _heard.Add($"leave {collision.Other.Name}");

    /// <summary>
    /// The force is rounded to a whole number, so 12.3 reads as "break 12".
    /// </summary>
    public void OnJointBreak(FixedJoint3D joint, float force) => _heard.Add($"break {force:0}");

    public void OnMoverHit(RayHit3D hit) => _heard.Add($"bump {hit.Collider.Name}");
}
