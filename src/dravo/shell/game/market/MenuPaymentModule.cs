namespace Dravo.HyperCasualSetup;

/// <summary>Where a menu takes its prices from: the total score, or one currency item.</summary>
[Serializable]
public struct MenuPaymentModule
{
    public PaymentType type;

    /// <summary>The currency, when <see cref="type"/> is <see cref="PaymentType.Currency"/>.</summary>
    public ItemSet.ItemPath currency;

    public enum PaymentType
    {
        TotalScore,
        Currency,
    }

    /// <summary>What the player can spend, in whole units.</summary>
    public readonly int GetCurrent(AGameContext context) => type == PaymentType.TotalScore
        ? (int)context.GameProgressValue.TotalScore
        : context.GameProgressValue.GetQuantityItemSet(currency.Set)[currency.id];

    /// <summary>Pays, or with a positive amount refunds; false, changing nothing, when this source cannot pay here.</summary>
    /// <param name="player">The level in which the payment is made; null outside a level.</param>
    /// <param name="source">The reason, as analytics reports it.</param>
    public readonly bool Change(AGameContext context, BaseLevelPlayer? player, string source, int amount)
    {
        if (type == PaymentType.Currency)
        {
            // A currency is paid into and out of the level's main wallet, which keeps its total and saves it. A level of the
            // shell carries no wallet, so there is nothing to pay from.
            return false;
        }

        context.GameProgressValue.ChangeTotalScore(context, amount, source);
        context.SaveProgress();
        return true;
    }
}
