namespace Dravo.Engine;

/// <summary>
/// An asset made of authored settings. Its name is stable, since some names are save keys. One that implements
/// <see cref="IStorageHooks"/> gets them when it is made and copied.
/// </summary>
public abstract class DataAsset : Asset
{
    /// <summary>Makes an asset with its defaults.</summary>
    public static T Create<T>(string name)
        where T : DataAsset, new() => Create(name, new T());

    /// <summary>Finishes an asset whose settings have been made: names it and runs its hooks.</summary>
    public static T Create<T>(string name, T asset)
        where T : DataAsset
    {
        asset.Name = name;
        if (asset is IStorageHooks hooks)
        {
            hooks.OnBeforeSave();
            hooks.OnAfterLoad();
        }

        asset.OnEnable();
        return asset;
    }

    /// <summary>A deep copy of the stored fields, under the same name.</summary>
    public static T Copy<T>(T original)
        where T : DataAsset
    {
        var copy = (T)new DeepCopy().Record(original);
        copy.Name = original.Name;
        copy.OnEnable();
        return copy;
    }

    /// <summary>The asset has its settings and is about to be used.</summary>
    protected virtual void OnEnable()
    {
    }
}
