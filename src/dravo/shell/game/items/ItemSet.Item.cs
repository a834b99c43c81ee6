using System.Diagnostics.CodeAnalysis;

namespace Dravo.HyperCasualSetup;

public partial class ItemSet
{
    /// <summary>Something that can be sold, given away or counted as money.</summary>
    [Serializable]
    public sealed class Item
    {
        public string name = "";
        public Sprite? sprite;

        /// <summary>The cost at level 0.</summary>
        public int cost;

        /// <summary>Added to the cost for each level.</summary>
        public float costIncreaseForLevel;

        /// <summary>Multiplies the cost for each level, after the addition; 0 for no such growth.</summary>
        public float geometricCostIncreaseForLevel;

        /// <summary>What the item stands for. Where an item is spawned, the first is its template.</summary>
        public EngineObject?[] contents = [];

        /// <summary>One number for each of the catalogue's value labels.</summary>
        public float[] values = [];

        /// <summary>
        /// The quantity that a new player holds or, in a catalogue that is not stackable, above 0 if it is owned.
        /// </summary>
        public int defaultLevel;

        public float costMax = float.PositiveInfinity;

        /// <summary>The cost at a level, rounded to the nearest whole number and no more than the largest int.</summary>
        public int GetCost(int currentLevel)
        {
            float amount = cost + costIncreaseForLevel * currentLevel;
            if (geometricCostIncreaseForLevel != 0f)
            {
                amount *= MathF.Pow(geometricCostIncreaseForLevel, currentLevel);
            }

            return int.CreateSaturating(MathF.Round(MathF.Min(amount, costMax)));
        }

        public float GetValueSafe(int index, float defaultValue = 0f) =>
            index >= 0 && index < values.Length ? values[index] : defaultValue;

        public bool TryGetContent<T>(int index, [NotNullWhen(true)] out T? content)
            where T : class
        {
            content = index >= 0 && index < contents.Length ? contents[index].OrNull() as T : null;
            return content is not null;
        }

        public override string ToString() =>
            !string.IsNullOrEmpty(name) ? name
            : sprite.Exists() ? sprite.ToString()
            : TryGetContent(0, out EngineObject? content) ? content.Name
            : "null";
    }
}
