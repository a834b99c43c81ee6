/*
 * Checks the money side of the house, namely buying a furniture upgrade and showing a room's
 * unlock price, and also that an empty-handed carrier finishes its drop. Each test sets Author
 * before StartGame, since the level is built from it there. MainWallet gives the player a funded
 * wallet and registers it as the main one, from which the upgrade menu then takes its payment.
 * Cash builds the amounts for deposits, withdrawals and price overrides alike.
 */
using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.UI;

namespace Dravo.Tests.Brackton;

public sealed class HousePaymentTests : HouseWorld
{
    [Fact]
    public void FurnitureUpgradeIsBoughtOnlyWhenThePaymentGoesThrough()
    {
        Author = level =>
        {
            Room(level, 14, "open", new Vector3(0f, 0f, 5f), defaultRank: 1);
            Slot(level, 20, HouseFurniture.Sofa, new Vector3(0f, 0f, 5f));
        };
        StartGame();
        DropZoneComponent.Data slot = SlotAt(20);
        slot.TakeCargo(Hub.InstantiateCargo(slot, -1), dontSave: false, placeItem: true);
        // The wallet is filled before the menu is prepared, so the upgrade's button starts out
        // clickable.
        WalletComponent wallet = MainWallet(100);
        UpgradeMarketMenu menu = GameAssets.FurnitureUpgradeMenu.Instantiate(Player.Transform);
        menu.MenuManager = Context.MenuManager!;
        menu.Prepare(slot);
        UIItem throwUpgrade = menu.options[0];
        Assert.True(throwUpgrade.buttons[0].button.Interactable);

        // The money goes elsewhere while the menu is open.
        Assert.True(wallet.TryRemove(Cash(100), out _));
        // The button was enabled while there was money, so the click itself has to check the
        // payment and leave the upgrade locked.
        menu.ButtonClick(throwUpgrade, 0);
        Assert.False(slot.IsUpgradeUnlocked(0));

        wallet.Add(Cash(100), out _);
        menu.ButtonClick(throwUpgrade, 0);
        Assert.True(slot.IsUpgradeUnlocked(0));
        // Of the 100 paid in, 40 remain: the upgrade cost 60 and was charged once, with nothing
        // taken by the failed click.
        Assert.Equal(40, wallet.GetAmount(0));
    }

    [Fact]
    public void ZoneShowsTheUnlockPriceThatItCharges()
    {
        RoomScript template =
            Template.CopyAsTemplate(HouseRooms.Room("priced", [], new Vector3(2.5f, 0f, -2.5f), new Vector2(8f, 8f)));
        SceneObject zone = template.SceneObject.AddChild("pay at once");
        zone.Add(new BoxCollider3D { IsTrigger = true });
        zone.Add(new AutoCurrencyTransaction { contextOwner = template });
        Label price = Canvases.Overlay("price").AddLabel("", 20f);
        zone.Add(new AutoCurrencyUI { _currencyTexts = [price] });
        price.SceneObject.Transform.SetParent(zone.Transform, keepWorldPlacement: false);
        // The record is added directly because the Room helper gives its ranks no price. The room
        // starts locked at -1, and the 75 set on the second rank is what the zone must show.
        Author = level => level.Add(14, new RoomSpawnerComponent.Data
        {
            res = template.Transform,
            size = new Vector2(8f, 8f),
            defaultRank = -1,
            ranks = [new UnitSpawnerComponent.Data.RankData(),
                new UnitSpawnerComponent.Data.RankData { costOverride = Cash(75) }],
        });
        StartGame();

        Assert.Equal("75", Scenes.FindAll<AutoCurrencyUI>().Single()._currencyTexts[0].Text);
    }

    [Fact]
    public void CarrierWithNothingLoadedEndsItsDropAtOnce()
    {
        Author = level =>
        {
            Room(level, 14, "open", new Vector3(0f, 0f, 5f), defaultRank: 1);
            Slot(level, 20, HouseFurniture.CoffeeTable, new Vector3(0f, 0f, 5f));
        };
        StartGame();
        CargoMan carrier = Hub.CargoMan!;
        // The carrier may start on a trip by itself, so the test waits until it is idle and its
        // stack is empty.
        RunUntil(() => carrier.stack.ItemCount == 0 && !carrier.Busy, seconds: 60);
        // Setting the carrying walk by hand gives the drop something to clear; without it the
        // final check for 0 could pass untested.
        carrier.animationModule.walkAnimation.AnimationOverride = carrier.carryWalk;
        var drop = new CargoMan.DropCargosAction();
        drop.Init(carrier);

        drop.Activated(carrier);

        Assert.False(drop.Update(carrier));
        Assert.Equal(0, carrier.animationModule.walkAnimation.AnimationOverride);
    }

    private static ItemCluster Cash(int amount)
    {
        var cash = new ItemCluster(GameAssets.Money);
        // The amount goes under item index 0, the same index that GetAmount(0) reads back.
        cash.items.Add(new ItemCluster.ItemContent(0, amount));
        return cash;
    }

    private WalletComponent MainWallet(int amount)
    {
        SceneObject owner = Player.SceneObject.AddChild("wallet");
        // The wallet is initialized before the deposit that follows.
        WalletComponent wallet = WalletComponent.Create(Player, owner, GameAssets.Money, persistent: true).EnsureInitialization();
        wallet.Add(Cash(amount), out _);
        UIMoneyExtension.SetMainWallet(Player, wallet);
        return wallet;
    }
}
