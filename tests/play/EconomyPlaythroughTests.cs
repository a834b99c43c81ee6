using Dravo.Brackton;
using Dravo.Content.Game.House;
using Dravo.HyperCasualSetup;

namespace Dravo.Tests.Play;

/// <summary>
/// Plays every house to its end as a player who keeps moving, and holds the game's pace to its design: how soon the first
/// piece stands, how soon rooms and houses follow, and how long a player ever waits with nothing to carry or buy. Every
/// figure is in game time, and the figures of each run go to the test's output. The runs go alone: the boxes are thrown
/// with the shared random generator, which other tests would draw from at the same time.
/// </summary>
[CollectionDefinition(nameof(EconomyPlaythroughTests), DisableParallelization = true)]
[Collection(nameof(EconomyPlaythroughTests))]
public sealed class EconomyPlaythroughTests : AutoPlay
{
    private static IReadOnlyList<ALevelSet.ID> Houses => GameCatalogue.Houses;

    [Fact]
    public void EveryHouseIsCompletedAtTheDesignedPace()
    {
        PlayThrough(Houses, minutes: 120);
        TestContext.Current.TestOutputHelper?.WriteLine(Record.ToString());

        PlayRecord.HouseTimes first = Record[GameCatalogue.FirstHouse];
        Assert.True(first.FirstPlaced - first.Entered <= 45,
            $"The first piece stood {first.FirstPlaced - first.Entered:0} s after entering.\n{Record}");
        Assert.True(first.RoomsOpened.Count > 0 && first.RoomsOpened[0] - first.Entered <= 180,
            $"The second room opened late.\n{Record}");
        Assert.True(Record.MinutesFor(0) <= 10, $"The first house took {Record.MinutesFor(0):0.0} minutes.\n{Record}");
        Assert.All(Enumerable.Range(1, Houses.Count - 1), i => Assert.True(
            Record.MinutesFor(i) is >= 10 and <= 20, $"House {i + 1} took {Record.MinutesFor(i):0.0} minutes.\n{Record}"));
        Assert.True(Record.LongestWait <= 30,
            $"The player waited {Record.LongestWait:0} s with nothing to carry or buy.\n{Record}");
        Assert.Equal(Houses, Record.Houses);

        // The interstitial clock starts with the game.
        IReadOnlyList<double> interstitials = Record.Interstitials;
        Assert.True(interstitials.Count == 0 || interstitials[0] - Record.StartedAt >= 300,
            $"An interstitial came in the first five minutes.\n{Record}");
        Assert.All(interstitials.Zip(interstitials.Skip(1)),
            pair => Assert.True(pair.Second - pair.First >= 300, $"Two interstitials came within five minutes.\n{Record}"));
    }

    [Fact]
    public void PlayerWhoRefusesAdvertisementsFurnishesAndBuysEveryHouse()
    {
        WatchesAdvertisements = false;
        PlayThrough(Houses, minutes: 120);
        TestContext.Current.TestOutputHelper?.WriteLine(Record.ToString());

        Assert.Equal(0, Record.RewardedCount);
        Assert.All(Houses, house => Assert.Equal(1f, HouseProgress.GetProgress(Context, house, CargoType.Normal), 3));
        Assert.All(Houses.Skip(1), house => Assert.NotNull(Record[house].Bought));
    }
}
