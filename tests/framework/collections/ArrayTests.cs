/*
 * Checks the growable Array<T> through both its live items and its raw storage, because many
 * operations differ only in what they leave in the slots at or past Count. The storage length is a
 * power of two, and some capacity calls replace the storage without copying the items. The last
 * test applies random operations to an array and to a List<int> through one helper and compares
 * the two after every step, so a new operation has to be added to both sides there.
 */
using System.Globalization;
using CsCheck;
using Vorn.Collections;

namespace Vorn.Tests.Collections;

public class ArrayTests
{
    /// <summary>
    /// Exact powers stay as they are, other sizes round up, and a request for 0 still gives one
    /// slot.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(5, 8)]
    [InlineData(16, 16)]
    [InlineData(17, 32)]
    public void Capacity_is_the_next_power_of_two(int requested, int capacity) =>
        Assert.Equal(capacity, new Array<int>(requested).Capacity);

    [Fact]
    public void Growth_keeps_live_items_and_jumps_to_the_needed_power_of_two()
    {
        // Three items get four slots. The fourth Add fills them and the fifth forces growth to 8.
        var array = new Array<int>([1, 2, 3]);
        Assert.Equal((4, 3), (array.Capacity, array.Count));
        array.Add(4);
        array.Add(5);
        Assert.Equal(8, array.Capacity);
        Assert.Equal([1, 2, 3, 4, 5], array.ToArray());

        // Four items fill the storage, so this insert has to grow and shift every item at once.
        var inserted = new Array<int>([1, 2, 3, 4]);
        inserted.Insert(0, 9);
        Assert.Equal(8, inserted.Capacity);
        Assert.Equal([9, 1, 2, 3, 4], inserted.ToArray());

        // Nine items need 16 slots; starting from 1, the capacity must reach that within a single
        // AddRange.
        var ranged = new Array<int>(1);
        ranged.AddRange(new int[9]);
        Assert.Equal(16, ranged.Capacity);
    }

    [Fact]
    public void Capacity_operations_hand_back_fresh_storage()
    {
        var array = new Array<int>(8);
        array.AddRange(new[] { 1, 2, 3, 4, 5 });
        // A request for 8 is already met and leaves the items alone. A request for 9 swaps in a
        // zeroed array of 16 while Count stays 5, so the old values are lost and the caller must
        // fill the slots again.
        array.EnsureCapacity(8);
        Assert.Equal(1, array[0]);
        array.EnsureCapacity(9);
        Assert.Equal((16, 5), (array.Capacity, array.Count));
        Assert.All(array.Items, item => Assert.Equal(0, item));

        var resized = new Array<int>([1, 2, 3, 4, 5]);
        // Shrinking only lowers Count, so 4 and 5 stay in slots 3 and 4. Growing to 20 exceeds the
        // storage and brings a zeroed array of 32, which loses the first three items too.
        resized.Resize(3);
        Assert.Equal((3, 4, 5), (resized.Count, resized.Items[3], resized.Items[4]));
        resized.Resize(20);
        Assert.Equal((32, 20, 0), (resized.Capacity, resized.Count, resized.Items[0]));
    }

    [Fact]
    public void Removals_clear_or_keep_the_vacated_slot_as_documented()
    {
        var removeAt = new Array<string>(["a", "b", "c"]);
        removeAt.RemoveAt(1);
        Assert.Equal(["a", "c"], removeAt.ToArray());
        Assert.Null(removeAt.Items[2]);

        // Removal by index moves the last item into the hole and nulls the slot it came from.
        var swapIndex = new Array<string>(["a", "b", "c"]);
        swapIndex.SwapRemove(0);
        Assert.Equal(["c", "b"], swapIndex.ToArray());
        Assert.Null(swapIndex.Items[2]);

        // Removal by item makes the same move but leaves the old reference in slot 2, which keeps
        // that object reachable until the slot is overwritten or cleared.
        var swapItem = new Array<string>(["a", "b", "c"]);
        swapItem.SwapRemove("a");
        Assert.Equal(["c", "b"], swapItem.ToArray());
        Assert.Equal("c", swapItem.Items[2]);
        // The first call leaves only "b" live, with a stale "c" still in slot 2. The second must
        // search live items only, or it would find that "c" and remove "b".
        swapItem.SwapRemove("c");
        swapItem.SwapRemove("c");
        Assert.Equal(["b"], swapItem.ToArray());

        // Pop lowers Count without clearing the slot, and on an empty array it returns the default
        // value instead of throwing.
        var popped = new Array<string>(["a"]);
        Assert.Equal("a", popped.Pop());
        Assert.Equal("a", popped.Items[0]);
        Assert.Null(popped.Pop());
    }

