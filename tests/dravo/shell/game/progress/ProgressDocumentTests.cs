/*
 * Guards the saved player progress: field names, values after a round trip through binary
 * serialization, and the rules for merging results and holding items. Each test gets a fresh
 * _progress, changes it, and where saving matters compares it with the copy that Reloaded builds
 * from its current state. Later changes to _progress do not reach such a copy.
 */
using Dravo.HyperCasualSetup;
using Dravo.Serialization;

namespace Dravo.Tests.Shell;

public sealed class ProgressDocumentTests : WorldTest
{
    private readonly GameProgress<LevelResult> _progress = new();

    /// <summary>
    /// Names are compared in the order in which the serializer lists the fields, so renaming,
    /// adding, removing or reordering a field fails here.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameProgress<LevelResult>), "_levels _itemSets _quantityItemSets _generalUseValues _generalUse64Bits "
        + "_nextLevelToPlay _totalScore _generalUseBytes")]
    [InlineData(typeof(AGameProgress.ItemSetData), "_ownedItems _equippedItem")]
    [InlineData(typeof(AGameProgress.QuantityItemSetData), "_itemQuantities")]
    [InlineData(typeof(AGameProgress.Pair), "key quantity")]
    [InlineData(typeof(LevelResult), "score levelChallenge completed")]
    [InlineData(typeof(ALevelSet.ID), "_id")]
    public void SaveFileKeepsItsFieldNames(Type record, string names)
    {
        Assert.True(BinarySerializationBase.TryGetFields(record, out RecordField[]? fields));
        Assert.Equal(names.Split(' '), fields.Select(field => field.Name));
    }

    /// <summary>
    /// Read as floating point, -1 and both values of the last row are NaN bit patterns. A
    /// conversion through float or double could alter such bits, so these rows show that the
    /// integers come back bit for bit.
    /// </summary>
    [Theory]
    [InlineData(-1, -1L)]
    [InlineData(1, 1L << 62)]
    [InlineData(0x7F800001, 0x7FF0000000000001)]
    public void IntegersSurviveSavingEvenWhenTheirBitsAreNotANumber(int small, long large)
    {
        // Nothing is stored yet, so each getter returns the fallback it was given.
        Assert.Equal((small, large), (_progress.GetInt("k", small), _progress.GetLong("k", large)));
        // The same key serves for an int and a long, and neither overwrites the other.
        _progress.SetInt("k", small);
        _progress.SetLong("k", large);

        GameProgress<LevelResult> reloaded = Reloaded();

        Assert.Equal((small, large), (reloaded.GetInt("k"), reloaded.GetLong("k")));
    }

    [Fact]
    public void EverythingSurvivesSavingAndNothingSurvivesAReset()
    {
        var level = ALevelSet.ID.New(0, 3);
        _progress[level] = new LevelResult { score = 5f, completed = true };
        _progress.NextLevelToPlay = level;
        _progress.TotalScore = 12.5f;
        // The second argument is the equipped item for a set seen for the first time. It is stored
        // with the set, so reading with -1 after the reload still gives 2.
        _progress.GetItemSet("skins", 2).AddItem(4);
        _progress.GetCustomQuantityData("wallet").AddItem(1, 70);
        _progress.SetBool("flag", true);
        _progress.SetDouble("time", 0.25);
        _progress.SetString("text", "ab");

        GameProgress<LevelResult> reloaded = Reloaded();
        // 16781312 is the packed id of world 0, level 3: 1 << 24 plus 4 << 10.
        Assert.Equal("True 16781312 12.5 True 2 70 True 0.25 ab", Describe(reloaded));
        // Strings are kept as bytes, two per character with the low byte first.
        Assert.Equal([0x61, 0, 0x62, 0], reloaded.GetBytes("text") ?? []);

        reloaded.ResetAllData();
        // Comparing with a new instance, not with fixed text, keeps this check valid if a default
        // value changes.
        Assert.Equal(Describe(new GameProgress<LevelResult>()), Describe(reloaded));

        string Describe(AGameProgress p) =>
            $"{p.TryGetLevelResult(level, out LevelResult? result) && result.completed} {p.NextLevelToPlay} {p.TotalScore} "
            + $"{p.GetItemSet("skins", -1).HasItem(4)} {p.GetItemSet("skins", -1).EquippedItem} "
            + $"{p.GetCustomQuantityData("wallet")[1]} {p.GetBool("flag")} {p.GetDouble("time")} {p.GetString("text")}";
    }

    [Fact]
    public void MergingKeepsTheBetterOfEachFigure()
    {
        var result = new LevelResult { score = 10f, levelChallenge = 2 };

        // Each field is merged on its own: score keeps 10 over 7, levelChallenge takes 5 over 2,
        // and completed becomes true. Merging null changes nothing.
        result.Merge(new LevelResult { score = 7f, levelChallenge = 5, completed = true });
        result.Merge(null);

        Assert.Equal((10f, 5, true), (result.score, result.levelChallenge, result.completed));
    }

    [Fact]
    public void DefaultQuantitiesAreGivenOnceButDefaultItemsAreAlwaysOwned()
    {
        ItemSet coins = ItemSets.Of("coins", stackable: true, new ItemSet.Item { defaultLevel = 50 });
        ItemSet skins = ItemSets.Of("skins", stackable: false, new ItemSet.Item { defaultLevel = 1 }, new ItemSet.Item());

        // The sets are fetched anew in each assertion because fetching is where defaults apply.
        // The 50 coins are not given again after being spent, whereas the default skin is owned
        // again even after a successful removal.
        Assert.True(_progress.GetQuantityItemSet(coins).TryConsume(0, 50));
        Assert.True(_progress.GetItemSet(skins).RemoveItem(0));

        Assert.Equal(0, _progress.GetQuantityItemSet(coins)[0]);
        Assert.True(_progress.GetItemSet(skins).HasItem(0));
        Assert.False(_progress.GetItemSet(skins).HasItem(1));
        Assert.Contains("is stackable", Assert.Throws<ArgumentException>(() => _progress.GetItemSet(coins)).Message);
        Assert.Contains("NOT stackable", Assert.Throws<ArgumentException>(() => _progress.GetQuantityItemSet(skins)).Message);
    }

    [Fact]
    public void QuantitiesCannotBeOverdrawnOrOverflow()
    {
        AGameProgress.QuantityItemSetData held = _progress.GetCustomQuantityData("bag");
        // An entry with quantity zero counts as once held, so HasOrHad is true for it, yet the
        // enumeration below leaves it out.
        held[3] = 0;
        held[5] = 2;

        Assert.False(held.TryConsume(5, 3));
        Assert.True(held.HasOrHad(3));
        // Adding to the 2 already held stops at int.MaxValue, where plain addition would wrap to a
        // negative quantity.
        Assert.Equal(int.MaxValue, held.AddItem(5, int.MaxValue));

        List<int> listed = [];
        foreach (AGameProgress.Pair pair in held.GetQuantityEnumerator())
        {
            listed.Add(pair.key);
        }

        Assert.Equal([5], listed);
    }

    /// <summary>
    /// Assert.IsType rejects null and derived types, so a failed load is reported here and not in a
    /// later comparison.
    /// </summary>
    private GameProgress<LevelResult> Reloaded() =>
        Assert.IsType<GameProgress<LevelResult>>(new BinaryObjectData(_progress).GetObject<GameProgress<LevelResult>>());
}
