/*
 * Folds the solver's contacts between parts into one ContactPair for two fixtures, and tells both
 * sides when it begins, lasts and ends. Parts are registered by shape id, through which each
 * contact finds its fixtures. After a step, Collect records the contacts and sets ended pairs
 * aside, then SendEvents delivers the events and resets the pairs. The two must alternate: a
 * second Collect without SendEvents would still see the old WasSolved flags and add to old points
 * and impulses. Handlers run while the lists are walked, so none may cause a Collect.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Dravo.Engine;

/// <summary>Turns the solver's contacts between parts into events for pairs of colliders.</summary>
internal sealed class ContactTracker(Jitter2.World solver)
{
    /// <summary>A contact's usage mask tells in its upper four bits which of its points the solver used.</summary>
    private const int SolvedShift = 4;

    private readonly Dictionary<ulong, Fixture> _owners = [];
    private readonly Dictionary<(int, int), ContactPair> _pairsByKey = [];
    private readonly List<ContactPair> _pairs = [];
    private readonly List<ContactPair> _ended = [];
    private readonly Stack<ContactPair> _spare = new();
    private bool _reportsStays;

    public void Register(RigidBodyShape part, Fixture owner) => _owners.Add(part.ShapeId, owner);

    public void Unregister(RigidBodyShape part) => _owners.Remove(part.ShapeId);

    /// <summary>Has a body's contacts take the materials of their colliders; the solver knows only the body's.</summary>
    public void Watch(RigidBody body)
    {
        // The solver works out a first bounce before it tells of the contact, so it is asked for a full one, to be scaled down.
        body.Restitution = 1f;
        body.BeginCollide += MixMaterials;
    }

    public void Collect()
    {
        // Asked once a step, so that what Record gathers and what SendEvents delivers rest on the
        // same answer.
        _reportsStays = World.Current.Census.HasAny<ICollisionStayHandler3D>();
        foreach (ref ContactData contact in solver.RawData.ActiveContacts)
        {
            // A mask of 0b0000_0011 shifts to 0: the contact has points, but the solver used none,
            // so it does not count as touching.
            if (contact.UsageMask >> SolvedShift != 0)
            {
                Record(ref contact);
            }
        }

        // Closes the gaps in place and keeps the order: of A, B and C with B ended, C moves to
        // slot 1 and the last slot is cut off.
        int kept = 0;
        for (int i = 0; i < _pairs.Count; i++)
        {
            ContactPair pair = _pairs[i];
            if (pair.WasSolved || (!pair.IsVoid && pair.IsAsleep))
            {
                _pairs[kept++] = pair;
            }
            else
            {
                // A removed fixture keeps its id, so the key is still found here.
                _pairsByKey.Remove(KeyOf(pair.First, pair.Second));
                _ended.Add(pair);
            }
        }

        _pairs.RemoveRange(kept, _pairs.Count - kept);
    }

    public void SendEvents()
    {
        foreach (ContactPair pair in _ended)
        {
            Send<ICollisionHandler3D>(pair, static (handler, collision) => handler.OnCollisionExit(collision));
            // Goes back only after the handlers are done, since their Collision3D reads from the
            // pair. Its points and impulse were cleared at the previous SendEvents, so Begin need
            // not clear them.
            _spare.Push(pair);
        }

        _ended.Clear();
        foreach (ContactPair pair in _pairs)
        {
            if (pair.IsNew)
            {
                Send<ICollisionHandler3D>(pair, static (handler, collision) => handler.OnCollisionEnter(collision));
            }
            else if (pair.WasSolved && _reportsStays)
            {
                Send<ICollisionStayHandler3D>(pair, static (handler, collision) => handler.OnCollisionStay(collision));
            }

            pair.ForgetStep();
        }
    }

    /// <summary>
    /// The same for either order: ids 7 and 3 give (3, 7) both ways.
    /// </summary>
    private static (int, int) KeyOf(Fixture a, Fixture b) => (Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id));

    private static void Send<THandler>(ContactPair pair, Action<THandler, Collision3D> deliver)
        where THandler : class
    {
        // Tested once for both sides: if the first side's handler removes a collider, the second
        // side is still told.
        if (!pair.IsVoid)
        {
            (Audience ofFirst, Audience ofSecond) = (new Audience(pair.First), new Audience(pair.Second));
            ofFirst.Notify(new Collision3D(pair, isFirst: true), deliver);
            ofSecond.Notify(new Collision3D(pair, isFirst: false), deliver);
        }
    }

    /// <param name="sign">1 when the pair's first fixture is the contact's second body, which the normal pushes; else -1.</param>
    private static void RecordPoint(
        ContactPair pair, ref ContactData contact, ref ContactData.Contact point, int slot, float sign)
    {
        // Slot 2, for example, is told by bit 6 of the mask.
        if ((contact.UsageMask & (1u << (SolvedShift + slot))) != 0)
        {
            Vector3 impulse = point.Normal * point.Impulse + point.Tangent1 * point.TangentImpulse1
                + point.Tangent2 * point.TangentImpulse2;
            pair.Impulse += impulse * sign;
            pair.Points.Add(new ContactPoint3D(contact.Body1.Data.Position + point.RelativePosition1, point.Normal * sign));
        }
    }

    /// <summary>
    /// Rescales the first bounce by the ratio of wanted to present restitution. From 1 to 0.3 the
    /// share is 0.3; when the second body calls, 0.3 / 0.3 leaves the biases as they are.
    /// </summary>
    private void MixMaterials(Arbiter arbiter)
    {
        ref ContactData contact = ref arbiter.Handle.Data;
        (float friction, float bounciness) =
            PhysicsMaterial3D.Mix(_owners[contact.Key.Key1].Collider.Material, _owners[contact.Key.Key2].Collider.Material);

        // Both bodies tell of the contact, and the second finds it done.
        float share = contact.Restitution > 0f ? bounciness / contact.Restitution : 0f;
        contact.Contact0.Bias *= share;
        contact.Contact1.Bias *= share;
        contact.Contact2.Bias *= share;
        contact.Contact3.Bias *= share;
        (contact.Friction, contact.Restitution) = (friction, bounciness);
    }

    private void Record(ref ContactData contact)
    {
        (Fixture one, Fixture two) = (_owners[contact.Key.Key1], _owners[contact.Key.Key2]);
        if (!_pairsByKey.TryGetValue(KeyOf(one, two), out ContactPair? pair))
        {
            pair = _spare.TryPop(out ContactPair? spare) ? spare : new ContactPair();
            pair.Begin(one, two);
            _pairsByKey.Add(KeyOf(one, two), pair);
            _pairs.Add(pair);
        }

        pair.WasSolved = true;
        // Points and impulse are gathered only for a step whose event will be sent; otherwise the
        // flag alone keeps the pair alive.
        if (pair.IsNew || _reportsStays)
        {
            // Worked out for each contact, because another two parts of the same fixtures may come
            // in the opposite order.
            float sign = pair.First == two ? 1f : -1f;
            RecordPoint(pair, ref contact, ref contact.Contact0, 0, sign);
            RecordPoint(pair, ref contact, ref contact.Contact1, 1, sign);
            RecordPoint(pair, ref contact, ref contact.Contact2, 2, sign);
            RecordPoint(pair, ref contact, ref contact.Contact3, 3, sign);
        }
    }
}
