namespace Dravo.HyperCasualSetup;

public abstract partial class AGameProgress
{
    [Serializable]
    public struct Pair
    {
        /// <summary>The item's id.</summary>
        public int key;

        public int quantity;
    }

    /// <summary>How many of each item of one catalogue the player holds.</summary>
    [Serializable]
    public sealed class QuantityItemSetData
    {
        [Persist]
        private List<Pair> _itemQuantities = [];

        /// <summary>The quantity of an item; 0 for one that was never held.</summary>
        public int this[int id]
        {
            get => IndexOf(id) is >= 0 and int index ? _itemQuantities[index].quantity : 0;
            set
            {
                var pair = new Pair { key = id, quantity = value };
                if (IndexOf(id) is >= 0 and int index)
                {
                    _itemQuantities[index] = pair;
                }
                else
                {
                    _itemQuantities.Add(pair);
                }
            }
        }

        /// <summary>Returns the new quantity, which stops at the limits of an int instead of wrapping round.</summary>
        public int AddItem(int id, int quantity) => this[id] = int.CreateSaturating((long)this[id] + quantity);

        /// <summary>Whether the item has ever been given a quantity, even one of 0.</summary>
        public bool HasOrHad(int id) => IndexOf(id) >= 0;

        public bool TryConsume(int id, int quantity) => TryConsume(id, quantity, out _);

        /// <summary>Takes a quantity away, unless less than that is held.</summary>
        /// <param name="left">What is held afterwards.</param>
        public bool TryConsume(int id, int quantity, out int left)
        {
            left = this[id];
            if (left < quantity)
            {
                return false;
            }

            left = AddItem(id, -quantity);
            return true;
        }

        public void Clear() => _itemQuantities.Clear();

        /// <summary>The items of which at least one is held, in the order they were first given.</summary>
        public QuantityEnumerator GetQuantityEnumerator() => new(_itemQuantities);

        private int IndexOf(int id)
        {
            for (int index = 0; index < _itemQuantities.Count; index++)
            {
                if (_itemQuantities[index].key == id)
                {
                    return index;
                }
            }

            return -1;
        }

        public struct QuantityEnumerator(List<Pair> pairs)
        {
            private int _index = -1;

            public readonly Pair Current => pairs[_index];

            public readonly QuantityEnumerator GetEnumerator() => this;

            public bool MoveNext()
            {
                do
                {
                    _index++;
                }
                while (_index < pairs.Count && Current.quantity < 1);

                return _index < pairs.Count;
            }

            public void Reset() => _index = -1;
        }
    }
}
