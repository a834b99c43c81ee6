using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Dravo.Engine;

/// <summary>
/// Turns what touches after each step into enter and exit events. It works on pairs of colliders, not on the solver's contacts,
/// so a collider of many pieces, or one that is rebuilt, still enters once and exits once.
/// </summary>
internal sealed class ContactTracker2D
{
    private readonly HashSet<ColliderPair2D> _found = [];
    private readonly HashSet<ColliderPair2D> _announced = [];
    private readonly Queue<ColliderPair2D> _entering = new();
    private readonly Queue<ColliderPair2D> _leaving = new();

    public void Collect(Simulation2D simulation)
    {
        _found.Clear();
        foreach (Collider2D collider in simulation.Colliders)
        {
            collider.Contacts.Clear();
            if (collider.IsTrigger)
            {
                CollectOverlaps(simulation, collider);
            }
        }

        ContactListHead head = simulation.Solver.ContactList;
        for (Contact contact = head.Next; contact != head; contact = contact.Next)
        {
            if (contact is { IsTouching: true, Enabled: true })
            {
                CollectPoints(contact);
            }
        }

        foreach (ColliderPair2D pair in _announced)
        {
            if (!_found.Contains(pair))
            {
                End(pair);
            }
        }
    }

    /// <summary>Ends all that a collider touches. The exits go out with the next events, never from inside the caller.</summary>
    public void Forget(Collider2D collider)
    {
        collider.Contacts.Clear();
        foreach (ColliderPair2D pair in _found)
        {
            if (pair.Includes(collider))
            {
                _found.Remove(pair);
                (pair.First == collider ? pair.Second : pair.First).ForgetContactsWith(collider);
                End(pair);
            }
        }
    }

    public void SendEvents()
    {
        SendExits();
        while (_entering.TryDequeue(out ColliderPair2D pair))
        {
            if (_found.Contains(pair) && _announced.Add(pair))
            {
                pair.Announce(began: true);
                SendExits();
            }
        }
    }

    private void SendExits()
    {
        while (_leaving.TryDequeue(out ColliderPair2D pair))
        {
            pair.Announce(began: false);
        }
    }

    private void End(ColliderPair2D pair)
    {
        if (_announced.Remove(pair))
        {
            _leaving.Enqueue(pair);
        }
    }

    private void Note(ColliderPair2D pair)
    {
        if (_found.Add(pair) && !_announced.Contains(pair))
        {
            _entering.Enqueue(pair);
        }
    }

    /// <summary>The solver's own sensors would miss kinematic bodies.</summary>
    private void CollectOverlaps(Simulation2D simulation, Collider2D trigger)
    {
        foreach (Collider2D other in simulation.Search.Near(trigger.Extent))
        {
            if (trigger.MovesAgainst(other) && simulation.MayMeet(trigger, other) && trigger.Overlaps(other))
            {
                Note(ColliderPair2D.Of(trigger, other, isTrigger: true));
            }
        }
    }

    private void CollectPoints(Contact contact)
    {
        Collider2D a = Collider2D.Of(contact.FixtureA);
        Collider2D b = Collider2D.Of(contact.FixtureB);
        contact.GetWorldManifold(out var towardB, out var points);
        for (int i = 0; i < contact.Manifold.PointCount; i++)
        {
            a.Contacts.Add(new ContactPoint2D(points[i].ToEngine(), -towardB.ToEngine(), b));
            b.Contacts.Add(new ContactPoint2D(points[i].ToEngine(), towardB.ToEngine(), a));
        }

        Note(ColliderPair2D.Of(a, b, isTrigger: false));
    }
}
