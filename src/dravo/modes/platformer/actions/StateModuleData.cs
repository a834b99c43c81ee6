using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>Settings that make a state module for each character that is given them.</summary>
public abstract class StateModuleData : CollectableData
{
    private static Dictionary<Type, Stack<IStateModule>> ModuleCache => World.Local<Cache>().Modules;

    /// <summary>An idle module of the type, or a new one.</summary>
    public static T NewModule<T>()
        where T : IStateModule, new() =>
        ModuleCache.TryGetValue(typeof(T), out Stack<IStateModule>? idle) && idle.TryPop(out IStateModule? module)
            ? (T)module
            : new T();

    public static void CacheModule(IStateModule module)
    {
        if (!ModuleCache.TryGetValue(module.GetType(), out Stack<IStateModule>? idle))
        {
            ModuleCache[module.GetType()] = idle = new Stack<IStateModule>();
        }

        idle.Push(module);
    }

    public override void ApplyEffect(Character2D character, CharacterMappings? mappings)
    {
    }

    /// <summary>The module for that character, or null when this data makes none.</summary>
    public abstract IStateModule? GetModule(Character2D character, CharacterMappings? mappings);

    public IStateModule? GetModule(Character2D character) =>
        GetModule(character, character.SceneObject.Get<CharacterMappings>());

    private sealed class Cache
    {
        public Dictionary<Type, Stack<IStateModule>> Modules { get; } = [];
    }
}

/// <summary>The settings of a ranged attack for a mapping. It makes no module of its own.</summary>
public sealed class RangeModuleData : StateModuleData
{
    /// <summary>A mapping index.</summary>
    public int rangeModule;

    public ReusableReference<Projectile> projectile;
    public float damage;
    public ProjectileShootData shootData;
    public float gravity = -10f;
    public CharacterEffectGroup attackEffect;

    public override IStateModule? GetModule(Character2D character, CharacterMappings? mappings) => null;
}
