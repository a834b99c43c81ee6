using Dravo.IdleGame;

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
            return ChangeWallet(player, source, amount);
        }

        context.GameProgressValue.ChangeTotalScore(context, amount, source);
        context.SaveProgress();
        return true;
    }

    /// <summary>
    /// A currency is paid into and out of the level's main wallet, which keeps its total and saves it. Without a level, or
    /// in a level that has no wallet, there is nothing to pay from; a wallet that cannot cover the price pays nothing.
    /// </summary>
    private readonly bool ChangeWallet(BaseLevelPlayer? player, string source, int amount)
    {
        if (player is null || !UIMoneyExtension.TryGetMainWallet(player, out WalletComponent? wallet)
            || (amount < 0 && !wallet.HasEnough(new ItemCluster.ItemContent(currency.id, -amount))))
        {
            return false;
        }

        wallet.Change(new ItemCluster.ItemContent(currency.id, amount), source);
        return true;
    }
}
