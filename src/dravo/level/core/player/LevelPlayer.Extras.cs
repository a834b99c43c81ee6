using System.Diagnostics.CodeAnalysis;

namespace Dravo.Core;

public partial class LevelPlayer
{
    private Dictionary<object, object?>? _extras;

    /// <summary>
    /// Files a per-level singleton under a short string or a type, replacing what is there. Extras are never saved.
    /// </summary>
    public void SetExtra(object key, object? extra) => (_extras ??= [])[key] = extra;

    /// <summary>Whether the key is in use. Each key keeps to one type: asking for another gives true and no value.</summary>
    public bool TryGetExtra<T>(object key, [MaybeNullWhen(false)] out T extra)
    {
        object? value = null;
        bool found = _extras is not null && _extras.TryGetValue(key, out value);
        extra = value is T typed ? typed : default;
        return found;
    }

    /// <summary>Finds the first extra of a type, whatever its key.</summary>
    public bool TryGetExtraByType<T>([MaybeNullWhen(false)] out T extra)
    {
        if (_extras is not null)
        {
            foreach (object? value in _extras.Values)
            {
                if (value is T typed)
                {
                    extra = typed;
                    return true;
                }
            }
        }

        extra = default;
        return false;
    }

    /// <summary>The extra under a key, which is made and filed on first use.</summary>
    public T GetOrCreateExtra<T>(object key, Func<LevelPlayer, T> create)
        where T : class
    {
        if (!TryGetExtra<T>(key, out T? extra))
        {
            extra = create(this);
            SetExtra(key, extra);
        }

        return extra;
    }

    public T? RemoveExtra<T>(object key) =>
        _extras is not null && _extras.Remove(key, out object? value) && value is T typed ? typed : default;

    private void ResetExtras(Dictionary<object, object>? args)
    {
        _extras?.Clear();
        foreach ((object key, object extra) in args ?? [])
        {
            SetExtra(key, extra);
        }
    }
}
