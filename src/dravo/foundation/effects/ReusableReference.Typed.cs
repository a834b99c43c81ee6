namespace Dravo;

/// <summary>A <see cref="ReusableReference"/> to one kind of effect.</summary>
[Serializable]
public struct ReusableReference<T>(T? template) : ICopyHook
    where T : AReusableItem
{
    [Persist]
    private T? _reference = template;

    private EffectRun _run;

    public T? ReferenceItem
    {
        readonly get => _reference;
        set => _reference = value;
    }

    public readonly bool HasItem => _run.Playing is not null;

    /// <summary>The item last spawned, while it still runs that play.</summary>
    public readonly T? CurrentItem => (T?)_run.Playing;

    public readonly T? GetCurrentItem() => CurrentItem;

    /// <summary>Null when no template is set.</summary>
    public T? SpawnItem(Vector3 position, Transform? parent = null) => (T?)_run.Spawn(_reference, position, parent);

    /// <summary>Stops the item if it still plays; a finished one is only forgotten.</summary>
    public void Stop()
    {
        if (_run.Release() is { IsActive: true } item)
        {
            item.Stop();
        }
    }

    public void OnAfterDeserialize() => _run.AdoptCurrentCache(_reference);

    void ICopyHook.OnCopied() => OnAfterDeserialize();
}
