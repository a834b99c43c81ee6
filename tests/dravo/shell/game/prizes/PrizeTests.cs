/*
 * Covers prizes from their label to their payout: the text shown, granting through ApplyToData,
 * the gift bar on the game-over menu, and the level records that spawn prizes and equipped skins.
 * Grant applies a prize to the running game directly, PrizeLevel builds a level around a single
 * collectable prize, and WinWithGiftBar plays to a win and returns the opened menu. A game must be
 * started before Progress or Player is used, and the display text is the one case that needs no
 * game.
 */
using Dravo.Content.Kit;
using Dravo.Content.Samples;
using Dravo.Core;
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;
using Dravo.UI;
using MenuManager = Dravo.HyperCasualSetup.UI.MenuManager;

namespace Dravo.Tests.Shell;

public sealed class PrizeTests : ShellTest
{
    /// <summary>
    /// A format label receives the amount at {0}, and a plain label has it appended. The amount is
    /// value plus perRank times rank, so 2 + 0.5 * 3 gives 3.5. A format label without {0} drops
    /// the amount, which suits a prize that is a single item.
    /// </summary>
    [Theory]
    [InlineData("x{0}", true, 3f, 0f, 0, "x3")]
    [InlineData("+", false, 3f, 0f, 0, "+3")]
    [InlineData("+", false, 2f, 0.5f, 3, "+3.5")]
    [InlineData("Trophy skin", true, 1f, 0f, 0, "Trophy skin")]
    public void APrizeReadsItsAmountThroughItsLabel(string label, bool isFormat, float value, float perRank, int rank,
        string expected)
    {
        var prize = new PrizeData { label = label, labelIsFormat = isFormat, value = value, valueRankMultiplayer = perRank };

        Assert.Equal(expected, prize.GetDisplayString(rank));
    }

    [Fact]
    public void GrantingAddsScoreMultipliesTheLevelScoreAndHandsOverItems()
    {
        StartGame(Catalogue(LevelsOfWorld(1)));
        ItemSet boosts = ItemSets.Of("boosts", stackable: true, new ItemSet.Item());
        ItemSet skins = ItemSets.Of("skins", stackable: false, new ItemSet.Item(), new ItemSet.Item());

        // A multiplier of 2 pays only what it adds to the level score, 150 * (2 - 1) = 150. The
        // score prize then adds 5 + 1 * 2 = 7, which makes 157.
        Grant(new PrizeData { giftType = PrizeData.Type.ScoreMultiplayer, value = 2f }, currentScore: 150f);
        Grant(new PrizeData { giftType = PrizeData.Type.Score, value = 5f, valueRankMultiplayer = 1f }, rank: 2);
        // The quantity is cut to a whole number, so 2.7 hands over 2 items, where rounding would
        // give 3.
        Grant(new PrizeData { giftType = PrizeData.Type.ItemWithQuantity, set = boosts, value = 2.7f });
        Grant(new PrizeData { giftType = PrizeData.Type.SingleItem, set = skins, itemId = 1 }, equip: false);
        // -1 means that nothing is equipped. The next grant concerns a skin that is already owned,
        // and it still equips it.
        Assert.Equal(-1, Progress.GetItemSet(skins).EquippedItem);
        Grant(new PrizeData { giftType = PrizeData.Type.SingleItem, set = skins, itemId = 1 });

        Assert.Equal((157f, 2), (Progress.TotalScore, Progress.GetQuantityItemSet(boosts)[0]));
        Assert.Equal((true, 1), (Progress.GetItemSet(skins).HasItem(1), Progress.GetItemSet(skins).EquippedItem));
    }

    [Fact]
    public void TheGiftBarMovesOncePerPlayHoweverOftenItsMenuIsPrepared()
    {
        GameOverMenu menu = WinWithGiftBar();
        AutoGiftMenu gift = menu.GetExtension<AutoGiftMenu>()!;
        Assert.True(gift.IsActive);
        // The menu is locked while the bar is moving, which gives the later wait for Interactable
        // its meaning.
        Assert.False(menu.Interactable);

        // Repeated preparation while the bar moves must not advance it again; otherwise the stored
        // progress would exceed one GiftStep.
        menu.Prepare();
        menu.Prepare();
        RunUntil(() => menu.Interactable, description: "the bar has moved");
        Assert.Equal(GiftMenus.GiftStep, Progress.GetFloat(AutoGiftMenu.ProgressKey));
        Assert.Equal(0.25f, gift.progressUI!.FillAmount);
        Assert.Equal("25 %", gift.progressText!.Text);
    }

    /// <summary>
    /// There are two ways to have nothing to offer: a stored prize whose set name is not in the
    /// catalogue, and a player who already owns each skin. In both the menu is usable at once
    /// because there is no bar to wait for.
    /// </summary>
    [Theory]
    [InlineData("retired skins", false)]
    [InlineData(null, true)]
    public void WithoutAGiftToOfferTheBarStaysHiddenAndForgetsTheStoredOne(string? storedSet, bool allOwned)
    {
        GameOverMenu menu = WinWithGiftBar(storedSet, allOwned);
        AutoGiftMenu gift = menu.GetExtension<AutoGiftMenu>()!;

        Assert.False(gift.IsActive);
        Assert.False(gift.menuRoot!.SceneObject.IsActive);
        Assert.True(menu.Interactable);
        Assert.False(Progress.HasBytes(AutoGiftMenu.PrizeDataItemSetNameKey)
            || Progress.Has32BitValue(AutoGiftMenu.PrizeDataItemIdKey));
        // Progress toward a gift still advances by one step, although the bar is hidden.
        Assert.Equal(GiftMenus.GiftStep, Progress.GetFloat(AutoGiftMenu.ProgressKey));
    }

