/*
 * Checks the gameplay helpers for teams, weighted selection, rate limiting, health and time
 * display, mostly at the edges of their ranges.
 */
namespace Dravo.Tests.Foundation;

public sealed class GameplayUtilityTests : WorldTest
{
    [Fact]
    public void TeamRelationsAreMutualAndSurviveCopying()
    {
        GameSetup original = GameSetup.NewSetup(friendlyFireEnabled: false);
        original.Teams.SetRelation(31, 5, enemy: false);

        GameSetup setup = DataAsset.Copy(original);
        // The copy already has its relations, so this call must not replace them. With friendly
        // fire on, team 5 would be its own enemy and drop out of the list below.
        setup.EnsureSetup(friendlyFireEnabled: true);

        Assert.Equal([5, 31], Enumerable.Range(0, 32).Where(team => !setup.Teams.IsEnemy(5, team)));
        Assert.True(GameSetup.DefaultSetup.Teams.IsEnemy(3, 3));
    }

    /// <summary>
    /// The running totals are 0, 2, 2, 4, 4. A draw picks the first entry with weight whose total
    /// reaches it, so 2 still gives index 1, 2.001 gives 3, and neither 0 nor 4 falls on a
    /// weightless end.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(2f, 1)]
    [InlineData(2.001f, 3)]
    [InlineData(4f, 3)]
    public void EntryWithoutWeightIsNeverSelected(float draw, int index) =>
        Assert.Equal(index, new WeightedSelector([0f, 2f, 0f, 2f, 0f]).IndexAt(draw));

    [Fact]
    public void SelectionFollowsTheWeights()
    {
        var selector = new WeightedSelector([3f, 1f]);

        // The sum counts how often index 1 came up. One part in four of 2000 draws is 500, and the
        // margin of 70 is over three and a half standard deviations.
        Assert.InRange(Enumerable.Range(0, 2000).Sum(_ => selector.SelectNext()), 430, 570);
        selector.SelectAndReset();
        Assert.Equal((0f, 0), (selector.TotalWeight, selector.SelectNext()));
    }

    [Fact]
    public void FlowControlAllowsABurstAndThenItsRate()
    {
        var flow = new TimedFlowControl { minCooldown = 0.5f, increaseCooldown = 2f, maxStack = 3f };
        flow.Initialize();

        // 0.2 is refused by the minimum gap of 0.5. The stack of 3 regains one per 2 seconds:
        // after the grants at 0, 0.6 and 1.2 it holds 0.6, so 1.8 finds 0.9 and is refused, while
        // 2.1 finds 1.05.
        Assert.Equal([0f, 0.6f, 1.2f, 2.1f], new[] { 0f, 0.2f, 0.6f, 1.2f, 1.8f, 2.1f }.Where(time => flow.TryGetOne(time)));
    }

    [Fact]
    public void HealthStaysBetweenZeroAndItsMaximum()
    {
        var health = new Health(8f) { Max = 5f };
        Assert.Equal((5f, true), (health.Current, health.Full));

        health.Percentage = -1f;
        Assert.False(health.Alive);
    }

    /// <summary>
    /// The 456 milliseconds are cut to 45 hundredths; rounding would give 46.
    /// </summary>
    [Fact]
    public void StopwatchShowsWholeHundredths() =>
        Assert.Equal("01:02:03.45", SimpleStopwatch.Format(new TimeSpan(0, 1, 2, 3, 456)));
}
