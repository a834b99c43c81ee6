using System.Diagnostics.CodeAnalysis;
using Dravo.Core;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.IdleGame;

/// <summary>
/// Shows the player's money on a menu: the saved amounts at first, then the level's main wallet as soon as the level has
/// registered one, following its every change.
/// </summary>
public sealed class UIMoneyExtension : Behaviour, BaseMenu.IExtension
{
    public const string c_walletKey = "mainWllt";
    public const string c_extensionListKey = "mnyExtLst";

    public MultipleCostPanel costCollection = new();

    public ItemSet currencies = null!;

    /// <summary>The currency shown with "0" when there is no money; negative for none.</summary>
    public int showCurrencyIfEmpty;

    private HyperCasualSetup.UI.MenuManager? _manager;
    private ItemCluster? _items;

    public AGameContext? Context => _manager?.Context;

    /// <summary>Makes the wallet the level's main one and connects the displays that were waiting for it.</summary>
    public static void SetMainWallet(LevelPlayer player, WalletComponent wallet)
    {
        player.SetExtra(c_walletKey, wallet);
        List<UIMoneyExtension> pending = GetExtensions(player);
        foreach (UIMoneyExtension extension in pending)
        {
            extension.Follow(wallet);
        }

        pending.Clear();
    }

    public static bool TryGetMainWallet(LevelPlayer player, [NotNullWhen(true)] out WalletComponent? wallet) =>
        player.TryGetExtra(c_walletKey, out wallet) && wallet.Exists();

    /// <summary>Connects a display to the main wallet, or has it wait for one.</summary>
    public static void RegisterUI(LevelPlayer player, UIMoneyExtension extension)
    {
        if (TryGetMainWallet(player, out WalletComponent? wallet))
        {
            extension.Follow(wallet);
        }
        else if (!GetExtensions(player).Contains(extension))
        {
            GetExtensions(player).Add(extension);
        }
    }

    /// <summary>The displays waiting for the main wallet.</summary>
    public static List<UIMoneyExtension> GetExtensions(LevelPlayer player) =>
        player.GetOrCreateExtra(c_extensionListKey, static _ => new List<UIMoneyExtension>());

    public void Prepare(BaseMenu menu)
    {
        _manager = menu.Flow;
        UpdateCluster();
        costCollection.UpdateCost(_items, showCurrencyIfEmpty);
        if (_manager.CurrentPlayer is { } player)
        {
            RegisterUI(player, this);
        }
    }

    public void UpdateUI(WalletComponent wallet) => costCollection.UpdateCost(currencies, wallet.Items, showCurrencyIfEmpty);

    /// <summary>Reads the saved amounts of the currencies.</summary>
    public void UpdateCluster()
    {
        _items ??= new ItemCluster(currencies);
        if (Context is { } context)
        {
            _items.UpdateFromItemSet(context);
        }
    }

    private void Follow(WalletComponent wallet)
    {
        UpdateUI(wallet);
        wallet.onChange -= UpdateUI;
        wallet.onChange += UpdateUI;
    }
}
