using System.Globalization;
using System.Text;
using Dravo.HyperCasualSetup;

namespace Dravo.Tests.Play;

/// <summary>
/// When things happened in a playthrough, in seconds of game time since the game started: for each house when it was
/// entered, bought, first furnished and left, and over the whole run the interstitials and the waits with nothing to do.
/// </summary>
public sealed class PlayRecord
{
    private readonly List<ALevelSet.ID> _order = [];
    private readonly Dictionary<ALevelSet.ID, HouseTimes> _houses = [];
    private readonly Dictionary<ALevelSet.ID, int> _paidUpgradesLeft = [];
    private readonly List<double> _interstitials = [];
    private readonly List<string> _hindrances = [];
    private double? _waitingSince;

    /// <summary>What happened in one house.</summary>
    public sealed class HouseTimes
    {
        public double Entered { get; set; }

        public double? FirstPlaced { get; set; }

        public List<double> RoomsOpened { get; } = [];

        public double? Furnished { get; set; }

        public double? Completed { get; set; }

        public double? Bought { get; set; }

        public double? Left { get; set; }

        public int Placed { get; set; }

        public int RoomUpgrades { get; set; }

        public int FurnitureUpgrades { get; set; }
    }

    public IReadOnlyList<double> Interstitials => _interstitials;

    /// <summary>What got in the worker's way while it carried something: a mat under its feet, a wall in front of it.</summary>
    public IReadOnlyList<string> Hindrances => _hindrances;

    public double StartedAt { get; private set; }

    public double LongestWait { get; private set; }

    public double LongestWaitEnded { get; private set; }

    public int RewardedCount { get; private set; }

    public IReadOnlyList<ALevelSet.ID> Houses => _order;

    public HouseTimes this[ALevelSet.ID house] => _houses[house];

    public void Started(double now) => StartedAt = now;

    /// <summary>The player is at a loss for something to carry or buy, from now until it is busy again.</summary>
    public void Waiting(double now) => _waitingSince ??= now;

    public void Busy(double now)
    {
        if (_waitingSince is { } since && now - since > LongestWait)
        {
            (LongestWait, LongestWaitEnded) = (now - since, now);
        }

        _waitingSince = null;
    }

    public void Interstitial(double now)
    {
        if (_interstitials.Count == 0 || now - _interstitials[^1] > 1)
        {
            _interstitials.Add(now);
        }
    }

    public void Rewarded(double now) => RewardedCount++;

    public void Hindered(string what) => _hindrances.Add(what);

    public void HouseSeen(ALevelSet.ID house, double now)
    {
        if (!_houses.ContainsKey(house))
        {
            _order.Add(house);
            _houses[house] = new HouseTimes { Entered = now };
        }
    }

    public void Placed(ALevelSet.ID house, double now)
    {
        HouseTimes times = _houses[house];
        times.FirstPlaced ??= now;
        times.Placed++;
    }

    public void RoomOpened(ALevelSet.ID house, double now) => _houses[house].RoomsOpened.Add(now);

    public void RoomUpgraded(ALevelSet.ID house) => _houses[house].RoomUpgrades++;

    public void FurnitureUpgraded(ALevelSet.ID house) => _houses[house].FurnitureUpgrades++;

    public void Furnished(ALevelSet.ID house, double now) => _houses[house].Furnished ??= now;

    public void Completed(ALevelSet.ID house, double now) => _houses[house].Completed ??= now;

    public void Left(ALevelSet.ID house, double now) => _houses[house].Left ??= now;

    public void Bought(ALevelSet.ID house, double now)
    {
        HouseSeen(house, now);
        _houses[house].Bought ??= now;
    }

    public void PaidUpgradesLeft(ALevelSet.ID house, int count) => _paidUpgradesLeft[house] = count;

    public bool HasNoPaidUpgradeLeft(ALevelSet.ID house) => _paidUpgradesLeft.TryGetValue(house, out int left) && left == 0;

    /// <summary>
    /// The minutes that a house took to furnish: the first from its door, a later one from the moment the house before was
    /// furnished, so that finishing that one, saving for this one and buying it all count.
    /// </summary>
    public double MinutesFor(int index)
    {
        HouseTimes times = _houses[_order[index]];
        double? from = index == 0 ? times.Entered : _houses[_order[index - 1]].Furnished;
        return ((times.Furnished ?? double.NaN) - (from ?? double.NaN)) / 60;
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        CultureInfo c = CultureInfo.InvariantCulture;
        for (int i = 0; i < _order.Count; i++)
        {
            HouseTimes h = _houses[_order[i]];
            text.Append(c,
                $"house {i + 1}: bought {Clock(h.Bought)}, entered {Clock(h.Entered)}, "
                + $"first piece +{Seconds(h.FirstPlaced - h.Entered)}");
            text.Append(c, $", rooms opened +{string.Join(" +", h.RoomsOpened.Select(t => Seconds(t - h.Entered)))}");
            text.Append(c,
                $", furnished {Clock(h.Furnished)} ({h.Placed} pieces), complete {Clock(h.Completed)}, left {Clock(h.Left)}");
            text.Append(c, $", {h.FurnitureUpgrades} furniture and {h.RoomUpgrades} room upgrades");
            text.AppendLine(c, $"; took {MinutesFor(i):0.0} min");
        }

        text.AppendLine(c,
            $"longest wait with nothing to carry or buy: {LongestWait:0.0} s, ending at {Clock(LongestWaitEnded)}");
        text.AppendLine(c, $"interstitials at: {string.Join(", ", _interstitials.Select(t => Clock(t)))}");
        text.Append(c, $"rewarded advertisements watched: {RewardedCount}");
        return text.ToString();

        // Whole minutes, so that a run past the hour reads 61:05 and not 1:05.
        string Clock(double? t) => t is { } at ? MinutesAndSeconds(Math.Round(at - StartedAt)) : "never";

        string MinutesAndSeconds(double seconds) => string.Create(c, $"{(int)(seconds / 60)}:{(int)(seconds % 60):00}");

        static string Seconds(double? t) => t is { } s ? $"{s:0}s" : "-";
    }
}
