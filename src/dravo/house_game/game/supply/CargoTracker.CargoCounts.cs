namespace Dravo.Brackton;

public sealed partial class CargoTracker
{
    /// <summary>A count for each cargo type.</summary>
    public sealed class CargoCounts(int normalCount, int primeCount)
    {
        public const int c_typeCount = 2;

        private readonly int[] _cargoCounts = [normalCount, primeCount];

        public CargoCounts()
            : this(0, 0)
        {
        }

        public int TotalCount => _cargoCounts[0] + _cargoCounts[1];

        public int this[CargoType type] => _cargoCounts[(int)type];

        public void ModifyCount(CargoType type, int delta) => _cargoCounts[(int)type] += delta;

        /// <summary>Adds the other's counts into these.</summary>
        public void Add(CargoCounts other)
        {
            for (int i = 0; i < c_typeCount; i++)
            {
                _cargoCounts[i] += other._cargoCounts[i];
            }
        }

        public void ResetToZero() => Array.Clear(_cargoCounts);
    }

    /// <summary>One piece of furniture: a slot's main piece (-1) or one of its child pieces.</summary>
    public readonly record struct Item(DropZoneComponent.Data item, int subItemIndex)
    {
        /// <summary>Whether the piece is placed.</summary>
        public bool IsUnlocked => item.IsUnlocked(subItemIndex);

        public int Income => item.GetIncome(subItemIndex);
    }
}
