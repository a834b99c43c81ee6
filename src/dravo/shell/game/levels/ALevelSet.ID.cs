using System.Globalization;

namespace Dravo.HyperCasualSetup;

public abstract partial class ALevelSet
{
    /// <summary>
    /// Names a level by up to four components packed into one integer: world, level, sub-level and sub-sub-level. An absent
    /// component reads as -1, and the default id has none. Saved progress holds the packed value, so the layout is fixed.
    /// </summary>
    [Serializable]
    public record struct ID : IComparable<ID>
    {
        public const string c_valueFieldName = nameof(_id);

        [Persist]
        private int _id;

        public int Value
        {
            readonly get => _id;
            set => _id = value;
        }

        public int World
        {
            readonly get => this[0];
            set => this[0] = value;
        }

        public int Level
        {
            readonly get => this[1];
            set => this[1] = value;
        }

        public int SubLevel
        {
            readonly get => this[2];
            set => this[2] = value;
        }

        /// <summary>The number of components before the first absent one.</summary>
        public readonly int Depth
        {
            get
            {
                int depth = 0;
                while (depth < Offsets.Length && this[depth] >= 0)
                {
                    depth++;
                }

                return depth;
            }
        }

        private static ReadOnlySpan<byte> Offsets => [24, 10, 4, 0];

        private static ReadOnlySpan<byte> Widths => [8, 14, 6, 4];

        /// <summary>A component by its index, 0 to 3. A value that does not fit its field is masked into it.</summary>
        public int this[int index]
        {
            readonly get => Get(Offsets[index], Widths[index]);
            set => Set(Offsets[index], Widths[index], value);
        }

        public static implicit operator int(ID id) => id._id;

        /// <summary>The id with every bit set, which is not the empty id.</summary>
        public static ID New() => IdFromValue(-1);

        public static ID New(int world, int level = -1, int subLevel = -1, int subSubLevel = -1) =>
            new() { [0] = world, [1] = level, [2] = subLevel, [3] = subSubLevel };

        public static ID FromWorldLevel(int world, int level) => New(world, level);

        /// <summary>Reads a bit field, which holds its component plus one.</summary>
        public readonly int Get(int offset, int length) => ((_id >> offset) & Mask(length)) - 1;

        public void Set(int offset, int length, int value) =>
            _id = (_id & ~(Mask(length) << offset)) | (((value + 1) & Mask(length)) << offset);

        public readonly int CompareTo(ID other) => _id.CompareTo(other._id);

        /// <summary>The packed value in decimal, as it appears in progress keys.</summary>
        public override readonly string ToString() => _id.ToString(CultureInfo.InvariantCulture);

        private static int Mask(int length) => (1 << length) - 1;
    }
}
