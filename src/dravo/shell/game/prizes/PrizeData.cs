using Dravo.UI;

namespace Dravo.HyperCasualSetup;

/// <summary>One reward: an amount of the total score, a multiple of the level's score, or items of a catalogue.</summary>
[Serializable]
public sealed class PrizeData
{
    public Type giftType;

    /// <summary>The catalogue of an item prize.</summary>
    public ItemSet? set;

    public int itemId;

    /// <summary>The amount at rank 0.</summary>
    public float value;

    /// <summary>Added to the amount for each rank.</summary>
    public float valueRankMultiplayer;

    public string label = "";

    /// <summary>Whether <see cref="label"/> is a format with one placeholder for the amount.</summary>
    public bool labelIsFormat;

    public enum Type
    {
        Score = 0,
        ItemWithQuantity = 1,
        SingleItem = 2,
        ScoreMultiplayer = 3,
    }

    /// <summary>The catalogue's item; an id that is not there throws.</summary>
    public ItemSet.Item Item => set!.items[itemId];

    /// <summary>None for score prizes, without a catalogue, or for an id that is not in it.</summary>
    public Sprite? Icon =>
        giftType == Type.Score || !set.Exists() ? null
        : set.items.TryGetElement(itemId, out ItemSet.Item? item) ? item.sprite
        : null;

    public float CalculateValue(int rank) => value + (valueRankMultiplayer * rank);

    public string GetDisplayString(int rank)
    {
        float amount = CalculateValue(rank);
        return labelIsFormat ? label.Fill(amount) : label + amount.ToText();
    }

    public void ApplyTo(Label? text, int rank) => text?.Text = GetDisplayString(rank);

    /// <summary>Grants the prize. The caller requests the save.</summary>
    /// <param name="currentScore">The score that a multiplier multiplies.</param>
    /// <param name="moneyEvent">The source reported for a change of the total score; blank for none.</param>
    public void ApplyToData(
        AGameContext context, AGameProgress progress, float currentScore, int rank, bool equipIfPossible, string? moneyEvent)
    {
        float amount = CalculateValue(rank);
        switch (giftType)
        {
            case Type.Score:
                progress.ChangeTotalScore(context, amount, moneyEvent);
                break;
            case Type.ScoreMultiplayer:
                progress.ChangeTotalScore(context, (amount - 1f) * currentScore, moneyEvent);
                break;
            case Type.ItemWithQuantity:
                progress.GetQuantityItemSet(set!).AddItem(itemId, (int)amount);
                break;
            case Type.SingleItem:
                AGameProgress.ItemSetData holding = progress.GetItemSet(set!);
                holding.AddItem(itemId);
                if (equipIfPossible)
                {
                    holding.EquippedItem = itemId;
                }

                break;
        }
    }
}
