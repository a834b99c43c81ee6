using System.Globalization;

namespace Dravo.Core;

/// <summary>Files a level's objects under the record that owns them. An object's name is its key: "owner.id".</summary>
public sealed class LevelStateManager
{
    private readonly Dictionary<Key, SceneObject> _objects = [];

    /// <inheritdoc cref="GetKey(SceneObject)"/>
    public static Key GetKey(Behaviour? component) => GetKey(component.OrNull()?.SceneObject);

    /// <summary>Reads the key from the object's name; <see cref="Key.None"/> when the name is not one.</summary>
    public static Key GetKey(SceneObject? sceneObject)
    {
        ReadOnlySpan<char> name = sceneObject.OrNull()?.Name;
        int dot = name.IndexOf('.');
        return dot >= 0 && TryReadDigits(name[..dot], out int owner) && TryReadDigits(name[(dot + 1)..], out int id)
            ? new Key(owner, id)
            : Key.None;
    }

    /// <summary>Renames the object and files it. A key can be filed only once.</summary>
    public void RegisterObject(int owner, int id, SceneObject sceneObject)
    {
        sceneObject.Name = string.Create(CultureInfo.InvariantCulture, $"{owner}.{id}");
        _objects.Add(new Key(owner, id), sceneObject);
    }

    /// <summary>None for a key with no owner. Any other key must have been filed.</summary>
    public SceneObject? GetObject(Key key) => key.owner < 0 ? null : _objects[key];

    public T? GetObject<T>(Key key)
        where T : class => GetObject(key)?.Get<T>();

    private static bool TryReadDigits(ReadOnlySpan<char> text, out int number) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number);

    /// <param name="owner">The owning record's place in the start order.</param>
    /// <param name="id">The object's number within its owner.</param>
    public readonly record struct Key(int owner, int id)
    {
        public static Key None => new(-1, -1);

        public override string ToString() => $"Key({owner},{id})";
    }
}
