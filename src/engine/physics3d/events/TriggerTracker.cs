/*
 * Keeps the overlaps of triggers up to date and turns their changes into enter, stay and exit
 * events. Fixtures report themselves through NoteMoved; Collect then tests each of them against
 * the trees, compares the result with its Overlaps and queues the differences, which SendEvents
 * delivers and clears. An overlap stands in the lists of both fixtures, so each change must be
 * made on both sides. Trigger parts stand in this class's own tree and solid parts in the one
 * passed in.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Dravo.Engine;

/// <summary>
/// Finds what enters and leaves the triggers, which the solver knows nothing of. Only fixtures that have moved or changed are
/// tested; the overlaps of all others stand.
/// </summary>
internal sealed class TriggerTracker(DynamicTree solids)
{
    private readonly List<Fixture> _moved = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly List<Fixture> _found = [];
    private readonly List<(Fixture, Fixture)> _exits = [];
    private readonly List<(Fixture, Fixture)> _enters = [];
    private readonly List<(Fixture, Fixture)> _stays = [];

    /// <summary>
    /// The filter turns down each pair, as this tree only answers queries.
    /// </summary>
    public DynamicTree Tree { get; } = new(static (_, _) => false);

    /// <summary>Takes a trigger out of the tree, so that its shape may change.</summary>
    public void Lift(Fixture trigger)
    {
        // Must run while the fixture still lists the parts that were placed; once the list is
        // rebuilt, the old ones could no longer be found and would stay in the tree.
        foreach (RigidBodyShape part in trigger.Parts)
        {
            Tree.RemoveProxy(part);
        }
    }

    public void Place(Fixture trigger)
    {
        foreach (RigidBodyShape part in trigger.Parts)
        {
            // The tree files a part by its box, so the box has to be brought up to date first.
            part.UpdateWorldBoundingBox();
            Tree.AddProxy(part, active: false);
        }
    }

    public void NoteMoved(Fixture fixture)
    {
        // The flag keeps a fixture that moves several times between two collections from being
        // listed and tested more than once.
        if (!fixture.AwaitsOverlapTest)
        {
            fixture.AwaitsOverlapTest = true;
            _moved.Add(fixture);
        }
    }

    /// <summary>Forgets a fixture and its overlaps without telling anyone.</summary>
    public void Remove(Fixture fixture)
    {
        if (fixture.IsTrigger)
        {
            Lift(fixture);
        }

        foreach (Fixture other in fixture.Overlaps)
        {
            other.Overlaps.Remove(fixture);
        }

        fixture.Overlaps.Clear();
    }

    public void Collect()
    {
        foreach (Fixture fixture in _moved)
        {
            // Cleared for removed fixtures too, which are then skipped, as Remove has already
            // undone their overlaps.
            fixture.AwaitsOverlapTest = false;
            if (!fixture.IsRemoved)
            {
                FindOverlaps(fixture);
                EndLostOverlaps(fixture);
                BeginNewOverlaps(fixture);
            }
        }

        _moved.Clear();
        if (World.Current.Census.HasAny<ITriggerStayHandler3D>())
        {
            CollectStays();
        }
    }

    /// <summary>Exits go first, so that who steps from one zone into the next ends up in the second.</summary>
    public void SendEvents()
    {
        Send<ITriggerHandler3D>(_exits, static (handler, other) => handler.OnTriggerExit(other));
        Send<ITriggerHandler3D>(_enters, static (handler, other) => handler.OnTriggerEnter(other));
        Send<ITriggerStayHandler3D>(_stays, static (handler, other) => handler.OnTriggerStay(other));
    }

    private static void Send<THandler>(List<(Fixture, Fixture)> pairs, Action<THandler, Collider3D> deliver)
        where THandler : class
    {
        foreach ((Fixture a, Fixture b) in pairs)
        {
            // An earlier handler may have taken a collider away; but once one side is told, so is the other.
            if (!a.IsRemoved && !b.IsRemoved)
            {
                (Audience ofA, Audience ofB) = (new Audience(a), new Audience(b));
                ofA.Notify(b.Collider, deliver);
                ofB.Notify(a.Collider, deliver);
            }
        }

        // Cleared only after the walk, so a handler must not cause anything to be queued in this
        // list.
        pairs.Clear();
    }

    private void FindOverlaps(Fixture fixture)
    {
        _found.Clear();
        foreach (RigidBodyShape part in fixture.Parts)
        {
            // Candidates are gathered anew for each part, while the found fixtures add up over all
            // parts.
            _candidates.Clear();
            Tree.Query(_candidates, part.WorldBoundingBox);
            // A solid looks only among triggers, since contacts between two solids come from the
            // solver.
            if (fixture.IsTrigger)
            {
                solids.Query(_candidates, part.WorldBoundingBox);
            }

            foreach (RigidBodyShape candidate in _candidates)
            {
                Fixture other = candidate.Owner;
                bool mayMeet = other != fixture && (fixture.IsMobile || other.IsMobile) && fixture.Meets(other);
                // The exact shape test is the costliest and comes last. A fixture already found
                // through another part is not tested again.
                if (mayMeet && !_found.Contains(other) && part.Overlaps(candidate))
                {
                    _found.Add(other);
                }
            }
        }
    }

    private void EndLostOverlaps(Fixture fixture)
    {
        // Runs backwards, so that removing an entry does not shift those still to be visited.
        for (int i = fixture.Overlaps.Count - 1; i >= 0; i--)
        {
            Fixture other = fixture.Overlaps[i];
            if (!_found.Contains(other))
            {
                fixture.Overlaps.RemoveAt(i);
                other.Overlaps.Remove(fixture);
                _exits.Add((fixture, other));
            }
        }
    }

    private void BeginNewOverlaps(Fixture fixture)
    {
        foreach (Fixture other in _found)
        {
            // If two fixtures both moved into each other, the first one's turn enters the overlap
            // on both sides, and the second one's turn finds it here and queues no second enter.
            if (!fixture.Overlaps.Contains(other))
            {
                fixture.Overlaps.Add(other);
                other.Overlaps.Add(fixture);
                _enters.Add((fixture, other));
            }
        }
    }

    private void CollectStays()
    {
        foreach (RigidBodyShape part in Tree.Proxies.Elements)
        {
            Fixture trigger = part.Owner;
            foreach (Fixture other in trigger.Overlaps)
            {
                // Two triggers list each other, so the lower id reports: of 4 and 9, only 4 does.
                // A solid is not in this tree, so its trigger reports.
                bool isItsTurn = !other.IsTrigger || trigger.Id < other.Id;
                // An overlap that began in this collection gets its enter only. The moved fixture
                // stands first in that entry and may be either of the two, hence both orders.
                if (isItsTurn && !_enters.Contains((trigger, other)) && !_enters.Contains((other, trigger)))
                {
                    _stays.Add((trigger, other));
                }
            }
        }
    }
}
