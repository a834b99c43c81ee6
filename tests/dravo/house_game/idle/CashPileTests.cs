/*
 * Checks how a MoneyItemStack splits sums into notes of 1, 10 and 100, takes them off again,
 * animates them and reuses them through the item pool. Pile builds a stack with a given capacity,
 * Prefill lays down chosen notes, and Notes reads the values back from the bottom up. A note's
 * value can exceed its minimum, which is how remainders and the overflow of a full pile are kept.
 * The flag checkStackForBiggerDenominaton decides whether a deposit may regroup notes already
 * lying there, so tests that need a fixed layout switch it off.
 */
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Tests.Idle;

public sealed class CashPileTests : IdleWorld
{
    /// <summary>
    /// In the first row 257 becomes two hundreds, five tens and one small note worth 7. With
    /// regrouping, 10 + 7 + 5 = 22 is laid out afresh as 10, 10, 2; without it the 5 just goes on
    /// top. Adding zero succeeds and lays nothing.
    /// </summary>
    [Theory]
    [InlineData(true, new int[0], 257, new[] { 100, 100, 10, 10, 10, 10, 10, 7 })]
    [InlineData(true, new[] { 10, 7 }, 5, new[] { 10, 10, 2 })]
    [InlineData(true, new[] { 100, 1 }, 9, new[] { 100, 10 })]
    [InlineData(false, new[] { 10, 7 }, 5, new[] { 10, 7, 5 })]
    [InlineData(true, new int[0], 0, new int[0])]
    public void MoneyIsLaidOutInTheBiggestNotes(bool regroup, int[] before, int amount, int[] notes)
    {
        MoneyItemStack pile = Pile(maxCount: 100);
        Prefill(pile, before);
        pile.checkStackForBiggerDenominaton = regroup;

        Assert.True(pile.AddMoney(amount));

        Assert.Equal(notes, Notes(pile));
        Assert.Equal(notes.Length, pile.ItemCount);
        Assert.Equal(notes.Sum(), pile.GetTotalMoney());
    }

    [Fact]
    public void FullPileAddsToItsLastNote()
    {
        MoneyItemStack pile = Pile(maxCount: 2);
        pile.checkStackForBiggerDenominaton = false;
        pile.AddMoney(110);

        pile.AddMoney(35);

        // The 110 fills both places as 100 and 10, so the 35 has no place of its own and raises
        // the last note to 45.
        Assert.Equal([100, 45], Notes(pile));
        Assert.Equal(145, pile.GetTotalMoney());
    }

    [Fact]
    public void PileThatCanTakeNoNoteFails()
    {
        MoneyItemStack pile = Pile(maxCount: 0);

        Assert.Throws<InvalidOperationException>(() => pile.AddMoney(5));
        // An empty list of notes is reported with its own message, unlike the lack of room tested
        // above.
        pile.moneyItems = [];
        Assert.EndsWith(": Money Items must be set.", Assert.Throws<InvalidOperationException>(() => pile.AddMoney(5)).Message);
    }

    /// <summary>
    /// Taking 15 from two tens removes one whole and splits the other, leaving 5. An exact 10 still
    /// yields a second cluster, worth 0, for the note left untouched. Asking for 50 succeeds with
    /// the 20 there is, so callers must add up the clusters to learn what they got.
    /// </summary>
    [Theory]
    [InlineData(15, new[] { 10, 5 }, new[] { 5 })]
    [InlineData(10, new[] { 10, 0 }, new[] { 10 })]
    [InlineData(50, new[] { 10, 10 }, new int[0])]
    public void NotesAreTakenFromTheTop(int amount, int[] taken, int[] left)
    {
        MoneyItemStack pile = Pile(maxCount: 100);
        Prefill(pile, [10, 10]);
        // The notes are listed beforehand, because those removed can no longer be reached through
        // the pile.
        Item[] notes = [.. pile.CounterItems.Select(counter => counter.item)];

        Assert.True(pile.RemoveMoney(amount, out List<ItemCluster> clusters));

        Assert.Equal(taken, clusters.Select(MoneyItemStack.ValueOf));
        Assert.Equal(left, Notes(pile));
        // A split note stays in the pile; the used-up ones must be both inactive and free of their
        // container.
        Assert.Equal(2 - left.Length, notes.Count(note => !note.SceneObject.IsActive && note.Container is null));
    }

    [Fact]
    public void EmptyPileGivesNothing()
    {
        Assert.False(Pile(maxCount: 10).RemoveMoney(5, out List<ItemCluster> clusters));
        Assert.Empty(clusters);
    }

