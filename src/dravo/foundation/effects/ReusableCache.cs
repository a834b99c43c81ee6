namespace Dravo;

/// <summary>Spawns effects from templates, and takes finished ones back for the next spawn.</summary>
public sealed partial class ReusableCache : Behaviour
{
    private const int RegisteredItemCount = 2;

    private readonly Cache _activeList = new();
    private readonly Cache _disabledList = new();

    /// <summary>The cache that references adopt as they are loaded.</summary>
    public static ReusableCache? Current => World.Local<Registry>().Stack.TryPeek(out ReusableCache? top) ? top : null;

    public static ReusableCache CurrentOrFallback => Current ?? Fallback;

    /// <summary>The cache of references that have none. It lives in the scene and is made again whenever it has gone.</summary>
    public static ReusableCache Fallback
    {
        get
        {
            Registry registry = World.Local<Registry>();
            if (!registry.Fallback.Exists())
            {
                registry.Fallback = new SceneObject("fallback effect player").Add<ReusableCache>();
            }

            return registry.Fallback;
        }
    }

    public static void PushCache(ReusableCache player) => World.Local<Registry>().Stack.Push(player);

    /// <summary>Pops the current cache, and throws when it was not the expected one.</summary>
    public static void ControlledPopCache(ReusableCache player)
    {
        ReusableCache popped = World.Local<Registry>().Stack.Pop();
        if (popped != player)
        {
            throw new InvalidOperationException($"Control fails while pop player from stack. ({player} != {popped})");
        }
    }

    /// <summary>Plays an item of a template at a local position under a parent, or else under the cache's own object.</summary>
    public AReusableItem SpawnItem(AReusableItem reference, Vector3 position, Transform? parent = null)
    {
        if (!_disabledList.TryPop(reference, out AReusableItem? effect, _activeList, Transform))
        {
            effect = Ins(reference);
        }

        Prepare(reference, effect, position, parent);
        return effect;
    }

    /// <summary>Makes a few items of a template ahead of their first use.</summary>
    public void Register(AReusableItem reference) => _disabledList.EnsureCache(reference, RegisteredItemCount, this);

    /// <summary>Takes back a template's finished items, unless that was done a moment ago.</summary>
    public void Sweep(AReusableItem reference) => _disabledList.Sweep(reference, _activeList, Transform);

    private static AReusableItem Ins(AReusableItem reference) => reference.Instantiate();

    private void Prepare(AReusableItem reference, AReusableItem effect, Vector3 position, Transform? parent)
    {
        effect.Transform.SetParent(parent.Exists() ? parent : Transform, keepWorldPlacement: false);
        effect.Transform.LocalPosition = position;
        _activeList.Add(reference, effect);
        effect.SceneObject.IsActive = true;
        effect.Play();
    }

    private sealed class Registry
    {
        public Stack<ReusableCache> Stack { get; } = new();

        public ReusableCache? Fallback { get; set; }
    }
}
