namespace Dravo;

/// <summary>What a reference knows at run time: the cache that it spawns from, and the play that it last started.</summary>
internal struct EffectRun
{
    private AReusableItem? _item;
    private int _runId;

    public ReusableCache? Cache { get; set; }

    /// <summary>The item, for as long as it runs the play that was started here.</summary>
    public readonly AReusableItem? Playing => _item.Exists() && _item.IsActive && _item.RunId == _runId ? _item : null;

    public AReusableItem? Spawn(AReusableItem? template, Vector3 position, Transform? parent)
    {
        if (!template.Exists())
        {
            return null;
        }

        if (!Cache.Exists())
        {
            Cache = ReusableCache.Fallback;
        }

        _item = Cache.SpawnItem(template, position, parent);
        _runId = _item.RunId;
        return _item;
    }

    /// <summary>
    /// Forgets the item. Returns it, finished or not, unless it has gone or has since been played by someone else.
    /// </summary>
    public AReusableItem? Release()
    {
        AReusableItem? own = _item.Exists() && _item.RunId == _runId ? _item : null;
        _item = null;
        return own;
    }

    public void AdoptCurrentCache(AReusableItem? template)
    {
        Cache = ReusableCache.Current;
        if (template.Exists() && Cache.Exists())
        {
            Cache.Register(template);
        }
    }
}
