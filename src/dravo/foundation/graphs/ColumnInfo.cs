namespace Dravo.Graph;

/// <summary>Tracks whether the values of a column have only ever risen, which allows a binary search.</summary>
[Serializable]
public struct ColumnInfo
{
    public float lastAddedValue;

    /// <summary>Not stored, so a restored column is searched linearly.</summary>
    public bool Ordered { get; private set; }

    public static ColumnInfo New() => new() { lastAddedValue = float.NegativeInfinity, Ordered = true };

    public void ValueAdded(float value)
    {
        if (value < lastAddedValue)
        {
            Ordered = false;
        }

        lastAddedValue = value;
    }
}
