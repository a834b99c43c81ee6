namespace Dravo.HyperCasualSetup;

public abstract partial class AGameContext
{
    /// <summary>
    /// Reports a change of a currency to analytics. The progress document calls it; without outside services it does nothing.
    /// </summary>
    /// <param name="level">The number of the level last opened, counted from 1.</param>
    /// <param name="finalAmount">What the player holds afterwards.</param>
    public virtual void ReportTransaction(string type, int level, long amount, long finalAmount, string source)
    {
    }
}