    [Fact]
    public void NotesFlyInUnlessThePileIsLaidOutAgain()
    {
        MoneyItemStack pile = Pile(maxCount: 100);
        pile.deactivateItems = false;
        pile.animator = pile.SceneObject.Add<ItemStackAnimator>();

        pile.AddMoney(10);
        // A new note starts at the pile's origin and has yet to fly to its place.
        Assert.Equal(Vector3.Zero, pile.CounterItems[0].item.Transform.LocalPosition);
        RunSeconds(0.5);
        pile.AddMoney(10);

        // No time runs after the second deposit, so both notes must have been put in their places
        // at once rather than flown there.
        Assert.Equal([pile.GetPosition(0), pile.GetPosition(1)],
            pile.CounterItems.Select(counter => counter.item.Transform.LocalPosition));
    }

    [Fact]
    public void RecycledNotesAreSpawnedAgain()
    {
        MoneyItemStack pile = Pile(maxCount: 100);
        pile.AddMoney(30);
        Item[] first = [.. pile.CounterItems.Select(counter => counter.item)];

        pile.RemoveMoney(30, out _);
        pile.AddMoney(20);

        // The 30 took three tens and the 20 needs two, so both can come from the first three; a
        // newly made note would break the subset.
        Assert.Subset(first.ToHashSet(), pile.CounterItems.Select(counter => counter.item).ToHashSet());
    }

    [Fact]
    public void NotesMadeAheadFillEachPileThatSharesThePool()
    {
        MoneyItemStack[] piles = [Pile(maxCount: 5), Pile(maxCount: 5)];
        foreach (MoneyItemStack pile in piles)
        {
            pile.checkStackForBiggerDenominaton = false;
            pile.MakeNotesAhead(21);
            pile.MakeNotesAhead(21);
        }

        // The pool is searched before any payout, inactive notes included, so the set holds just
        // what was made ahead.
        HashSet<Item> madeAhead = [.. ItemPool.Get(Root).SceneObject.GetAllInChildren<Item>(includeInactive: true)];
        for (int payout = 0; payout < 3; payout++)
        {
            Array.ForEach(piles, pile => pile.AddMoney(21));
        }

        // Ten is five places in each of two piles: two payouts of 21 would need six notes, one
        // more than a pile can hold.
        Assert.Equal(10, madeAhead.Count);
        // The first 21 gives 10, 10, 1. The second adds 10 and 10, and its last 1 finds the pile
        // full and makes the top note 11; the third goes there whole, 11 + 21 = 32.
        Assert.All(piles, pile => Assert.Equal([10, 10, 1, 10, 32], Notes(pile)));
        Assert.Subset(madeAhead, piles.SelectMany(pile => pile.CounterItems).Select(counter => counter.item).ToHashSet());
    }

    [Fact]
    public void FullPilePaysWithoutGarbage()
    {
        MoneyItemStack pile = Pile(maxCount: 3);
        pile.checkStackForBiggerDenominaton = false;
        pile.AddMoney(111);
        // The first 111 fills the three places. This second one already takes the path of a full
        // pile, so one-time allocations there fall before the measurement.
        pile.AddMoney(111);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int payout = 0; payout < 10; payout++)
        {
            pile.AddMoney(111);
        }

        // The counter covers this thread alone, so work on other threads can't disturb it. The
        // total below is the two payouts before measuring plus the ten measured.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(12 * 111, pile.GetTotalMoney());
    }

    private static int[] Notes(MoneyItemStack pile) =>
        [.. pile.CounterItems.Select(counter => MoneyItemStack.ValueOf(counter.cluster))];

    /// <summary>Lays notes down one by one, as deposits without regrouping would.</summary>
    private static void Prefill(MoneyItemStack pile, int[] notes)
    {
        // Regrouping is off while the notes go down, as it could merge them into another layout;
        // the caller's setting is put back afterwards.
        bool regroup = pile.checkStackForBiggerDenominaton;
        pile.checkStackForBiggerDenominaton = false;
        foreach (int note in notes)
        {
            pile.AddMoney(note);
        }

        pile.checkStackForBiggerDenominaton = regroup;
    }

    private MoneyItemStack Pile(int maxCount)
    {
        MoneyItemStack pile = Stack<MoneyItemStack>("pile", maxCount);
        pile.itemParent = pile.Transform;
        pile.bottomItemCount = new Int2(2, 2);
        // The kinds of note run from the smallest value to the largest, each with its own item
        // template.
        pile.moneyItems = [.. new[] { 1, 10, 100 }.Select(value => new MoneyItemStack.MoneyItem
        {
            minValue = Cash(Money, (0, value)),
            item = ItemTemplate($"note of {value}"),
        })];
        return pile;
    }
}
