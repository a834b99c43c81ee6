namespace Dravo.Core;

/// <summary>
/// The outgoing wires of a record or a piece. Firing an output calls its targets in list order and gives the last answer, so
/// an output also serves as a query.
/// </summary>
[Serializable]
public sealed class LogicConnections
{
    [Persist]
    private List<LogicConnection> _connections = [];

    public List<LogicConnection> List => _connections;

    /// <summary>Appends the wire, unless an equal one is there already.</summary>
    public bool AddConnection(LogicConnection connection)
    {
        if (_connections.Contains(connection))
        {
            return false;
        }

        _connections.Add(connection);
        return true;
    }

    public bool RemoveConnection(LogicConnection connection) => _connections.Remove(connection);

    public int IndexOf(LogicConnection connection) => _connections.IndexOf(connection);

    /// <summary>The wires of output <paramref name="id"/>.</summary>
    public Enumerator GetConnections(int id) => new(this, id);

    public int GetConnectionCount(int id)
    {
        int count = 0;
        foreach (LogicConnection _ in GetConnections(id))
        {
            count++;
        }

        return count;
    }

    /// <summary>Fires output <paramref name="id"/> and gives the last target's answer; none when it has no wire.</summary>
    public object? InvokeSimple<T>(ILogicComponent? sender, int id, object? parameter, Dictionary<int, T> allComponents)
        where T : class
    {
        object? last = null;
        foreach (object? answer in Invoke(sender, id, parameter, allComponents))
        {
            last = answer;
        }

        return last;
    }

    /// <summary>
    /// Fires output <paramref name="id"/> lazily: each step of the result calls one target and yields its answer.
    /// </summary>
    public InvokeEnumerator<T> Invoke<T>(ILogicComponent? sender, int id, object? parameter, Dictionary<int, T> allComponents)
        where T : class => new(GetConnections(id), sender, parameter, allComponents);

    /// <summary>Walks the wires of one output. Wires that are added on the way are reached too.</summary>
    public struct Enumerator(LogicConnections owner, int output)
    {
        private int _index = -1;

        public readonly LogicConnection Current => owner._connections[_index];

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++_index < owner._connections.Count)
            {
                if (Current.output == output)
                {
                    return true;
                }
            }

            return false;
        }

        public void Reset() => _index = -1;
    }

    /// <summary>Calls the targets of one output, one at each step.</summary>
    public struct InvokeEnumerator<T>(Enumerator wires, ILogicComponent? sender, object? parameter, Dictionary<int, T> components)
        where T : class
    {
        private Enumerator _wires = wires;

        /// <summary>The answer of the target called last.</summary>
        public object? Current { get; private set; }

        public readonly InvokeEnumerator<T> GetEnumerator() => this;

        public bool MoveNext()
        {
            if (!_wires.MoveNext())
            {
                return false;
            }

            LogicConnection wire = _wires.Current;
            Current = ((ILogicComponent)components[wire.target]).HandleInput(sender, wire.input, parameter);
            return true;
        }

        public void Reset()
        {
            _wires.Reset();
            Current = null;
        }
    }
}
