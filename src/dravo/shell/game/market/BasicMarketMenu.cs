using Dravo.UI;

namespace Dravo.HyperCasualSetup;

/// <summary>A market for one catalogue that is not stackable: an element for each item, to buy it or to equip it.</summary>
public class BasicMarketMenu : BaseMarketMenu
{
    public ItemSet itemSet = null!;

    /// <summary>The element of the item with id k is element k, so the catalogue's ids must run from 0 without gaps.</summary>
    public Elements elements = new();

    /// <summary>For the designer; the menu does not write them.</summary>
    public Label[] totalCoinTexts = [];

    private ListElement? _lastEquipped;

    public override void Prepare()
    {
        base.Prepare();
        PopulateItems();
    }

    public void PopulateItems()
    {
        AGameProgress.ItemSetData holding = GetSaveData().GetItemSet(itemSet);
        elements.Count = itemSet.items.Count;
        for (int id = 0; id < elements.Count; id++)
        {
            ItemSet.Item item = itemSet.items[id];
            ListElement element = elements[id];
            if (element.images.Length > 0)
            {
                element.images[0].Sprite = item.sprite;
            }

            element.detail?.Text = item.cost.ToText();
            element.MainButtonClicked = BuyClicked;
            element.SecondaryButtonClicked = EquipClicked;
            element.tag = id;
            RefreshState(element, holding);
        }
    }

    public void RefreshState(ListElement element, AGameProgress.ItemSetData data)
    {
        if (!data.HasItem(element.tag))
        {
            element.CurrentState = ListElement.State.Main;
        }
        else if (data.EquippedItem != element.tag)
        {
            element.CurrentState = ListElement.State.Secondary;
        }
        else
        {
            if (_lastEquipped.Exists() && _lastEquipped != element)
            {
                _lastEquipped.CurrentState = ListElement.State.Secondary;
            }

            element.CurrentState = ListElement.State.Disabled;
            _lastEquipped = element;
        }
    }

    private void BuyClicked(ListElement element)
    {
        BuyItem(itemSet, element.tag, quantity: 1, equip: true, costOverride: -1f, rank: 0);
        RefreshState(element, GetSaveData().GetItemSet(itemSet));
    }

    private void EquipClicked(ListElement element)
    {
        EquipItem(itemSet, element.tag);
        RefreshState(element, GetSaveData().GetItemSet(itemSet));
    }

    [Serializable]
    public sealed class Elements : UICollection<ListElement>;
}
