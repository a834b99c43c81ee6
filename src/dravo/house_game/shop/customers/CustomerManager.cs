using Dravo.Core;

namespace Dravo.IdleGame;

/// <summary>The level's pool of customers, which live in it between their visits.</summary>
public sealed class CustomerManager
{
    public const string c_cacheKey = "aiChrCache";

    private readonly PrefabCache<BaseAI> _prefabCache = new(activateDeactivate: true, keepInstanceReferences: true);

    /// <summary>The level's pool, made on first use.</summary>
    public static CustomerManager GetCache(LevelPlayer player) => player.GetOrCreateExtra(c_cacheKey, _ => new CustomerManager());

    /// <summary>A customer of the template, active, under the level player.</summary>
    public BaseAI InstantiateAi(BaseAI aiPrefab, LevelPlayer player) => _prefabCache.Pop(aiPrefab, player.Transform);

    /// <summary>Takes a customer back, inactive.</summary>
    public void DestroyAi(BaseAI ai) => _prefabCache.Push(ai);
}
