namespace Dravo.IdleGame;

/// <summary>A kind of customer, drawn by its weight among the others.</summary>
[Serializable]
public struct CustomerType
{
    public string customerName;

    /// <summary>The weight of the kind when a customer is drawn.</summary>
    public float customerRate;

    /// <summary>One of them is spawned, each as likely as the others.</summary>
    public BaseAI[] customerPrefabs;
}
