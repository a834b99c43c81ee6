namespace Dravo.HyperCasualSetup;

public abstract partial class AGameProgress
{
    private const string MoneyType = "money";

    /// <summary>
    /// Reports a change of money to analytics as a transaction of the last opened level, unless the source is blank.
    /// </summary>
    /// <param name="amount">Signed: what was earned or spent.</param>
    public void FireMoneyEvent(AGameContext ctx, float amount, string? source)
    {
        if (string.IsNullOrWhiteSpace(source) || amount == 0f || ctx.MenuManager is not { } flow
            || !flow.TryGetLastOpenedLinearIndex(out int index))
        {
            return;
        }

        ctx.ReportTransaction(MoneyType, index + 1, (long)amount, (long)_totalScore, source);
    }
}
