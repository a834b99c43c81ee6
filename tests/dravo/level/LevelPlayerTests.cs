/*
 * Covers the life of a LevelPlayer: loading, starting records in order, extras, object ownership
 * and teardown. A level is built with Builder and run either through Play or by calling LoadLevel
 * on a bare player, where the test controls when the start happens. Probe records write to a
 * journal kept in the world, and the tests read from it which of them have ended. Loading
 * completes on a later frame, so frames must be run between LoadLevel and checks on its outcome.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Tests.Levels;

public sealed class LevelPlayerTests : LevelTest
{
    /// <summary>
    /// Names of the probes that have ended, in the order they did.
    /// </summary>
    private static List<string> Ended => World.Local<Probe.Journal>().Ended;

    [Fact]
    public void RecordsStartInKeyOrderWithParentsFirstAndNestedPiecesInPlace()
    {
        // Keys are added out of order here and below, so the expected sequence cannot come from
        // the order of adding.
        var inner = new LevelBuilder("inner");
        inner.Add(4, new Probe.Data { name = "inner b" });
        inner.Add(1, new Probe.Data { name = "inner a" });
        Builder.Add(0, new Probe.Data { name = "child" }).Under(9);
        Builder.Nest(2, inner.BuildPiece());
        // Record 5 is a probe and spawns no object to hang from, so it is not pulled ahead: 3
        // starts before 5.
        Builder.Add(3, new Probe.Data { name = "child of no parent" }).Under(5);
        Builder.Add(5, new Probe.Data { name = "plain" });
        Builder.Spawn(7, Template.Create("grandparent"));
        Builder.Spawn(9, Template.Create("parent")).Under(7);

        Play();

        Assert.Equal([Player.RootComponents[7], Player.RootComponents[9]], Player.AllComponents.Take(2));
        List<(string, int Id, int Key)> probes = [];
        foreach (Probe.Data probe in Player.AllComponentsOfType<Probe.Data>())
        {
            probes.Add((probe.name, probe.StartedWith.id, probe.StartedWith.componentId));
            Assert.Same(probe, probe.StartedWith.GetOwnComponent<Probe.Data>());
        }

        // Ids count starts across the whole level: 7 and 9 take 0 and 1 because the child at key 0
        // needs them, and the nested piece itself takes 3. The last number is the key within the
        // record's own piece, hence 1 and 4 for the inner probes.
        Assert.Equal(
            [("child", 2, 0), ("inner a", 4, 1), ("inner b", 5, 4), ("child of no parent", 6, 3), ("plain", 7, 5)], probes);
    }

    [Fact]
    public void ThePlayersPlaceMovesRootRecordsButNotChildren()
    {
        // The child's (0, 1) is relative to its parent and must stay so; adding the player's place
        // to it as well would shift it twice.
        Builder.Add(0, new Probe.Data()).At(0, 1).Under(Builder.Spawn(1, Template.Create("parent")).At(0, 0, 2));
        SceneObject host = Template.Create("player");
        host.Transform.Position = new Vector3(10, 0, 0);
        // The level is set on the component, so the instance starts by itself without a call to
        // LoadLevel.
        host.Add(new LevelPlayer { level = Builder.Build() });
        host.AddChild("left over");

        Player = host.Instantiate().Require<LevelPlayer>();
        RunFrames(2);

        Transform parent = Record<Probe.Data>(0).StartedWith.parentTr;
        // The player's own transform goes back to zero once its place has been handed to the root
        // records: 10 on x joins the parent's 2 on z.
        Assert.Equal(Vector3.Zero, Player.Transform.Position);
        Assert.Equal(new Vector3(10, 0, 2), parent.Position);
        Assert.Equal(Vector3.UnitY, Record<Probe.Data>(0).position);
        Assert.Null(Player.Transform.Find("left over"));
        Assert.Equal(BodyType2D.Static, Player.PhysicsRoot?.SceneObject.Require<Body2D>().Type);
    }

    [Fact]
    public void AParentCycleIsBrokenAtTheRecordMetFirst()
    {
        // Starting at record 0 leads to its parent 1, whose parent is 0 again. That second link is
        // dropped, so b stands under the level and a under b.
        Builder.Spawn(0, Template.Create("a")).Under(1);
        Builder.Spawn(1, Template.Create("b")).Under(0);

        Play();

        Assert.Equal("test level/b/a", Record<PrefabSpawnerComponent.Data>(0).Instance?.Path);
    }

    [Fact]
    public void EveryRunGetsFreshRecords()
    {
        Builder.Add(1, new NumberComponent.Data { Value = 3 });
        // Both runs share one Level, so a change to a record in the first would show in the second
        // if records were not copied per run.
        Level level = Builder.Build();
        (LevelPlayer first, LevelPlayer second) = (level.PlayLevel(), level.PlayLevel());
        RunFrames();

        first.RootComponents[1].HandleInput(null, NumberComponent.In.Increment, null);

        Assert.Equal(3f, second.RootComponents[1].HandleInput(null, NumberComponent.In.Get, null));
    }

    [Fact]
    public void ALoadReportsOnTheNextFrameAndThenStarts()
    {
        List<string> events = [];
        Player = new SceneObject("player").Add<LevelPlayer>();
        Player.OnGameStart += _ => events.Add("started");

        Player.LoadLevel(Builder.Build(), null, true, loaded => events.Add($"loaded, running: {loaded?.IsLevelStarted}"));
        // Even with nothing to fetch, the callback does not run inside LoadLevel, so callers can
        // finish their setup first.
        Assert.Empty(events);
        RunFrames();

        Assert.Equal(["loaded, running: False", "started"], events);
        Assert.Equal(
            "Physics root cannot be created multiple times.", Assert.Throws<InvalidOperationException>(Player.StartGame).Message);
    }

    [Fact]
    public void ARefusedLoadLeavesThePlayerAloneButUsesUpASession()
    {
        Level level = Builder.Build();
        Player = new SceneObject("player").Add<LevelPlayer>();
        Assert.True(Player.LoadLevel(level, new() { ["mode"] = "hard" }, true, null));
        RunFrames();

        // The player already has a level. The refused call keeps the old level and extras but
        // still draws session 2, which is why the next player gets 3.
        Assert.False(Player.LoadLevel(Builder.Build(), new() { ["mode"] = "easy" }, true, null));

        Assert.Same(level, Player.level);
        Assert.True(Player.TryGetExtra("mode", out string? mode));
        Assert.Equal(("hard", 1u, 3u), (mode, Player.Session, level.PlayLevel().Session));
    }

    [Fact]
    public void ResourcesAreHeldFromBeforeTheStartUntilTheLevelIsDestroyed()
    {
        Builder.Add(1, new Probe.Data { name = "b", resource = Assets.Register("prop", () => Template.Create("prop")) });
        Builder.Add(0, new Probe.Data { name = "a" });
        Play();
        // Taken while the level is alive, because the check after the destruction still needs it.
        AssetReference resource = Record<Probe.Data>(1).resource;
        Assert.NotNull(resource.Asset);

        Player.DestroyLevel();
        RunFrames();

        Assert.Equal(["a", "b"], Ended);
        Assert.Null(resource.Asset);
        Assert.False(Player.Exists());
    }

    [Fact]
    public void AFailedLoadReportsNoPlayerAndStartsNothing()
    {
        // No asset is registered under this address, so the load fails. The callback still comes
        // once, with null, and destroying the level afterwards ends no probe because none started.
        Builder.Add(0, new Probe.Data { resource = new AssetReference("nowhere") });
        List<LevelPlayer?> reports = [];
        Player = new SceneObject("player").Add<LevelPlayer>();

        Player.LoadLevel(Builder.Build(), null, true, reports.Add);
        RunFrames(3);
        Player.DestroyLevel();

        Assert.Null(Assert.Single(reports));
        Assert.Empty(Player.AllComponents);
        Assert.Empty(Ended);
    }

    [Fact]
    public void AFailedStartIsLoggedAndStopsTheRemainingRecords()
    {
        Builder.Add(0, new Probe.Data { name = "before" });
        Builder.Add(4, new Probe.Data { name = "failing", failsToStart = true }).At(1, 2, 3);
        Builder.Add(5, new Probe.Data { name = "after" });
        Player = new SceneObject("player").Add<LevelPlayer>();
        Player.OnGameStart += _ => Assert.Fail("The game must not start.");
        // With startGame false the test makes the start itself and can catch the exception that it
        // passes on.
        Player.LoadLevel(Builder.Build(), null, startGame: false, null);
        RunFrames();

        Assert.Throws<InvalidOperationException>(Player.StartGame);
        Player.DestroyLevel();

        // The id in the message is the record's key, 4, not its place in the start order.
        ExpectError("Exception on component start (Dravo.Tests.Levels.Probe+Data id: 4 pos:<1, 2, 3>)");
        ExpectError("The probe refuses to start.");
        // The record that threw is ended too, since it may have done part of its start; "after"
        // was not started and is not ended.
        Assert.Equal(["before", "failing"], Ended);
    }

    [Fact]
    public void ExtrasAreFoundByKeyOrByType()
    {
        Play();
        Player.SetExtra("number", 5);
        Player.SetExtra(typeof(string), "text");

        // True says only that the key exists. A value of another type still comes out as the
        // default, so callers must check it as well.
        Assert.True(Player.TryGetExtra("number", out string? ofAnotherType));
        Assert.Null(ofAnotherType);
        Assert.True(Player.TryGetExtraByType(out string? text));
        Assert.Equal(("text", 5), (text, Player.RemoveExtra<int>("number")));
        Assert.False(Player.TryGetExtra("number", out int _));
    }

    [Fact]
    public void ARegisteredObjectLeadsBackToItsOwner()
    {
        PlayProbed(new NumberComponent.Data());
        var thing = new SceneObject("thing");

        Player.StateManager?.RegisterObject(1, 14, thing);

        Assert.Same(thing, Player.StateManager?.GetObject(LevelStateManager.GetKey(thing.Transform)));
        Assert.Same(Player.RootComponents[1], Player.GetOwner<NumberComponent.Data>(thing));
        // Record 1 exists and the type asked for is object, so a lax reading of "1.", "1" or "
        // 1.2" would find an owner and fail the test.
        Assert.All(
            ["1.", "1", ".5", "a.1", "", "-1.2", "1.2.3", " 1.2"], name => Assert.Null(Player.GetOwner<object>(new(name))));
    }
}
