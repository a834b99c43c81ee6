namespace Dravo;

/// <summary>Picks an index at random, with a chance proportional to its weight.</summary>
public sealed class WeightedSelector
{
    private readonly ExposedList<float> _weights = new();

    public WeightedSelector()
    {
    }

    public WeightedSelector(ReadOnlySpan<float> weights) => AddWeights(weights);

    /// <summary>A selector for one-off choices. Finish with <see cref="SelectAndReset"/> to leave it empty.</summary>
    public static WeightedSelector Instance => World.Local<WeightedSelector>();

    public float TotalWeight { get; private set; }

    public void AddWeights(ReadOnlySpan<float> weights)
    {
        foreach (float weight in weights)
        {
            AddWeight(weight);
        }
    }

    public void AddWeight(float weight)
    {
        _weights.Add(weight);
        TotalWeight += weight;
    }

    /// <summary>
    /// Draws an index. One of weight 0 is never drawn, except that the answer is 0 when nothing has any weight.
    /// </summary>
    public int SelectNext() => IndexAt(Rng.Shared.Range(0f, TotalWeight));

    /// <summary>
    /// The index that a draw between 0 and <see cref="TotalWeight"/> selects. A boundary goes to the earlier one.
    /// </summary>
    public int IndexAt(float draw)
    {
        float sum = 0f;
        for (int index = 0; index < _weights.Count; index++)
        {
            float weight = _weights.array[index];
            sum += weight;
            // A draw of exactly 0, or one on the boundary after an entry of weight 0, would otherwise pick that entry.
            if (weight > 0f && draw <= sum)
            {
                return index;
            }
        }

        return 0;
    }

    public int SelectAndReset()
    {
        int selected = SelectNext();
        Reset();
        return selected;
    }

    public void Reset()
    {
        _weights.ClearFast();
        TotalWeight = 0f;
    }
}