    [Fact]
    public void Bad_indexes_raise_the_storage_errors_and_change_nothing()
    {
        var array = new Array<int>([1, 2]);
        Assert.Throws<ArgumentOutOfRangeException>(() => array.Insert(3, 9));
        Assert.Throws<ArgumentOutOfRangeException>(() => array.RemoveAt(2));
        // Two items fill a capacity of 2, so index 2 lies outside the storage itself. Last on an
        // empty array fails with the same exception type.
        Assert.Throws<IndexOutOfRangeException>(() => array[2]);
        Assert.Throws<IndexOutOfRangeException>(() => new Array<int>(1).Last());
        var small = new Array<int>(1);
        // The target has one slot for two items. The call must fail before it changes either
        // array, which the checks on both confirm.
        Assert.Throws<ArgumentException>(() => array.FlushTo(small));
        Assert.Equal([1, 2], array.ToArray());
        Assert.Equal(0, small.Count);
        Assert.Equal([1, 2], array.ToArray(2));
        Assert.Throws<ArgumentException>(() => array.ToArray(3));
    }

    [Fact]
    public void EnsureSizeAndInitialize_keeps_the_old_storage_and_constructs_the_new_slots()
    {
        // Counts factory calls. Growing from 4 to 8 slots keeps "a" and "b", and the factory fills
        // slots 2 to 5 up to the requested size of 6; the last two stay null. Count remains 2, so
        // the constructed objects are spare, not live. The later request for 8 already fits and
        // makes no further calls.
        var made = 0;
        var array = new Array<string>(4);
        array.AddRange(new[] { "a", "b" });
        array.EnsureSizeAndInitialize(6, () => "new" + (made++).ToString(CultureInfo.InvariantCulture), false);
        Assert.Equal(8, array.Capacity);
        Assert.Equal(new string?[] { "a", "b", "new0", "new1", "new2", "new3", null, null }, array.Items);
        Assert.Equal(2, array.Count);
        array.EnsureSizeAndInitialize(8, () => "never", false);
        Assert.Equal(4, made);
    }

    [Fact]
    public void Clearing_operations_touch_only_their_slots()
    {
        var array = new Array<string>(["a", "b", "c", "d"]);
        // Reset only sets Count to 0, so raising Count again brings "a" and "b" back. ClearItems
        // then nulls those two live slots, and ClearUnused nulls the slots from Count onwards.
        array.Reset();
        Assert.Equal("a", array.Items[0]);
        array.Count = 2;
        array.ClearItems();
        Assert.Equal((2, null, "c"), (array.Count, array.Items[0], array.Items[2]));
        array.ClearUnused();
        Assert.All(array.Items, Assert.Null);
        array.AddRange(new[] { "x", "y" });
        // The argument may exceed the four slots in use; the array still ends with no live items
        // and no leftover references.
        array.Clear(7);
        Assert.Equal(0, array.Count);
        Assert.All(array.Items, Assert.Null);
    }

