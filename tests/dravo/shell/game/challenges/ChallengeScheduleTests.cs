/*
 * Checks the timing rules of challenges without starting the shell: the second of the week, which
 * challenges are open at that second, how long they stay open and how plays are counted per
 * window. Times are whole seconds from Sunday midnight, and a window is a start and a duration.
 * The two helpers at the end turn pairs of those numbers into schedule data.
 */
using Dravo.HyperCasualSetup;
using Dravo.HyperCasualSetup.UI;

namespace Dravo.Tests.Shell;

public sealed class ChallengeScheduleTests : WorldTest
{
    /// <summary>
    /// Wednesday 13:05:09 is 3 × 86400 + 13 × 3600 + 5 × 60 + 9 = 306309 seconds into the week. The
    /// last second of Saturday is 604799, and the next one starts again at 0 under a new week id,
    /// which is the tick count of that Sunday's midnight.
    /// </summary>
    [Theory]
    [InlineData(2025, 3, 5, 13, 5, 9, 306309, 2)]
    [InlineData(2025, 3, 2, 0, 0, 0, 0, 2)]
    [InlineData(2025, 3, 8, 23, 59, 59, 604799, 2)]
    [InlineData(2025, 3, 9, 0, 0, 0, 0, 9)]
    public void WeekTimeCountsFromSundayMidnight(int year, int month, int day, int hour, int minute, int second, int expected,
        int sunday)
    {
        int time = ChallengeListUI.GetTimeOffset(new DateTime(year, month, day, hour, minute, second), out long weekId);

        Assert.Equal((expected, new DateTime(2025, 3, sunday).Ticks), (time, weekId));
    }

    [Fact]
    public void AWindowIsOpenFromItsStartUpToItsEnd()
    {
        // Challenge 0 is open from 3600 up to 10800; challenge 1 from 0 to 5000 and from 9000 to
        // 9100. The end is outside the window, so 5000 and 10800 no longer count.
        ChallengeData data = Schedule(Challenge((3600, 7200)), Challenge((0, 5000), (9000, 100)));

        Assert.Equal([1], data.GetActiveLevels(0));
        Assert.Equal([0, 1], data.GetActiveLevels(3600));
        Assert.Equal([0], data.GetActiveLevels(5000));
        Assert.Equal([0, 1], data.GetActiveLevels(9050));
        Assert.Equal([0], data.GetActiveLevels(10799));
        Assert.Empty(data.GetActiveLevels(10800));
        Assert.Empty(data.GetActiveLevels(ChallengeData.WeekSeconds - 1));
    }

    /// <summary>
    /// Windows may be listed in any order and may share an edge. One of zero length opens at no
    /// time, so second 100 is closed in the last case.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 100, 50, true)]
    [InlineData(100, 50, 0, 100, true)]
    [InlineData(0, 100, 100, 0, false)]
    public void WindowsOfOneChallengeMayTouchInAnyOrder(
        int firstStart, int firstLength, int secondStart, int secondLength, bool openWhereTheyTouch)
    {
        ChallengeData data = Schedule(Challenge((firstStart, firstLength), (secondStart, secondLength)));

        Assert.Equal([0], data.GetActiveLevels(99));
        Assert.Equal(openWhereTheyTouch ? [0] : [], data.GetActiveLevels(100));
        Assert.Empty(data.GetActiveLevels(150));
    }

    [Fact]
    public void OverlappingWindowsOfOneChallengeAreRefused()
    {
        // The second window starts at 50, before the first ends at 100. The check runs in
        // UpdateInternalStructure, which is called directly here to catch its exception.
        var data = new ChallengeData { levels = [Challenge((0, 100), (50, 100))] };

        Assert.Equal(
            "Time intervals are not arranged correctly.",
            Assert.Throws<InvalidOperationException>(data.UpdateInternalStructure).Message);
    }

    /// <summary>
    /// Before the first window there is no index (-1) and int.MinValue is returned. Afterwards the
    /// latest started window counts even when it is over: at 10900 the one that ended at 10800
    /// gives -100.
    /// </summary>
    [Fact]
    public void TimeLeftRunsToTheEndOfTheLatestWindow()
    {
        ChallengeData.Level level = Challenge((3600, 7200), (20000, 10));

        Assert.Equal((int.MinValue, -1), (level.GetLeftTime(10, out int before), before));
        Assert.Equal((7200, 0), (level.GetLeftTime(3600, out int first), first));
        Assert.Equal((-100, 0), (level.GetLeftTime(10900, out int ended), ended));
        Assert.Equal((5, 1), (level.GetLeftTime(20005, out int second), second));
    }

    /// <summary>
    /// The day part is left out when it is zero, but the hours stay, as in "00h:00m:59s".
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4, "1d:02h:03m:04s")]
    [InlineData(0, 0, 0, 59, "00h:00m:59s")]
    [InlineData(0, 23, 59, 59, "23h:59m:59s")]
    public void TimeLeftReadsInDaysHoursMinutesAndSeconds(int days, int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, ChallengeListUI.ToString(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void PlaysAreCountedAgainInEachWindow()
    {
        var plays = new ChallengeListUI.ProgressData();
        plays.IncreaseNumberOfPlay(0, 100);
        plays.IncreaseNumberOfPlay(0, 100);
        plays.IncreaseNumberOfPlay(1, 100);

        Assert.Equal((2, 1, 0), (plays.GetNumberOfPlays(0, 100), plays.GetNumberOfPlays(1, 100), plays.GetNumberOfPlays(2, 100)));
        // Counting in window 200 drops the level's count for window 100, so only its newest window
        // is remembered.
        plays.IncreaseNumberOfPlay(0, 200);
        Assert.Equal((0, 1), (plays.GetNumberOfPlays(0, 100), plays.GetNumberOfPlays(0, 200)));
    }

    private static ChallengeData Schedule(params ChallengeData.Level[] levels) =>
        DataAsset.Create("schedule", new ChallengeData { levels = levels });

    private static ChallengeData.Level Challenge(params (int Start, int Duration)[] windows) => new()
    {
        intervals = [.. windows.Select(window => new ChallengeData.Interval
        {
            start = window.Start,
            duration = window.Duration,
        })],
    };
}
