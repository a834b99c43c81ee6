namespace Dravo.Core;

/// <summary>An authored set of component records under stable keys. A piece is a level, or is nested in one.</summary>
public partial class Piece : DataAsset
{
    [Persist]
    private LevelComponentMap? _components;

    [Persist]
    private LogicConnections _connections = new();

    public LevelComponentMap Components
    {
        get => _components ??= new LevelComponentMap();
        set => _components = value;
    }

    /// <summary>Where the inputs of a nested piece lead: input n enters through the wires of output n.</summary>
    public LogicConnections Connections => _connections;

    /// <summary>Always empty: a piece has no extent of its own.</summary>
    public Rect SelfRect => default;

    /// <inheritdoc cref="SelfRect"/>
    public Rect Rect => SelfRect;

    /// <summary>The stored records by key. Keys are never renumbered, and their order decides the start order.</summary>
    [Serializable]
    public sealed class LevelComponentMap : AutoIndexedMap<LevelComponentData>;

    /// <summary>Presents a piece's own wires as a record, so that they can be edited like any other's. Never started.</summary>
    public sealed class InnerConnections(Piece piece) : BaseComponent
    {
        /// <summary>The key under which the records of a nested piece reach the outside. No authored record has it.</summary>
        public const int ID = 400000000;

        public Piece piece = piece;

        public override LogicConnections? Connections
        {
            get => piece._connections;
            set => piece._connections = value ?? new LogicConnections();
        }

        public override void Start(InitArgs initData)
        {
        }
    }
}
