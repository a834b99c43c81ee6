/*
 * Describes two challenges as data: when they open within the week, which level they play and
 * which prizes their scores earn. Schedule is built through Shared.Once from the small helpers
 * below it, and takes its level ids and skins from ShellCatalogue.
 */
using Dravo.Content.Kit;
using Dravo.HyperCasualSetup;

namespace Dravo.Content.Samples;

/// <summary>The weekly schedule of the shell sample: a challenge that is always open, and one for the weekend.</summary>
public static class ShellChallenges
{
    /// <summary>
    /// Seconds in a day, the unit of the intervals: 6 * Day is 518400, and a day more ends at
    /// 604800, the very end of the week.
    /// </summary>
    private const int Day = 86400;

    public static ChallengeData Schedule => Shared.Once(() => DataAsset.Create("shell challenges", new ChallengeData
    {
        levels =
        [
            new ChallengeData.Level
            {
                name = "Coin rush",
                level = ShellCatalogue.CoinRush,
                banner = Icons.Coin,
                intervals = [new ChallengeData.Interval { start = 0, duration = ChallengeData.WeekSeconds }],
                scores = [Threshold(4, Coins(5)), Threshold(8, Coins(15)), Threshold(12, Skin(5, "Trophy skin"))],
            },
            new ChallengeData.Level
            {
                name = "Weekend sprint",
                level = ShellCatalogue.WeekendSprint,
                banner = Icons.Timer,

                // Sunday, then Saturday: the week starts on a Sunday.
                intervals =
                [
                    new ChallengeData.Interval { start = 0, duration = Day },
                    new ChallengeData.Interval { start = 6 * Day, duration = Day },
                ],
                scores = [Threshold(6, Coins(10)), Threshold(12, Skin(4, "Gift skin"))],
            },
        ],
    }));

    private static ChallengeData.Score Threshold(float value, PrizeData prize) =>
        new() { value = value, prize = prize, icon = Icons.Star };

    private static PrizeData Coins(int amount) => new() { giftType = PrizeData.Type.Score, value = amount, label = "+" };

    /// <summary>
    /// The id counts the items of ShellCatalogue.Skins from zero, so 4 is Gift and 5 is Trophy.
    /// Reordering that catalogue changes the prize but not the name given here.
    /// </summary>
    private static PrizeData Skin(int id, string name) => new()
    {
        giftType = PrizeData.Type.SingleItem,
        set = ShellCatalogue.Skins,
        itemId = id,
        value = 1f,
        label = name,
        labelIsFormat = true,
    };
}
