using System.Globalization;

namespace Dravo.Core;

// The start order numbers the records, and saved progress is filed under those numbers: it must never change.
public partial class LevelPlayer
{
    private List<BaseComponent> _components = [];

    /// <summary>
    /// Every started record of every piece, in start order: a record's index is its <see cref="BaseComponent.InitArgs.id"/>.
    /// </summary>
    public IReadOnlyList<BaseComponent> AllComponents => _components;

    /// <summary>The started records that have state to save, by their place in the start order.</summary>
    public Dictionary<int, BaseComponent> GameState => _components.Index().Where(entry => entry.Item is ISaveable).ToDictionary();

    /// <summary>The started records of a type, in start order.</summary>
    public ComponentEnumerator<T> AllComponentsOfType<T>()
        where T : class => new(_components);

    /// <summary>
    /// The record that registered an object with the <see cref="StateManager"/>, if it is a <typeparamref name="T"/>.
    /// </summary>
    public T? GetOwner<T>(SceneObject? sceneObject)
        where T : class
    {
        LevelStateManager.Key key = LevelStateManager.GetKey(sceneObject);
        return key == LevelStateManager.Key.None ? null : _components[key.owner] as T;
    }

    /// <summary>Starts the level's records where the player stands, and moves the player itself to the origin.</summary>
    public void InitComponents()
    {
        if (level is null)
        {
            return;
        }

        _components = [];
        Vector3 offset = Transform.Position;
        Transform.Position = Vector3.Zero;
        InitComponents(level, offset, Quaternion.Identity, RootComponents);
    }

    /// <summary>Starts the records of one piece in key order, except that a parent goes before its children.</summary>
    public void InitComponents(Piece root, Vector3 offset, Quaternion rotation, Dictionary<int, BaseComponent> records)
    {
        BasicPool<ExposedList<bool>> pool = World.Local<Shared>().StartedFlags;
        ExposedList<bool> started = pool.Get();
        started.SetCountFast(root.Components.Capacity);
        started.AsSpan().Clear();

        var piece = new StartParams(records, started.array, new Pose(offset, rotation));
        foreach (int key in root.Components.GetKeyEnumerator())
        {
            StartElement(key, piece);
        }

        pool.Release(started);
    }

    private static void PlaceInPiece(BaseComponent record, Pose piece)
    {
        record.position = piece.TransformPoint(record.position);
        if (record is IRotationOwner owner)
        {
            owner.Rotation = piece.Rotation * owner.Rotation;
        }
    }

    private void StartElement(int key, in StartParams piece)
    {
        if (piece.Started[key])
        {
            return;
        }

        piece.Started[key] = true;
        BaseComponent record = piece.Records[key];
        Transform? parent = StartParent(record, piece);
        if (parent is null)
        {
            PlaceInPiece(record, piece.Pose);
        }

        var args = new BaseComponent.InitArgs
        {
            components = piece.Records,
            parentTr = parent ?? Transform,
            player = this,
            id = _components.Count,
            componentId = key,
        };
        _components.Add(record);

        try
        {
            record.Start(args);
        }
        catch (Exception exception)
        {
            Log.Error(string.Create(
                CultureInfo.InvariantCulture,
                $"Exception on component start ({record.GetType().FullName} id: {key} pos:{record.position})"));
            Log.Exception(exception);
            throw;
        }
    }

    /// <summary>Starts the record's parent, if it has one, and gives the transform that the parent offers.</summary>
    private Transform? StartParent(BaseComponent record, in StartParams piece)
    {
        if (record is not IChild child || piece.Records.GetValueOrDefault(child.Parent) is not IParent parent)
        {
            return null;
        }

        StartElement(child.Parent, piece);
        return parent.Transform.OrNull();
    }

    /// <summary>Walks the started records of one type without allocating.</summary>
    public struct ComponentEnumerator<T>(List<BaseComponent> components)
        where T : class
    {
        private int _index = -1;

        public readonly T Current => (T)(object)components[_index];

        public readonly ComponentEnumerator<T> GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++_index < components.Count)
            {
                if (components[_index] is T)
                {
                    return true;
                }
            }

            return false;
        }

        public void Reset() => _index = -1;
    }

    private readonly record struct StartParams(Dictionary<int, BaseComponent> Records, bool[] Started, Pose Pose);
}
