/*
 * Tests array-backed containers whose storage and indices are open to callers. The list and queue
 * are run through random operations beside the standard List and Queue, and must end with the same
 * contents. Fixed cases then pin down what the raw array holds after removals, what the fast
 * variants leave behind, how enumeration reacts to changes, and where the views, the shift and the
 * sorted list draw their limits.
 */
using CsCheck;

namespace Dravo.Tests.Foundation;

public sealed class ExposedContainerTests
{
    [Fact]
    public void ListMatchesAPlainListAndKeepsFreedSlotsClear() =>
        Gen.Select(Gen.Int[0, 4], Gen.Int[1, 1000]).Array.Sample(steps =>
        {
            var list = new ExposedList<int>(0);
            var model = new List<int>();
            foreach ((int operation, int value) in steps)
            {
                // Math.Max avoids a modulo by zero on an empty model. The index isn't used then,
                // because an empty model always takes the insert branch.
                int index = value % Math.Max(model.Count, 1);
                if (operation < 3 || model.Count == 0)
                {
                    // The modulo by Count + 1 makes the position just past the last element a
                    // valid choice, so appending is covered too.
                    list.Insert(value % (model.Count + 1), value);
                    model.Insert(value % (model.Count + 1), value);
                }
                else if (operation == 3)
                {
                    list.RemoveAt(index);
                    model.RemoveAt(index);
                }
                else
                {
                    Assert.Equal(model[index], list.RemoveFast(index));
                    // Models the fast removal: the last element fills the hole, so order isn't
                    // kept. This also holds when the removed element is itself the last.
                    model[index] = model[^1];
                    model.RemoveAt(model.Count - 1);
                }
            }

            Assert.Equal(model, list.ToArray());
            // Generated values start at 1, so a zero beyond Count can only be a slot that was
            // cleared or never used.
            Assert.All(list.array[list.Count..], slot => Assert.Equal(0, slot));
        });

