namespace Dravo.Brackton;

public partial class DropZoneComponent
{
    /// <summary>
    /// What a slot keeps: bit 0 for its main piece, bit i + 1 for child piece i, bit 32 + k for upgrade k. Bits are only set.
    /// </summary>
    public struct SaveData(long value)
    {
        private const int UpgradeBit = 32;

        private long _value = value;

        public readonly long SaveValue => _value;

        /// <summary>Whether any bit of the mask is set; setting sets or clears them all.</summary>
        public bool this[long mask]
        {
            readonly get => (_value & mask) != 0;
            set => _value = value ? _value | mask : _value & ~mask;
        }

        public static long GetUpgradeMask(int upgradeIndex) => 1L << (UpgradeBit + upgradeIndex);

        public readonly bool IsUnlocked(ItemPath path) => this[path.SaveMask];

        public void SetIsUnlocked(ItemPath path, bool unlocked) => this[path.SaveMask] = unlocked;

        public readonly bool IsUpgradeUnlocked(int upgradeIndex) => this[GetUpgradeMask(upgradeIndex)];

        public void SetUpgradeUnlocked(int upgradeIndex, bool unlocked) => this[GetUpgradeMask(upgradeIndex)] = unlocked;
    }

    /// <summary>One piece of a slot: 0 the main piece, i + 1 its child piece i, -1 none.</summary>
    public readonly record struct ItemPath(int Value)
    {
        public static ItemPath Root => new(0);

        public static ItemPath InValid => new(-1);

        public bool IsRoot => Value == 0;

        public int SubItemIndex => Value - 1;

        public long SaveMask => Value < 0 ? 0L : 1L << Value;

        public static ItemPath GetSubItemPath(int subItemIndex) => new(subItemIndex + 1);
    }
}
