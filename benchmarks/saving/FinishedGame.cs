using System.Globalization;
using Dravo.HyperCasualSetup;

namespace Dravo.Benchmarks;

/// <summary>
/// The progress of a player who has finished the game: four houses bought, every slot furnished and upgraded, every room open
/// and upgraded. It writes each value into the progress document and into its plain copy alike, under the house game's keys.
/// </summary>
public sealed class FinishedGame
{
    private const int HouseCount = 4;
    private const int SlotsPerRoom = 8;
    private const int PiecesPerSlot = 3;
    private const int UpgradesPerSlot = 2;
    private const string RoomUpgrades = "room upgrades";
    private const string Money = "money";

    private static readonly ALevelSet.ID s_street = ALevelSet.ID.New(1, 0);

    private FinishedGame()
    {
        for (int house = 0; house < HouseCount; house++)
        {
            FinishHouse(ALevelSet.ID.New(0, house), rooms: 4 + house, streetComponent: house);
        }

        SetInt("last_opened_level", ALevelSet.ID.New(0, HouseCount - 1));
        SetInt("bk_tutorials", 2 | 4);
        SetFloat("audio:music", -6f);
        SetFloat("audio:sounds", 0f);
        SetQuantity(Money, 0, 18_450_320);
        Document.TotalScore = Record.TotalScore = 18_450_320f;
        Document.NextLevelToPlay = ALevelSet.ID.New(0, HouseCount - 1);
        Record.NextLevelToPlay = new ProgressRecord.LevelId { Value = Document.NextLevelToPlay };
    }

    public GameProgress<LevelResult> Document { get; } = new();

    public ProgressRecord Record { get; } = new();

    public static FinishedGame Create() => new();

    /// <summary>Throws unless the document holds every value of the plain copy.</summary>
    public static void Compare(ProgressRecord record, GameProgress<LevelResult> document)
    {
        foreach ((string key, float value) in record.Values)
        {
            Require(document.Has32BitValue(key) && document.GetFloat(key).Equals(value), key);
        }

        foreach ((string key, double value) in record.Values64)
        {
            Require(document.Has64BitValue(key) && document.GetDouble(key).Equals(value), key);
        }

        foreach ((string key, List<ProgressRecord.Quantity> pairs) in record.QuantityItemSets)
        {
            AGameProgress.QuantityItemSetData quantities = document.GetCustomItemsetData(key, out bool freshNew);
            Require(!freshNew && pairs.TrueForAll(pair => quantities[pair.Key] == pair.Amount), key);
        }

        foreach ((int id, ProgressRecord.Result result) in record.Levels)
        {
            LevelResult? stored = document[new ALevelSet.ID { Value = id }];
            Require(stored is not null && stored.score.Equals(result.Score) && stored.completed == result.Completed,
                $"level {id}");
        }

        Require(document.TotalScore.Equals(record.TotalScore) && document.NextLevelToPlay == record.NextLevelToPlay.Value,
            "totals");
    }

    private static void Require(bool holds, string what)
    {
        if (!holds)
        {
            throw new InvalidOperationException($"The progress document lost {what}.");
        }
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private void FinishHouse(ALevelSet.ID house, int rooms, int streetComponent)
    {
        string id = house.ToString();
        int component = 0;
        int income = 0;
        for (int room = 0; room < rooms; room++)
        {
            string unit = $"unit_{id}-{Text(component++)}";
            SetInt(unit, 1);
            SetQuantity(unit + "_oscuu", 0, 0);
            SetQuantity(RoomUpgrades + unit, 0, 12);
            SetQuantity(RoomUpgrades + unit, 1, 9);
            for (int slot = 0; slot < SlotsPerRoom; slot++)
            {
                SetLong($"dz_{id}_{Text(component++)}", PlacedAndUpgraded());
                income += 5;
            }
        }

        SetBool("cs_" + id, false);
        SetFloat("house_progress_" + id, 1f);
        SetFloat("house_progress_Normal" + id, 1f);
        SetFloat("house_progress_Prime" + id, 1f);
        SetInt("ttl_csh" + id, 2_400 * rooms);
        SetFloat("csh_pr_t" + id, income * 1.5f);

        string houseUnit = $"unit_{s_street}-{Text(streetComponent)}";
        SetInt(houseUnit, 2);
        SetQuantity(houseUnit + "_oscuu", 0, 0);
        SetResult(house, 1_000f * (rooms - 3));
    }

    // The low bits mark placed pieces, main piece first; bit 32 + k marks upgrade k as bought.
    private static long PlacedAndUpgraded() => ((1L << PiecesPerSlot) - 1) | (((1L << UpgradesPerSlot) - 1) << 32);

    private void SetInt(string key, int value)
    {
        Document.SetInt(key, value);
        Record.Values[key] = BitConverter.Int32BitsToSingle(value);
    }

    private void SetBool(string key, bool value)
    {
        Document.SetBool(key, value);
        Record.Values[key] = value ? 1f : 0f;
    }

    private void SetFloat(string key, float value)
    {
        Document.SetFloat(key, value);
        Record.Values[key] = value;
    }

    private void SetLong(string key, long value)
    {
        Document.SetLong(key, value);
        Record.Values64[key] = BitConverter.Int64BitsToDouble(value);
    }

    private void SetQuantity(string key, int item, int quantity)
    {
        Document.GetCustomQuantityData(key)[item] = quantity;
        if (!Record.QuantityItemSets.TryGetValue(key, out List<ProgressRecord.Quantity>? pairs))
        {
            Record.QuantityItemSets[key] = pairs = [];
        }

        pairs.Add(new ProgressRecord.Quantity { Key = item, Amount = quantity });
    }

    private void SetResult(ALevelSet.ID level, float score)
    {
        Document[level] = new LevelResult { score = score, completed = true };
        Record.Levels[level] = new ProgressRecord.Result { Score = score, Completed = true };
    }
}
