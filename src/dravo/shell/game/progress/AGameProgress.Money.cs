namespace Dravo.HyperCasualSetup;

public abstract partial class AGameProgress
{
    private const string MoneyType = "money";

    /// <summary>Tells analytics of a change of the total score that has a source, during a level.</summary>
    private void FireMoneyEvent(AGameContext ctx, float amount, string? source)
    {
        if (string.IsNullOrWhiteSpace(source) || amount == 0f
            || ctx.MenuManager?.TryGetLastOpenedLinearIndex(out int index) != true)
        {
            return;
        }

        ctx.ReportTransaction(MoneyType, index + 1, (long)amount, (long)_totalScore, source);
    }
}
