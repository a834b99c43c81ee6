/*
 * Checks how two level catalogues, LevelSet and LevelData, turn level ids into positions,
 * neighbours and addresses. Most cases build a small catalogue in memory, then follow it with Walk
 * or WalkBack, which repeat TryIncreaseLevel or TryDecreaseLevel until one returns false, and
 * compare the ids met with linear indices, dependencies and addresses. The remaining cases pin the
 * packed integer form of an id and the errors raised for ids that lead nowhere. Nothing mutable is
 * shared between the tests.
 */
using Dravo.HyperCasualSetup;
using static Dravo.HyperCasualSetup.ALevelSet;

namespace Dravo.Tests.Shell;

public sealed class LevelCatalogueTests : WorldTest
{
    private static readonly ID[] s_fiveLevels = [.. Enumerable.Range(0, 5).Select(level => ID.New(0, level))];

    /// <summary>
    /// An id packs each part plus one, so that -1 (absent) becomes 0: world in the top 8 bits,
    /// level in the next 14, sub-level in the next 6, and the low 4 bits zero. World 0, level 4
    /// gives 1 &lt;&lt; 24 | 5 &lt;&lt; 10 = 0x01001400. The last row fills each part, 255, 16383
    /// and 63, and so reads as -16 when signed. Depth stops at the first absent part, which is why
    /// (2, -1, 3) has depth 1 although it holds a sub-level.
    /// </summary>
    [Theory]
    [InlineData(0, 4, -1, 0x01001400, 2)]
    [InlineData(0, 0, 0, 0x01000410, 3)]
    [InlineData(1, -1, -1, 0x02000000, 1)]
    [InlineData(2, -1, 3, 0x03000040, 1)]
    [InlineData(254, 16382, 62, -16, 3)]
    public void IdsPackAsSavedProgressExpects(int world, int level, int subLevel, int packed, int depth)
    {
        ID id = IdFromValue(packed);

        Assert.Equal(id, ID.New(world, level, subLevel));
        Assert.Equal((world, level, subLevel, depth, $"{packed}"), (id.World, id.Level, id.SubLevel, id.Depth, id.ToString()));
    }

    [Fact]
    public void NavigationSkipsPlaceholdersAndEmptyWorlds()
    {
        // World 1 is left empty and each of the other worlds gets one placeholder, so a step
        // forward has to cross both kinds of gap.
        LevelSet set = Catalogue(new(), [ID.New(0, 0), ID.New(0, 2), ID.New(2, 0)], placeholders: [ID.New(0, 1), ID.New(2, 1)]);

        Assert.Equal([ID.New(0, 0), ID.New(0, 2), ID.New(2, 0)], Walk(set, set.ToNearestLevelId(default)));
        // Counts per world include placeholders, giving 3, 0 and 2, while LevelCount below leaves
        // them out and gives 3 for the whole set.
        Assert.Equal([3, 0, 2], Enumerable.Range(0, set.WorldCount).Select(set.GetLevelCount));
        Assert.Equal([ID.New(0, 0)], set.GetDependencies(ID.New(0, 2)));
        Assert.Empty(set.GetDependencies(ID.New(0, 0)));
        // An id beyond the end falls back to the last playable level here, unlike LevelData, which
        // falls back to its first.
        Assert.Equal(ID.New(2, 0), set.ToNearestLevelId(ID.New(9, 9)));
        Assert.Equal(3, set.LevelCount);
    }

    [Fact]
    public void UnknownIdLeadsNowhere()
    {
        LevelSet set = Catalogue(new(), s_fiveLevels);
        // Level 5 is one past the last of the five levels, and random continuation is not enabled,
        // so nothing can stand behind this id.
        ID id = ID.New(0, 5, 0);

        Assert.False(set.TryIncreaseLevel(ref id));
        Assert.False(set.TryDecreaseLevel(ref id));
        Assert.False(set.TryGetLinearIndex(id, out _));
        Assert.Throws<IndexOutOfRangeException>(() => set[id]);
    }

    [Fact]
    public void RandomLevelsFollowTheStartWorldAndLeadBackToIt()
    {
        // The continuation replays world 0, so the extra level in world 1 has no linear index once
        // random levels are enabled. With two sub-levels per level, the ids after 0-4 run 5/0,
        // 5/1, 6/0, 6/1 and take the indices 5 to 8, straight after the five authored levels.
        LevelSet set = DataAsset.Copy(Catalogue(new() { enabled = true, subLevelPerLevel = 2 }, [.. s_fiveLevels, ID.New(1, 0)]));

        // Walk is lazy, so Take is what ends it; the continuation goes on past the authored
        // levels.
        ID[] walk = [.. Walk(set, ID.New(0, 4)).Take(5)];

        Assert.Equal([ID.New(0, 4), ID.New(0, 5, 0), ID.New(0, 5, 1), ID.New(0, 6, 0), ID.New(0, 6, 1)], walk);
        Assert.Equal([4, 5, 6, 7, 8], walk.Select(id => set.TryGetLinearIndex(id, out int index) ? index : -1));
        Assert.Equal(["0-4", "0-2", "0-1", "0-4", "0-3"], walk.Select(id => set[id].Address));
        // Each id depends on exactly the one before it, also across the step from the last
        // authored level to the first random one.
        Assert.Equal(walk[..^1], walk[1..].SelectMany(set.GetDependencies));
        Assert.False(set.TryGetLinearIndex(ID.New(1, 0), out _));
    }