    [Theory]
    [InlineData(0, 2, new[] { 8, 9, 2, 3, 4, 5, 6, 7, 0, 0 })]
    [InlineData(2, 5, new[] { 0, 1, 7, 8, 9, 0, 0, 0, 0, 0 })]
    [InlineData(8, 2, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 0, 0 })]
    public void RangeRemovalFillsTheGapFromTheEnd(int index, int count, int[] storage)
    {
        var list = new ExposedList<int>();
        list.SetArray([.. Enumerable.Range(0, 10)], 10);

        list.RemoveRangeFast(index, count);

        Assert.Equal(storage, list.array);
        Assert.Equal(10 - count, list.Count);
    }

    [Fact]
    public void FastOperationsLeaveSlotsAndCapacityAlone()
    {
        var list = new ExposedList<string>();
        list.Add("kept");
        list.ClearFast();
        // ClearFast left "kept" in slot 0, so raising the count brings it back into view.
        list.SetCountFast(4);
        Assert.Equal(("kept", 4), (list.First, list.Capacity));

        // Unlike SetCountFast, this grows the storage from 4 to 8. A capacity of 3 is then refused
        // because it is below the count of 4.
        list.SetCount(4);
        Assert.Equal(8, list.Capacity);
        Assert.Throws<ArgumentException>(() => list.Capacity = 3);

        // SetCount clears the slots it gives up, so First finds null.
        list.SetCount(0);
        Assert.Null(list.First);
        Assert.Throws<IndexOutOfRangeException>(list.RemoveLast);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void ListLooksOnlyAtItsElementsAndIsWalkedAsItIsNow()
    {
        var list = new ExposedList<string?>();
        list.Add("a");
        list.Add("b");
        list.Add("c");
        // Three elements in a capacity of 4 leave a spare slot holding null, which the search must
        // not report.
        Assert.False(list.Contains(null));
        list.Add(null);
        Assert.True(list.Contains(null));
        list.Add("e");
        Assert.Equal(8, list.Capacity);

        var walked = new List<string?>();
        foreach (string? element in list)
        {
            walked.Add(element);
            // The walk rereads the count at each step: "e" is removed at "a" and the null at "b",
            // so it ends after "c".
            if (list.Count > 3)
            {
                list.RemoveLast();
            }
        }

        Assert.Equal(["a", "b", "c"], walked);
        Assert.True(list.Trim());
        Assert.Equal(3, list.Capacity);
        Assert.False(list.Trim());
        Assert.Equal(-1, list.IndexOf(null));
    }

    [Fact]
    public void ReadOnlyViewsRefuseWritesAndWritableOnesStore()
    {
        int[] array = [1, 2];
        List<int> list = [3, 4];
        var readOnlyArray = new ArrayIndexer<int>(array, writable: false);
        var readOnlyList = new ListIndexer<int>(list, writable: false);

        const string Refusal = "Write is not enabled for this property.";
        Assert.Equal(Refusal, Assert.Throws<InvalidOperationException>(() => readOnlyArray[0] = 9).Message);
        Assert.Equal(Refusal, Assert.Throws<InvalidOperationException>(() => readOnlyList[1] = 9).Message);
        Assert.Throws<IndexOutOfRangeException>(() => readOnlyArray[2]);

        // The views wrap the given array and list, so a write through them shows up in the source.
        new ArrayIndexer<int>(array, writable: true)[0] = 5;
        new ListIndexer<int>(list, writable: true)[1] = 6;
        Assert.Equal([5, 2], array);
        Assert.Equal([3, 6], list);
        Assert.Equal((2, 2), (readOnlyArray.Count, readOnlyList.Count));
    }

    [Theory]
    [InlineData("ABCD", 1, "DABC")]
    [InlineData("ABCD", 5, "DABC")]
    [InlineData("ABCD", 4, "ABCD")]
    [InlineData("ABCD", -1, "BCDA")]
    [InlineData("ABCDEF", 2, "EFABCD")]
    [InlineData("", 3, "")]
    public void ShiftRotatesTowardHigherIndices(string before, int amount, string after)
    {
        char[] letters = [.. before];
        letters.Shift(amount);
        Assert.Equal(after, new string(letters));
    }

    [Fact]
    public void QueueKeepsItsOrderThroughWrappingGrowthAndTrimming() =>
        Gen.Int[0, 9].Array.Sample(operations =>
        {
            var queue = new ExposedQueue<int>(0);
            var model = new Queue<int>();
            foreach ((int step, int operation) in operations.Index())
            {
                // 0 trims, 1 to 4 dequeue, and the rest enqueue, as does a dequeue drawn while the
                // queue is empty. Starting from capacity 0 forces growth.
                if (operation == 0)
                {
                    queue.TrimExcess();
                }
                else if (operation < 5 && model.Count > 0)
                {
                    Assert.Equal(model.Dequeue(), queue.Dequeue());
                }
                else
                {
                    queue.Enqueue(step);
                    model.Enqueue(step);
                    // TailIndex is the slot of the newest element, not the next free one.
                    Assert.Equal(step, queue.array[queue.TailIndex]);
                }
            }

            List<int> walked = [];
            foreach (int slot in queue.GetIndexEnumerator())
            {
                walked.Add(queue.array[slot]);
            }

            foreach (int slot in queue.GetReversedIndexEnumerator())
            {
                walked.Add(queue.array[slot]);
            }

            Assert.Equal([.. model, .. model.Reverse()], walked);
        });

    [Fact]
    public void EmptyQueueCanBeTrimmedButNotRead()
    {
        var queue = new ExposedQueue<int>(10);
        queue.TrimExcess();

        Assert.Empty(queue.array);
        Assert.Equal("The queue is empty.", Assert.Throws<InvalidOperationException>(() => queue.Dequeue()).Message);
    }

    [Fact]
    public void SortedListPutsNegativeKeysLastAndRefusesRepeats()
    {
        var list = new ExposedSortedList<string>();
        list.Add(5, "five");
        list.Add(-1, "last");
        list.Add(3, "three");
        // The next check reads the raw array, so the spare slots must go first.
        list.Trim();

        Assert.Equal([3, 5, -1], list.array.Select(pair => pair.key));
        Assert.Equal("last", list[-1]);
        // A missing key yields the complement of its insertion index: 4 would go between 3 and 5,
        // at 1.
        Assert.Equal(~1, list.GetIndex(4));
        Assert.Throws<ArgumentException>(() => list.Add(5, "again"));
        Assert.Throws<IndexOutOfRangeException>(() => list[7] = "new");
    }
}