    [Fact]
    public void Walks_follow_additions_and_select_reads_the_count_once()
    {
        // Two items fill the storage, so the Add also replaces it in the middle of the walk. The
        // enumerator must follow the array, not the storage it started on.
        var array = new Array<string>(["a", "b"]);
        var seen = new List<string>();
        foreach (var item in array)
        {
            seen.Add(item);
            if (item == "a")
            {
                array.Add("c");
            }
        }
        Assert.Equal(["a", "b", "c"], seen);

        // Each pass adds an item, so this loop ends only because Select fixes the count before the
        // first one.
        var selected = new Array<int>([1, 2]);
        var results = new List<int>();
        foreach (var value in selected.Select(x => x * 10))
        {
            results.Add(value);
            selected.Add(3);
        }
        Assert.Equal([10, 20], results);

        IEnumerator<string> walker = ((IEnumerable<string>)array).GetEnumerator();
        Assert.Throws<NotSupportedException>(walker.Reset);
    }

    [Fact]
    public void Platform_interfaces_copy_and_search_live_items_only()
    {
        var array = new Array<string>(["a", "b"]);
        // Two live items copied to offset 2 fill slots 2 and 3; the other slots must stay
        // untouched.
        var target = new string[5];
        ((ICollection<string>)array).CopyTo(target, 2);
        Assert.Equal(new string?[] { null, null, "a", "b", null }, target);

        System.Collections.IList untyped = array;
        // Searching for null or for a value of the wrong type answers false, whereas adding the
        // wrong type throws. Add returns the index of the new item.
        Assert.False(untyped.Contains(null));
        Assert.False(untyped.Contains(5));
        Assert.Equal(2, untyped.Add("c"));
        Assert.Throws<InvalidCastException>(() => untyped.Add(5));
        Assert.Same(untyped.SyncRoot, untyped.SyncRoot);
    }

    [Fact]
    public void Random_operation_sequences_match_a_list()
    {
        // Starting from one slot makes growth happen early in a run. After each step the contents
        // must match the list, and the capacity must cover Count and be a power of two: 8 & 7 is
        // 0, while 6 & 5 is 4.
        Gen.Select(Gen.Int[0, 8], Gen.Int[0, 30]).Array[0, 60].Sample(operations =>
        {
            var array = new Array<int>(1);
            var model = new List<int>();
            foreach (var (operation, value) in operations)
            {
                Apply(array, model, operation, value);
                Assert.Equal(model, array.ToArray());
                Assert.True(array.Capacity >= array.Count);
                Assert.Equal(0, array.Capacity & (array.Capacity - 1));
            }
        });
    }

    /// <summary>
    /// Does one operation on both containers and compares results where the operation returns one.
    /// Operations 3 and 4 need an item, so on an empty model their guards send them to the default
    /// search instead of taking a remainder by zero.
    /// </summary>
    private static void Apply(Array<int> array, List<int> model, int operation, int value)
    {
        switch (operation)
        {
            case 0:
            case 1:
                array.Add(value);
                model.Add(value);
                break;
            case 2:
                // Inserting at Count is allowed, hence the + 1. With 3 items, value 7 gives index
                // 3, the end.
                var insertAt = value % (model.Count + 1);
                array.Insert(insertAt, value);
                model.Insert(insertAt, value);
                break;
            case 3 when model.Count > 0:
                var removeAt = value % model.Count;
                array.RemoveAt(removeAt);
                model.RemoveAt(removeAt);
                break;
            case 4 when model.Count > 0:
                var swapAt = value % model.Count;
                array.SwapRemove(swapAt);
                // Copies what SwapRemove does: the last item overwrites the removed one, then the
                // tail goes. When the index is the last one, the item overwrites itself and is
                // still removed.
                model[swapAt] = model[^1];
                model.RemoveAt(model.Count - 1);
                break;
            case 5:
                Assert.Equal(model.Remove(value), array.Remove(value));
                break;
            case 6:
                // An empty array pops 0, the default of int.
                Assert.Equal(model.Count > 0 ? model[^1] : 0, array.Pop());
                if (model.Count > 0)
                {
                    model.RemoveAt(model.Count - 1);
                }
                break;
            case 7:
                // The array is its own source, so it must append just the items it held at the
                // start: [1, 2] becomes [1, 2, 1, 2].
                array.AddRange(array);
                model.AddRange([.. model]);
                break;
            default:
                Assert.Equal(model.IndexOf(value), array.IndexOf(value));
                break;
        }
    }
}
