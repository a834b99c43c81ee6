namespace Dravo.UI;

public partial class BaseMenu
{
    [Persist] private ExtensionReference[] _extensions = [];

    /// <summary>A behaviour that adds something to a menu and is prepared along with it.</summary>
    public interface IExtension
    {
        void Prepare(BaseMenu menu);
    }

    public int ExtensionCount => _extensions.Length;

    /// <summary>Lists a behaviour of the menu's own tree after the extensions that it already has.</summary>
    public T AddExtension<T>(T extension)
        where T : Behaviour, IExtension
    {
        _extensions = [.. _extensions, new ExtensionReference(extension)];
        return extension;
    }

    public T? GetExtension<T>()
        where T : class
    {
        for (int i = 0; i < _extensions.Length; i++)
        {
            if (GetExtension<T>(i) is { } extension)
            {
                return extension;
            }
        }

        return null;
    }

    public T? GetExtension<T>(int index)
        where T : class => _extensions[index].Target.OrNull() as T;

    /// <summary>Called before every opening, while the menu's object is still inactive.</summary>
    public virtual void Prepare()
    {
        foreach (ExtensionReference extension in _extensions)
        {
            ((IExtension)extension.Target).Prepare(this);
        }
    }

    [Serializable]
    public struct ExtensionReference(Behaviour target)
    {
        [Persist] private Behaviour _object = target;

        public readonly Behaviour Target => _object;
    }
}
