using MessagePack;

namespace Dravo.Benchmarks;

/// <summary>
/// The fields of a progress document as plain data, for the peer format. Its keys are the stored field names of the document,
/// so that both formats write the same names.
/// </summary>
[MessagePackObject]
public sealed class ProgressRecord
{
    [Key("_itemSets")]
    public Dictionary<string, OwnedItems> ItemSets { get; set; } = [];

    [Key("_quantityItemSets")]
    public Dictionary<string, List<Quantity>> QuantityItemSets { get; set; } = [];

    [Key("_generalUseValues")]
    public Dictionary<string, float> Values { get; set; } = [];

    [Key("_generalUse64Bits")]
    public Dictionary<string, double> Values64 { get; set; } = [];

    [Key("_nextLevelToPlay")]
    public LevelId NextLevelToPlay { get; set; }

    [Key("_totalScore")]
    public float TotalScore { get; set; }

    [Key("_generalUseBytes")]
    public Dictionary<string, byte[]> Bytes { get; set; } = [];

    [Key("_levels")]
    public Dictionary<int, Result> Levels { get; set; } = [];

    [MessagePackObject]
    public sealed class OwnedItems
    {
        [Key("_ownedItems")]
        public List<int> Owned { get; set; } = [];

        [Key("_equippedItem")]
        public int Equipped { get; set; } = -1;
    }

    [MessagePackObject]
    public struct Quantity
    {
        [Key("key")]
        public int Key { get; set; }

        [Key("quantity")]
        public int Amount { get; set; }
    }

    [MessagePackObject]
    public struct LevelId
    {
        [Key("_id")]
        public int Value { get; set; }
    }

    [MessagePackObject]
    public sealed class Result
    {
        [Key("score")]
        public float Score { get; set; }

        [Key("levelChallenge")]
        public int Challenge { get; set; }

        [Key("completed")]
        public bool Completed { get; set; }
    }
}
