using Dravo.UI;

namespace Dravo.HyperCasualSetup;

public partial class IncrementalMenu
{
    private const string LevelLabel = "等级 ";

    public void PrepareUpgradeButtons()
    {
        List<ItemSet.ItemPath> paths = _paths!;
        paths.Clear();
        ItemGroupData.RandomSelector selector = _itemData!.NewRandomSelector(Context, startIndex: -1);
        buttons.Count = Math.Min(selector.AvailableCount, itemCount);
        for (int i = 0; i < buttons.Count; i++)
        {
            ItemSet.ItemPath path = selector.Select(-1);
            paths.Add(path);
            UIItem button = buttons[i];
            button.tag = i;
            SetText(button, 2, path.Item.name);
            button.buttons[0].Listen(UpgradeClicked);
            if (button.images.Length > 0)
            {
                button.images[0].Sprite = path.Item.sprite;
            }

            RefreshButtonVisual(i);
        }
    }

    public void RefreshButtonVisual(int index)
    {
        UIItem button = buttons[index];
        ItemSet.ItemPath path = _paths![index];
        int level = GetIncrementalLevel(Context, path);
        int cost = path.Item.GetCost(level);
        SetText(button, 0, LevelLabel + (level + 1).ToText());
        SetText(button, 1, cost.ToText());
        button.SetState(
            level >= MaxLevel(index) ? MaximumState
            : paymentModule.GetCurrent(Context) >= cost ? BuyState
            : AddHandler?.ShouldOfferAdd(this, path, level) == true ? AdvertisementState
            : TooExpensiveState);
    }

    /// <summary>Acts on the state that the button shows: buys, offers the advertisement, or does nothing.</summary>
    public void IncrementButtonClick(UIItem button, int buttonIndex)
    {
        ItemSet.ItemPath path = _paths![buttonIndex];
        int level = GetIncrementalLevel(Context, path);

        // A button drawn before the balance grew would offer an advertisement for what the player can now pay.
        if (button.CurrentState == BuyState
            || (button.CurrentState == AdvertisementState && paymentModule.GetCurrent(Context) >= path.Item.GetCost(level)))
        {
            Buy(button, path, level);
        }
        else if (button.CurrentState == AdvertisementState && AddHandler is { } handler)
        {
            Interactable = false;
            handler.ShowAdd(this, path, level, granted =>
            {
                Interactable = true;
                if (granted)
                {
                    IncrementItemDirect(button);
                }
            });
        }
    }

    /// <summary>Raises the button's item by a level, free.</summary>
    public void IncrementItemDirect(UIItem button)
    {
        IncreaseItemLevel(Context, _paths![button.tag]);
        if (button.extraAnims.Length > 0)
        {
            button.PlayExtraAnim(0);
        }

        RefreshAllButtons();
        onIncrementalUpdate?.Invoke(button.tag);
        if (LevelPlayer.Exists())
        {
            IncrementalListeners.FireIncrementalActions(LevelPlayer, button.tag);
        }
    }

    private static void SetText(UIItem button, int index, string text)
    {
        if (button.TryGetRichText(index, out RichLabel? label))
        {
            label.Text = text;
        }
    }

    // The state drawn may be out of date, as the balance can change under an open menu: so the price is checked again.
    private void Buy(UIItem button, ItemSet.ItemPath path, int level)
    {
        int cost = path.Item.GetCost(level);
        if (paymentModule.GetCurrent(Context) < cost
            || !paymentModule.Change(Context, LevelPlayer, "incremental-" + path.Item.name, -cost))
        {
            RefreshAllButtons();
            return;
        }

        // Listeners of the score hear of the payment, and the score ends where it was.
        if (LevelPlayer.Exists())
        {
            LevelPlayer.Score++;
            LevelPlayer.Score--;
        }

        IncrementItemDirect(button);
    }

    private void UpgradeClicked(UIItem button, int index) => IncrementButtonClick(button, button.tag);

    private void RefreshAllButtons()
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            RefreshButtonVisual(i);
        }
    }

    private int MaxLevel(int index) => index < maxLevels.Length ? maxLevels[index] : int.MaxValue;
}
