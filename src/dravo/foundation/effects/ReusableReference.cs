namespace Dravo;

/// <summary>
/// Names an effect template in authored data, spawns it, and later stops only the play that it started itself.
/// It remembers that play, so keep it in a field that is not read-only and do not work on a copy.
/// </summary>
[Serializable]
public struct ReusableReference(AReusableItem? template) : ICopyHook
{
    /// <summary>The name under which the template is stored.</summary>
    public const string ReferenceFieldName = nameof(_reference);

    [Persist]
    private AReusableItem? _reference = template;

    private EffectRun _run;

    public AReusableItem? ReferenceItem
    {
        readonly get => _reference;
        set => _reference = value;
    }

    /// <summary>Without one, the first spawn takes <see cref="ReusableCache.Fallback"/>.</summary>
    public ReusableCache? Cache
    {
        readonly get => _run.Cache;
        set => _run.Cache = value;
    }

    public readonly bool HasItem => _run.Playing is not null;

    /// <summary>The item last spawned, while it still runs that play.</summary>
    public readonly AReusableItem? CurrentItem => _run.Playing;

    public readonly T? GetCurrentItem<T>()
        where T : AReusableItem => (T?)_run.Playing;

    /// <summary>Null when no template is set.</summary>
    public AReusableItem? SpawnItem(Vector3 position, Transform? parent = null) => _run.Spawn(_reference, position, parent);

    public void Stop() => _run.Release()?.Stop();

    public void StopImmediately() => _run.Release()?.StopImmediately();

    /// <summary>Has the cache take back the template's finished items.</summary>
    public readonly void CleanLeftOvers()
    {
        if (_reference.Exists() && Cache.Exists())
        {
            Cache.Sweep(_reference);
        }
    }

    public void OnAfterDeserialize() => _run.AdoptCurrentCache(_reference);

    void ICopyHook.OnCopied() => OnAfterDeserialize();
}
