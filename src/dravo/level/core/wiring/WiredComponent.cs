namespace Dravo.Core;

/// <summary>The base of records with outputs: it stores the wires and keeps what firing them needs.</summary>
[Serializable]
public abstract class WiredComponent : BaseComponent
{
    [Persist]
    private LogicConnections? _connections;

    public override LogicConnections? Connections { get => _connections; set => _connections = value; }

    /// <summary>The arguments that the record was started with.</summary>
    protected InitArgs Args { get; private set; }

    protected LevelPlayer Player => Args.player;

    /// <summary>An override calls this first.</summary>
    public override void Start(InitArgs initData) => Args = initData;

    /// <summary>Sends a value along the wires of an output and gives the last target's answer.</summary>
    /// <exception cref="InvalidOperationException">The output is wired, but the record has not started yet.</exception>
    protected object? Fire(int output, object? value = null) => FireOutput(output, Args.components, value);

    /// <summary>Fires an output as a query, one wire at a time, and yields every target's answer.</summary>
    protected LogicConnections.InvokeEnumerator<BaseComponent> FireEach(int output) =>
        (_connections ?? new LogicConnections()).Invoke(this, output, null, Args.components);
}
