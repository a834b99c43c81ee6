using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>Shows a list of prizes with a button to claim them and one to go back. Its opener decides what follows.</summary>
public class PrizeDisplayMenu : BaseMenu
{
    public Button? backButton;
    public Button? claimButton;

    /// <summary>Authored; the menu does not write it.</summary>
    public Label? title;

    /// <summary>Told whether the prizes were claimed.</summary>
    public Action<PrizeDisplayMenu, bool>? onBackButtonClicked;

    public Collection prizeCollection = new();

    /// <summary>The icon of score prizes.</summary>
    public Sprite? coinIcon;

    public int singleItemIconImageIndex;

    /// <summary>The image slot for quantity items and for the coin icon.</summary>
    public int quantitiableItemIconImageIndex;

    private PrizeData[] _prizes = [];

    public IReadOnlyList<PrizeData> Prizes => _prizes;

    /// <summary>Answers whether the prizes may be handed over; here at once and always.</summary>
    public virtual void TryClaim(Action<bool> onResult) => onResult(true);

    public void SetPrizes(PrizeData[] prizes, int rank)
    {
        _prizes = prizes;
        prizeCollection.Count = prizes.Length;
        for (int i = 0; i < prizes.Length; i++)
        {
            Show(prizeCollection[i], prizes[i], rank);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        backButton?.Listen(BackClicked);
        claimButton?.Listen(ClaimClicked);
    }

    private void Show(ListElement element, PrizeData prize, int rank)
    {
        element.title.Text = prize.GetDisplayString(rank);
        (Sprite? icon, int slot) = prize.giftType switch
        {
            PrizeData.Type.ItemWithQuantity => (prize.Item.sprite, quantitiableItemIconImageIndex),
            PrizeData.Type.SingleItem => (prize.Item.sprite, singleItemIconImageIndex),
            _ => (coinIcon, quantitiableItemIconImageIndex),
        };

        if (slot >= 0 && slot < element.images.Length)
        {
            element.images[slot].Sprite = icon;
        }

        element.CurrentState = prize.giftType == PrizeData.Type.SingleItem ? ListElement.State.Secondary : ListElement.State.Main;
    }

    private void BackClicked() => onBackButtonClicked?.Invoke(this, false);

    private void ClaimClicked()
    {
        Interactable = false;
        TryClaim(ClaimAnswered);
    }

    private void ClaimAnswered(bool claimed)
    {
        Interactable = true;
        if (claimed)
        {
            onBackButtonClicked?.Invoke(this, true);
        }
    }

    [Serializable]
    public sealed class Collection : UICollection<ListElement>;
}
