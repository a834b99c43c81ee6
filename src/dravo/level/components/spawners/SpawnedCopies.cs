namespace Dravo.Core.Components;

/// <summary>
/// What the spawners of several copies share: making each copy, leading its outputs to the spawner's own wires, counting
/// the events of relays that fire once for all copies, and handing the copies to a mover one after another.
/// </summary>
public sealed class SpawnedCopies
{
    private int[] _eventCounts = [];
    private int? _firstCopy;

    /// <summary>A relay of one output of the copies of one template to an output of the spawner.</summary>
    public interface IRelay
    {
        /// <summary>The index of the template.</summary>
        int Template { get; }

        int CopyOutput { get; }

        /// <summary>The spawner's output, and the input at which counted events arrive.</summary>
        int Slot { get; }

        /// <summary>Relays once, when as many events have come as there are copies, instead of at every event.</summary>
        bool IsCounted { get; }
    }

    /// <summary>An inactive copy of a template under a parent, at a pose in the parent's unscaled frame.</summary>
    public static Behaviour Make(Behaviour template, Pose pose, Transform parent)
    {
        Behaviour copy = template.Instantiate(parent);
        copy.Transform.LocalPose = pose with { Position = pose.Position / parent.LocalScale };
        copy.SceneObject.IsActive = false;
        return copy;
    }

    /// <summary>
    /// Leads the outputs of a copy of template <paramref name="template"/> that its relays name: straight to the wires of the
    /// relay's slot, or, for a counted relay, back to the spawner's input of that slot.
    /// </summary>
    public void WireRelays<TRelay>(ReadOnlySpan<TRelay> relays, ILogicComponent copy, int template, LogicConnections wires,
        int spawnerKey)
        where TRelay : struct, IRelay
    {
        for (int i = 0; i < relays.Length; i++)
        {
            TRelay relay = relays[i];
            if (relay.Template != template || wires.GetConnectionCount(relay.Slot) == 0)
            {
                continue;
            }

            LogicConnections copyWires = copy.Connections ??= new LogicConnections();
            if (relay.IsCounted)
            {
                if (_eventCounts.Length == 0)
                {
                    _eventCounts = new int[relays.Length];
                }

                _eventCounts[i]++;
                copyWires.AddConnection(new LogicConnection(relay.CopyOutput, spawnerKey, relay.Slot));
                continue;
            }

            foreach (LogicConnection wire in wires.GetConnections(relay.Slot))
            {
                copyWires.AddConnection(wire with { output = relay.CopyOutput });
            }
        }
    }

    /// <summary>The index of the first relay of the slot, or -1.</summary>
    public static int IndexOf<TRelay>(ReadOnlySpan<TRelay> relays, int slotId)
        where TRelay : struct, IRelay
    {
        for (int i = 0; i < relays.Length; i++)
        {
            if (relays[i].Slot == slotId)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Counts one event that came back at a slot; true once every copy has sent one.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No counted relay is wired to the slot.</exception>
    public bool CountEvent<TRelay>(ReadOnlySpan<TRelay> relays, int slotId)
        where TRelay : struct, IRelay
    {
        int relay = IndexOf(relays, slotId);
        return relay >= 0 && relay < _eventCounts.Length
            ? --_eventCounts[relay] == 0
            : throw new ArgumentOutOfRangeException(nameof(slotId), slotId, "No counted relay is wired to this input.");
    }

    /// <summary>
    /// Hands copy <paramref name="index"/> of <paramref name="count"/> to a mover, spread over <paramref name="spread"/> of its
    /// path, and counted from where the first copy has got to when <paramref name="relativeToFirst"/> is set.
    /// </summary>
    public void HandTo(IMovementModule mover, int index, int count, float offset, float spread, bool relativeToFirst,
        Body2D? body)
    {
        float place = offset + (spread * index / count);
        if (relativeToFirst && _firstCopy is { } first)
        {
            place += mover.GetNormalizedTime(first);
        }

        int id = mover.AddBody(body, place - MathF.Floor(place));
        if (index == 0)
        {
            _firstCopy = id;
        }

        mover.SetSpeed(id, 1f);
    }
}
