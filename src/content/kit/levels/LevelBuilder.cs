using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Content.Kit;

/// <summary>
/// Writes a level, or a piece to nest in one, as a list of records. Keys are written out because records start in key order and
/// saved progress is filed by that order: once a level has shipped, add only at the end.
/// </summary>
public sealed class LevelBuilder(string name)
{
    private readonly SortedDictionary<int, LevelEntry> _entries = [];
    private readonly List<LogicConnection> _inputs = [];

    /// <summary>What the level's decorations, platforms and tile maps are drawn with.</summary>
    public DecorationSet? Decoration { get; init; }

    /// <summary>The level's own setup, if the default will not do.</summary>
    public GameSetup? Setup { get; init; }

    /// <summary>Adds a record of the component in which its type is declared.</summary>
    public LevelEntry Add(int key, BaseComponent record) => Add(key, record, record.GetType().DeclaringType);

    /// <summary>Adds a record of a component that borrows another's record type.</summary>
    public LevelEntry Add<TDefinition>(int key, BaseComponent record)
        where TDefinition : ComponentDefinition => Add(key, record, typeof(TDefinition));

    /// <summary>Adds a spawner of one copy of a template.</summary>
    public LevelEntry Spawn(int key, SceneObject template) => Spawn(key, template.Transform);

    /// <inheritdoc cref="Spawn(int, SceneObject)"/>
    public LevelEntry Spawn(int key, Behaviour template) => Add(key, new PrefabSpawnerComponent.Data { res = template });

    /// <summary>Adds a whole piece as one record.</summary>
    public LevelEntry Nest(int key, Piece piece) => Add(key, new PieceComponent.Data { piece = piece });

    /// <summary>Leads an input of the piece, once it is nested, to one of its records.</summary>
    public void WireIn(int pieceInput, ElementReference target, int input) =>
        _inputs.Add(new LogicConnection(pieceInput, target, input));

    public Piece BuildPiece() => Finish(new Piece());

    public Level Build() => Build<Level>();

    /// <summary>Builds a kind of level that names a player of its own.</summary>
    public T Build<T>()
        where T : Level, new()
    {
        var level =
            new T { decorationSet = Decoration is null ? null : new AssetReferenceDecorSet(Assets.AddressOf(Decoration)) };
        if (Setup is not null)
        {
            level.GameSetup = Setup;
        }

        return Finish(level);
    }

    private LevelEntry Add(int key, BaseComponent record, Type? definitionType)
    {
        string label = $"{name}, record {key} ({record.GetType().FullName})";
        if (key is < 0 or Piece.InnerConnections.ID || _entries.ContainsKey(key))
        {
            throw new ArgumentException($"{label}: the key is negative, reserved or already taken.", nameof(key));
        }

        if (DefinitionOf(definitionType) is not { } definition || definition.DataType != record.GetType())
        {
            throw new ArgumentException(
                $"{label}: {definitionType?.Name ?? "nothing"} does not define such records.", nameof(record));
        }

        return _entries[key] = new LevelEntry(label, key, definition, record);
    }

    private static ComponentDefinition? DefinitionOf(Type? type) =>
        type is { IsAbstract: false } && type.IsSubclassOf(typeof(ComponentDefinition))
            ? Shared.Once(() => DataAsset.Create(type.Name, (ComponentDefinition)Activator.CreateInstance(type)!), type)
            : null;

    private T Finish<T>(T piece)
        where T : Piece
    {
        foreach (LevelEntry entry in _entries.Values)
        {
            piece.Components.Put(entry.Key, entry.Store());
        }

        piece.Connections.List.AddRange(_inputs);
        return DataAsset.Create(name, piece);
    }
}
