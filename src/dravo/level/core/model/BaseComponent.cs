namespace Dravo.Core;

/// <summary>
/// The record of one level component: its stored settings and its behaviour. Every run of a level restores fresh records, so
/// they may keep run-time state in fields. They get no frame hook: timed work goes to the level player's schedulers.
/// </summary>
[Serializable]
public abstract class BaseComponent : ILogicComponent
{
    /// <summary>Stored relative to the piece; from <see cref="Start"/> on, relative to <see cref="InitArgs.parentTr"/>.</summary>
    public Vector3 position;

    /// <summary>The template that the record instantiates, if it has one.</summary>
    public virtual Transform? PrefabReference => null;

    /// <summary>The outgoing wires. A record without outputs has none and ignores any that it is given.</summary>
    public virtual LogicConnections? Connections
    {
        get => null;
        set { }
    }

    /// <summary>Called right after the record is restored, before any record has started.</summary>
    public virtual void Load(in LevelPlayer.LoadArgs loadArgs)
    {
    }

    /// <summary>
    /// Creates the record's objects. Only its parent is sure to have started: work that needs other records belongs in a
    /// zero-length action on one of the physics-step schedulers.
    /// </summary>
    public abstract void Start(InitArgs initData);

    /// <summary>Called when the level is destroyed, in start order.</summary>
    public virtual void End()
    {
    }

    public virtual object? HandleInput(ILogicComponent? sender, int index, object? input) => this;

    /// <summary>
    /// Sends a value along the wires of one of <see cref="Connections"/>' outputs to the records of the piece, and gives the
    /// last target's answer; none when the output has no wire.
    /// </summary>
    /// <exception cref="InvalidOperationException">The output is wired, but the record has not started yet.</exception>
    protected object? FireOutput(int output, Dictionary<int, BaseComponent>? records, object? value = null)
    {
        if (Connections is not { } wires || !wires.GetConnections(output).MoveNext())
        {
            return null;
        }

        return wires.InvokeSimple(this, output, value, records
            ?? throw new InvalidOperationException($"{GetType()} cannot fire before it has started: give it a lower key."));
    }

    /// <summary>What a record, and any behaviour that it spawns, knows about the running level.</summary>
    public struct InitArgs
    {
        /// <summary>Every record of the same piece, by key.</summary>
        public Dictionary<int, BaseComponent> components;

        /// <summary>Where the record puts its objects: its parent's transform, or else the player's.</summary>
        public Transform parentTr;

        public LevelPlayer player;

        /// <summary>The record's place in the start order, counted over all pieces. Save keys are built from it.</summary>
        public int id;

        /// <summary>The record's key in its piece.</summary>
        public int componentId;

        /// <summary>The record under a key, or none when it is of another type. An unknown key throws.</summary>
        public readonly T? GetComponent<T>(int id)
            where T : class => components[id] as T;

        /// <summary>The record for which these arguments were made.</summary>
        public readonly T? GetOwnComponent<T>()
            where T : class => GetComponent<T>(componentId);
    }
}
