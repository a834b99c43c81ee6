/*
 * Checks how spawned units move through their ranks: what follows the last one, how ranks open
 * gates for other units, and how a rank is saved and restored. A test describes its level in
 * Author, starts the game, and then looks up units by the key they were added under. Pose shows
 * which rank's animation a unit is in and how far it has run, which tells a freshly bought rank
 * from a restored one.
 */
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;
using Dravo.Tests.Levels;
using Spawner = Dravo.IdleGame.UnitSpawnerComponent;

namespace Dravo.Tests.Idle;

public sealed class UnitTests : IdleGame
{
    private static List<int> ProbeInputs => [.. World.Local<Probe.Journal>().Inputs.Select(call => call.Input)];

    /// <summary>
    /// All three start at rank 2, the last of three. Stop gives 3, one past the end, and allows no
    /// upgrade; Loop goes back to rank 0 at price 0; ApplyLastLevel sells rank 2 again for 200.
    /// </summary>
    [Theory]
    [InlineData(IUnit.UpgradeStyle.Stop, false, 3)]
    [InlineData(IUnit.UpgradeStyle.Loop, true, 0)]
    [InlineData(IUnit.UpgradeStyle.ApplyLastLevel, true, 2)]
    public void WhatFollowsTheLastRankDependsOnTheStyle(IUnit.UpgradeStyle style, bool upgradable, int next)
    {
        Author = level => level.Add(0, Unit("room", 3, style, defaultRank: 2));
        StartGame();
        RunSteps();
        Spawner.Data room = Unit(0);

        Assert.Equal((2, upgradable, next), (room.Rank, room.CanBeUpgraded, room.CalculateNextRank(2)));
        if (upgradable)
        {
            Assert.Equal(next * 100, MoneyItemStack.ValueOf(room.GetUpgradeCost()!));
        }
    }

    [Fact]
    public void GatedUnitShowsUpWithThePurchaseThatUnlocksItsRank()
    {
        Author = level =>
        {
            LevelEntry hall = level.Add(0, Unit("hall", 3, defaultRank: 1));
            for (int rank = 0; rank < 3; rank++)
            {
                // Each rank's unlock output goes to the probe under the same number, so the
                // journal tells which ranks were announced.
                hall.Wire(Spawner.Out.RankUnlocked + rank, 2, Spawner.Out.RankUnlocked + rank);
            }

            // The attic waits for the hall's rank 2 and the cellar for rank 1. The hall starts at
            // 1, so at first the cellar shows and the attic does not.
            level.Add(1, Unit("attic", 2)).Wire(Spawner.Out.Gate, 0, Spawner.In.RankState + 2);
            level.Add(2, new Probe.Data());
            level.Add(3, Unit("cellar", 2)).Wire(Spawner.Out.Gate, 0, Spawner.In.RankState + 1);
        };
        StartGame();
        RunSteps();
        Assert.Equal((true, false, true), (Unit(0).IsVisible, Unit(1).IsVisible, Unit(3).IsVisible));

        Unit(0).Upgrade();
        RunFrames();

        Assert.True(Unit(1).IsVisible);
        // Just bought, the attic is at the start of its own rank 0 state, x = 0. After the restart
        // below it is at the end, x = 1, with no entrance played.
        Near.Equal(0f, Pose(1), 0.1f);
        // Just the purchased rank is announced; the default rank the hall started with sends
        // nothing.
        Assert.Equal([Spawner.Out.RankUnlocked + 2], ProbeInputs);

        RestartGame();
        RunSteps();
        RunFrames();
        Assert.Equal((2, true), (Unit(0).Rank, Unit(1).IsVisible));
        Near.Equal(1f, Pose(1));
    }

    /// <summary>
    /// Saved ranks outside 0 to 3 are clamped whatever the style: 9 gives 3 and not 9 % 4 = 1, 4
    /// gives 3, and -5 gives 0.
    /// </summary>
    [Theory]
    [InlineData(IUnit.UpgradeStyle.Stop, 3, 3)]
    [InlineData(IUnit.UpgradeStyle.Loop, 9, 3)]
    [InlineData(IUnit.UpgradeStyle.ApplyLastLevel, -5, 0)]
    [InlineData(IUnit.UpgradeStyle.Loop, 4, 3)]
    public void SavedRankIsReachedThroughTheRanksBeforeIt(IUnit.UpgradeStyle style, int saved, int shown)
    {
        Author = level =>
        {
            level.Add(0, Unit("hall", 4, style));
            for (int rank = 1; rank < 4; rank++)
            {
                level.Add(rank, Unit($"wing {rank}", 1)).Wire(Spawner.Out.Gate, 0, Spawner.In.RankState + rank);
            }
        };
        StartGame();
        // The first start is needed to have a progress store and a level id for the key; the value
        // takes effect at the restart.
        Progress.SetInt(UnitKey(0), saved);
        Context.SaveProgress();

        RestartGame();
        RunSteps();
        RunFrames();

        Assert.Equal(shown, Unit(0).Rank);
        Near.Equal(shown * 10 + 1, Pose(0));
        // Every wing up to the shown rank must be visible, not just the one wired to the final
        // rank.
        Assert.Equal(
            Enumerable.Range(1, 3).Select(rank => rank <= shown),
            Enumerable.Range(1, 3).Select(rank => Unit(rank).IsVisible));
    }

    [Fact]
    public void PurchaseIsSavedAndPlayedFromTheStart()
    {
        Author = level => level.Add(0, Unit("hall", 3));
        StartGame();
        RunSteps();

        Unit(0).Upgrade();
        RunFrames();

        Assert.Equal(1, Progress.GetInt(UnitKey(0)));
        // Rank 1 slides from x = 10 to 11, so a value near 10 one frame after the purchase means
        // that the animation has only begun.
        Near.Equal(10f, Pose(0), 0.1f);
    }

    /// <summary>
    /// A unit whose ranks cost 100 each, showing rank r by holding its object at x = 10 r from the start of its state, to
    /// 10 r + 1 at its end.
    /// </summary>
    private static Spawner.Data Unit(
        string name, int ranks, IUnit.UpgradeStyle style = IUnit.UpgradeStyle.Stop, int defaultRank = -1)
    {
        SceneObject template = Template.Create(name);
        AnimationClip[] clips =
            [.. Enumerable.Range(0, ranks).Select(rank => TestClips.Slide($"rank {rank}", rank * 10, rank * 10 + 1))];
        AnimationBasedUnit unit = template.Add(new AnimationBasedUnit
        {
            animator = template.Add(new Animator { Graph = new AnimatorGraph(name, TestClips.Layer(clips)) }),
            upgradeStyle = style,
        });
        // Rank r costs 100 r, so rank 0 is free. The state hash comes from the clip's name and has
        // to match a state in the graph above.
        unit.ranks = [.. clips.Select((clip, rank) => new AnimationBasedUnit.RankInfo
        {
            animationState = Animator.Hash(clip.Name),
            cost = new ItemCluster(null!) { items = [new(0, rank * 100)] },
        })];

        return new Spawner.Data
        {
            res = template.Transform,
            defaultRank = defaultRank,
            ranks = [.. Enumerable.Range(0, ranks).Select(_ => new Spawner.Data.RankData { hasOutput = true })],
        };
    }

    private Spawner.Data Unit(int key) => (Spawner.Data)Player.RootComponents[key];

    private float Pose(int key) => Unit(key).Instance!.LocalPosition.X;
}
