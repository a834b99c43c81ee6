namespace Dravo.Core;

/// <summary>
/// Nests a whole piece as one record. Its input n enters through the piece's own wires of output n; a record inside that is
/// wired to input n of key <see cref="Piece.InnerConnections.ID"/> fires its output n.
/// </summary>
public sealed class PieceComponent : ComponentDefinition<PieceComponent.Data>
{
    [Serializable]
    public sealed class Data : BaseComponent, IRotationOwner
    {
        public Piece piece = null!;
        public Quaternion rotation = Quaternion.Identity;

        [Persist]
        private LogicConnections? _connections;

        private Dictionary<int, BaseComponent> _components = [];

        public override LogicConnections? Connections { get => _connections; set => _connections = value; }

        public Quaternion Rotation { get => rotation; set => rotation = value; }

        public override void Load(in LevelPlayer.LoadArgs loadArgs) =>
            _components = loadArgs.levelPlayer.LoadComponents(loadArgs.operationGroup, piece);

        public override void Start(InitArgs initData)
        {
            _components.Add(Piece.InnerConnections.ID, new InputListener(initData, _connections));
            initData.player.InitComponents(piece, position, rotation, _components);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
            piece.Connections.InvokeSimple(sender, index, input, _components);
    }

    /// <summary>Stands inside a nested piece and passes what it is sent to the wires of the record that nests it.</summary>
    public sealed class InputListener(BaseComponent.InitArgs outer, LogicConnections? connections) : BaseComponent
    {
        /// <summary>The records of the outer piece.</summary>
        public Dictionary<int, BaseComponent> Components { get; } = outer.components;

        public override LogicConnections? Connections { get; set; } = connections;

        public override void Start(InitArgs initData)
        {
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
            Connections?.InvokeSimple(sender, index, input, Components);

        /// <summary>As <see cref="HandleInput"/>, but yields the answer of every outer target.</summary>
        public LogicConnections.InvokeEnumerator<BaseComponent> Invoke(ILogicComponent? sender, int index, object? input) =>
            (Connections ??= new LogicConnections()).Invoke(sender, index, input, Components);
    }
}