    // Players' saved ids depend on these sequences.
    [Theory]
    [InlineData(false, false, 3, "312412342314")]
    [InlineData(false, true, 3, "444123444123")]
    [InlineData(true, false, 1, "433443343411")]
    public void RandomIdsAlwaysPlayTheSameLevels(bool shuffled, bool grouped, int groupSize, string levels)
    {
        // Each digit is the authored level behind one random id, which works because the levels
        // have single digits. With both switches off, each block of four holds levels 1 to 4 once:
        // 3124, 1234, 2314. Grouping by 3 gives runs of three, 444 then 123. The seeded row may
        // repeat a level at once, as in 4334. Level 0 appears in none of the rows.
        var random = new LevelSet.RandomConfiguration
        {
            enabled = true,
            seedBasedShufflerEnabled = shuffled,
            groupBasedRandomnessEnabled = grouped,
            levelGroupCount = groupSize,
        };
        LevelSet set = Catalogue(random, s_fiveLevels);

        Assert.Equal(levels, string.Concat(Walk(set, set.FirstRandomID).Take(12).Select(id => set.ConvertToBaseId(id).Level)));
    }

    [Fact]
    public void RandomContinuationNeedsLevelsToReplay()
    {
        // With nothing in world 0 there is no first random id to give. With a single level the id
        // can still be formed, and the failure comes when it is resolved to a level.
        LevelSet lateStart = Catalogue(new() { enabled = true }, [ID.New(1, 0)]);
        LevelSet single = Catalogue(new() { enabled = true }, [ID.New(0, 0)]);

        Assert.Throws<InvalidOperationException>(() => lateStart.FirstRandomID);
        Assert.Throws<ArgumentOutOfRangeException>(() => single[single.FirstRandomID]);
    }

    [Fact]
    public void SimpleCatalogueRunsThroughItsWorlds()
    {
        LevelData data = DataAsset.Create(
            "levels", new LevelData { worlds = [new() { levels = [new("a"), new("b")] }, new() { levels = [new("c")] }] });

        ID[] walk = [.. Walk(data, data.ToNearestLevelId(default))];

        Assert.Equal(["a", "b", "c"], walk.Select(id => data[id].Address));
        Assert.Equal([0, 1, 2], walk.Select(id => data.TryGetLinearIndex(id, out int index) ? index : -1));
        // The first level contributes no dependency, so the whole walk yields one id fewer than it
        // has levels.
        Assert.Equal(walk[..^1], walk.SelectMany(data.GetDependencies));
        Assert.Equal(walk.Reverse(), WalkBack(data, walk[^1]));

        // The empty middle world must be stepped over on the way back, from world 2 straight to
        // world 0.
        LevelData gap = DataAsset.Create(
            "gap", new LevelData { worlds = [new() { levels = [new("a")] }, new(), new() { levels = [new("c")] }] });
        Assert.Equal(["c", "a"], WalkBack(gap, ID.New(2, 0)).Select(id => gap[id].Address));
    }

    /// <summary>
    /// The rows are a level past the end of its world, a world past the last one, and an id that
    /// names a world but no level.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 0)]
    [InlineData(0, -1)]
    public void SimpleCatalogueGivesItsFirstLevelForAnIdOutsideItsLists(int world, int level)
    {
        LevelData data = DataAsset.Create(
            "levels", new LevelData { worlds = [new() { levels = [new("a"), new("b")] }, new() { levels = [new("c")] }] });
        var id = ID.New(world, level);

        Assert.Equal(ID.New(0, 0), data.ToNearestLevelId(id));
        Assert.False(data.TryGetLinearIndex(id, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => data[id]);
        Assert.False(data.TryDecreaseLevel(ref id));
    }

    private static LevelSet Catalogue(LevelSet.RandomConfiguration random, ID[] levels, ID[]? placeholders = null)
    {
        var set = new LevelSet { randomConfiguration = random };
        // The address is made from world and level, so a test can read from an address which
        // authored level was chosen.
        Array.ForEach(levels, id => set.Levels.Add(id, new AddressableLevel($"{id.World}-{id.Level}")));
        // An entry without an address is what makes a placeholder: it takes up a place in its
        // world but is not playable.
        Array.ForEach(placeholders ?? [], id => set.Levels.Add(id, new AddressableLevel()));
        return DataAsset.Create("levels", set);
    }

    private static IEnumerable<ID> WalkBack(ALevelSet set, ID id)
    {
        do
        {
            yield return id;
        }
        while (set.TryDecreaseLevel(ref id));
    }

    /// <summary>
    /// The starting id is yielded before any step is tried, so the result holds at least that id,
    /// whether or not the catalogue knows it.
    /// </summary>
    private static IEnumerable<ID> Walk(ALevelSet set, ID id)
    {
        do
        {
            yield return id;
        }
        while (set.TryIncreaseLevel(ref id));
    }
}