    [Fact]
    public void ACollectedPrizeIsGrantedOnceAndItsSpriteShowsTheItem()
    {
        ItemSet skins = ItemSets.Of("skins", stackable: false, new ItemSet.Item(), new ItemSet.Item { sprite = Icons.Star });
        PrizeData skin = new() { giftType = PrizeData.Type.SingleItem, set = skins, itemId = 1, value = 1f };
        StartGame(Catalogue(LevelsOfWorld(1), author: _ => PrizeLevel(skin)));
        PrizeSpawnerComponent.Data spawner = Player.AllComponents.OfType<PrizeSpawnerComponent.Data>().Single();
        Assert.Equal(skins.items[1].sprite, spawner.Visual!.Sprite);

        // Collection arrives here as a component input. The direct TryCollect that follows returns
        // false, which shows that both routes share one collected state.
        spawner.HandleInput(null, PrizeSpawnerComponent.In.Collect, null);
        Assert.False(spawner.TryCollect());

        Assert.False(spawner.Visual!.SceneObject.IsActive);
        Assert.Equal((true, 1), (Progress.GetItemSet(skins).HasItem(1), Progress.GetItemSet(skins).EquippedItem));
    }

    [Fact]
    public void AScorePrizeCountsTowardTheLevelAndIsPaidOnCollection()
    {
        StartGame(Catalogue(LevelsOfWorld(1), author: _ => PrizeLevel(new PrizeData
        {
            giftType = PrizeData.Type.Score,
            value = 7f,
        })));
        PrizeSpawnerComponent.Data spawner = Player.AllComponents.OfType<PrizeSpawnerComponent.Data>().Single();
        // The prize counts toward what the level can yield as soon as the level is loaded, while
        // the saved total is checked only after collection.
        Assert.Equal(7f, Player.TotalScore);

        Assert.True(spawner.TryCollect());
        // The repeated call must not pay again, or the saved total would be 14.
        Assert.False(spawner.TryCollect());
        Assert.Equal(7f, Progress.TotalScore);
    }

    [Fact]
    public void TheEquippedSkinIsPlacedAtTheRecord()
    {
        SceneObject hat = Template.Create("hat");
        hat.Transform.LocalScale = new Vector3(2f);
        ItemSet skins = ItemSets.Of("skins", stackable: false, new ItemSet.Item(), new ItemSet.Item { contents = [hat] });
        StartGame(Catalogue(LevelsOfWorld(1), author: _ =>
        {
            var builder = new LevelBuilder("skin");
            builder.Add(0, new ItemSetSpawnerComponent.Data
            {
                set = skins,
                position = new Vector3(1f, 2f, 3f),
                Scale = new Vector3(1f, 2f, 3f),
            });
            return builder.Build<BaseLevel>();
        }));
        // The skin is chosen once the game is running, so the level is restarted to make the
        // spawner place its item again with the new choice.
        Progress.GetItemSet(skins).EquippedItem = 1;
        Flow.LevelRestart();
        RunUntilIdle();

        Transform placed = Player.AllComponents.OfType<ItemSetSpawnerComponent.Data>().Single().Instance!;
        // The record's scale multiplies the template's own: (1, 2, 3) * 2 = (2, 4, 6). The
        // position is taken over as it is.
        Assert.Equal(("hat", new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f)),
            (placed.Name, placed.LocalPosition, placed.LocalScale));
    }

    private static Level PrizeLevel(PrizeData prize)
    {
        var builder = new LevelBuilder("prize");
        // A pool of one leaves no choice, so the test knows which prize the spawner offers.
        builder.Add(0, new PrizeSpawnerComponent.Data { prizePool = [prize] });
        return builder.Build<BaseLevel>();
    }

    private GameOverMenu WinWithGiftBar(string? storedSet = null, bool allOwned = false)
    {
        MenuManager flow = StandardFlow();
        // The menu has to be set on the flow before StartGame receives it.
        flow.gameOverMenu = GiftMenus.GameOver();
        StartGame(Catalogue(LevelsOfWorld(2)), flow);
        // The loop condition includes allOwned, so the loop does nothing when the flag is false.
        for (int id = 0; allOwned && id < ShellCatalogue.Skins.items.Count; id++)
        {
            Progress.GetItemSet(ShellCatalogue.Skins).AddItem(id);
        }

        // Ownership and the stored prize are written before the win, because the gift bar reads
        // them when the game-over menu is prepared.
        if (storedSet is not null)
        {
            Progress.SetString(AutoGiftMenu.PrizeDataItemSetNameKey, storedSet);
            Progress.SetInt(AutoGiftMenu.PrizeDataItemIdKey, 3);
        }

        Player.FinishGame(success: true, menuDelay: 0f);
        RunUntil(() => Flow.TopMenu is GameOverMenu { CurrentState: BaseMenu.State.Open });
        return (GameOverMenu)Flow.TopMenu!;
    }

    private void Grant(PrizeData prize, float currentScore = 0f, int rank = 0, bool equip = true) =>
        prize.ApplyToData(Context, Progress, currentScore, rank, equip, moneyEvent: null);
}
