namespace Dravo.HyperCasualSetup;

/// <summary>A catalogue of the game's levels: their order, what unlocks them, and where each is loaded from.</summary>
public abstract partial class ALevelSet : DataAsset
{
    public abstract int WorldCount { get; }

    public abstract AddressableLevel this[ID id] { get; }

    public static ID IdFromValue(int value) => new() { Value = value };

    public abstract int GetLevelCount(int world);

    /// <summary>Steps to the next level; false, with the id unchanged, when there is none.</summary>
    public abstract bool TryIncreaseLevel(ref ID id);

    /// <summary>Steps to the previous level; false, with the id unchanged, when there is none.</summary>
    public abstract bool TryDecreaseLevel(ref ID id);

    /// <summary>The levels that must be completed before the target unlocks.</summary>
    public abstract IEnumerable<ID> GetDependencies(ID target);

    /// <summary>Turns any id, such as the empty one of a new player, into that of a level that can be played.</summary>
    public abstract ID ToNearestLevelId(ID id);

    /// <summary>The level's running number, counted from 0 across all worlds.</summary>
    public abstract bool TryGetLinearIndex(ID id, out int index);

    /// <summary>A reference to a level asset. An empty one is a placeholder, which navigation skips.</summary>
    [Serializable]
    public sealed class AddressableLevel : AssetReference
    {
        public AddressableLevel()
        {
        }

        public AddressableLevel(string address)
            : base(address)
        {
        }

        /// <summary>The running number that the catalogue gave it on loading.</summary>
        public int LinearId { get; set; }

        public bool RuntimeKeyIsValid => !IsEmpty;
    }
}
