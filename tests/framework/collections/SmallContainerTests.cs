/*
 * Tests the small containers: identity pointers, the arrays built around identity or object reuse,
 * the fixed array, the segment and the heap. Several tests look past Count into raw storage,
 * because leftover references there decide whether an object is reused or wrongly found. Box is a
 * record and so equal by value, which lets the tests tell comparison by identity from comparison
 * by content.
 */
using CsCheck;
using Vorn.Collections;

namespace Vorn.Tests.Collections;

public class SmallContainerTests
{
    private sealed record Box(int Value);

    [Fact]
    public void Pointers_compare_by_identity()
    {
        var (a, b) = (new Box(1), new Box(1));
        Assert.NotEqual(new Pointer<Box>(a), new Pointer<Box>(b));
        Assert.Equal(new Pointer<Box>(a), new Pointer<Box>(a));
        Assert.Equal(new Pointer<Box>(null), new Pointer<Box>(null));
        Assert.Equal(0, new Pointer<Box>(null).GetHashCode());
    }

    [Fact]
    public void ArrayP_searches_and_removes_by_identity()
    {
        var (a, b, c) = (new Box(1), new Box(2), new Box(3));
        var list = new ArrayP<Box>(2);
        list.AddRange(new[] { a, b, c });
        Assert.Equal((4, 3), (list.Capacity, list.Count));
        // This box equals the stored one by value, so a false result proves the search goes by
        // reference.
        Assert.False(list.Remove(new Box(1)));

        // The last item moves to slot 1, and its old reference stays in slot 2. After c is
        // removed, both slots still hold it, so the repeated call checks that only live slots are
        // searched.
        list.SwapRemove(b);
        Assert.Equal((2, a, c), (list.Count, list.Items[0].Item, list.Items[1].Item));
        Assert.Same(c, list.Items[2].Item);
        list.SwapRemove(c);
        list.SwapRemove(c);
        Assert.Equal(1, list.Count);
        Assert.Same(c, list.Items[1].Item);

        System.Collections.IList untyped = list;
        Assert.False(untyped.Contains("not a box"));
        Assert.Throws<NotImplementedException>(() => untyped.Insert(0, a));
    }

    [Fact]
    public void InitializerArray_reuses_the_objects_left_in_its_spare_slots()
    {
        // Numbers the boxes as they are made. Since each value is unique, the equality of the two
        // rounds means the same objects came back after Reset; only the fourth request in the
        // second round runs the factory.
        var made = 0;
        var list = new InitializerArray<Box>(() => new Box(made++), 2);
        var first = new[] { list.AddInitialize(), list.AddInitialize(), list.AddInitialize() };
        list.Reset();
        var second = new[] { list.AddInitialize(), list.AddInitialize(), list.AddInitialize() };
        Assert.Equal(first, second);
        Assert.Equal(3, made);
        list.AddInitialize();
        Assert.Equal(4, made);
    }

    [Fact]
    public void InitializerArray_never_hands_out_an_item_that_is_still_live()
    {
        var list = new InitializerArray<Box>(() => new Box(0), 4);
        var (a, b, c) = (list.AddInitialize(), list.AddInitialize(), list.AddInitialize());
        // Moves c into slot 0 and leaves one spare slot after b. Handing out c again from there
        // would put one object in two live positions. All boxes here have value 0, so the checks
        // must compare references.
        list.SwapRemove(a);
        var next = list.AddInitialize();
        Assert.NotSame(c, next);
        Assert.NotSame(b, next);
    }

    [Fact]
    public void FixedArray3_finds_the_first_slot_and_guards_its_index()
    {
        var box = new Box(1);
        var array = new FixedArray3<Box> { _1 = box, _2 = box };
        Assert.Equal(1, array.IndexOf(box));
        Assert.Throws<IndexOutOfRangeException>(() => array[3]);
        array.Clear();
        Assert.Equal(-1, array.IndexOf(box));
    }

    [Fact]
    public void Segment_reserves_room_past_its_write_position()
    {
        var segment = (Segment<int>)new[] { 1, 2, 3, 4, 5, 6 };
        Assert.Equal((0, 6), (segment.Start, segment.Count));
        segment.Start = 4;
        segment.Count = 2;
        // Room for 6 items from Start 4 takes 4 + 6 = 10 slots. The growth must also keep the
        // items before Start.
        segment.EnsureCapacityFromStart(6);
        Assert.Equal(10, segment.Array.Length);
        Assert.Equal([1, 2, 3, 4, 5, 6], segment.Array[..6]);
        Assert.Equal([5, 6], segment.ToArray());
        var kept = segment.Array;
        segment.EnsureCapacity(4);
        Assert.Same(kept, segment.Array);
    }

    [Fact]
    public void Heap_pops_in_order_and_keeps_equal_items_first_in_first_out()
    {
        var heap = new Heap<int>((a, b) => a == b, (a, b) => a - b);
        foreach (var value in new[] { 5, 3, 8, 1 })
        {
            heap.Push(value);
        }
        Assert.Equal([1, 3, 5, 8], new[] { heap.Pop(), heap.Pop(), heap.Pop(), heap.Pop() });
        // An empty heap pops the default value rather than throwing.
        Assert.Equal(0, heap.Pop());

        // Both boxes have equal order and equal value, so only a reference check can show that the
        // first one pushed comes out first.
        var boxes = new Heap<Box>(ReferenceEquals, (a, b) => a.Value - b.Value);
        var (first, second) = (new Box(1), new Box(1));
        boxes.Push(first);
        boxes.Push(second);
        Assert.Same(first, boxes.Pop());
    }

    [Fact]
    public void Heap_order_holds_for_random_pushes_and_updates()
    {
        Gen.Int[-50, 50].Array[0, 40].Sample(values =>
        {
            // Wrapping each number in an array gives it an identity and lets its key change while
            // it sits in the heap.
            var keys = Array.ConvertAll(values, v => new[] { v });
            var heap = new Heap<int[]>(ReferenceEquals, (a, b) => a[0].CompareTo(b[0]));
            foreach (var key in keys)
            {
                heap.Push(key);
            }
            if (keys.Length > 0)
            {
                // -100 lies below the generated range, so this key must come out first. The heap
                // can't notice the change by itself; UpdateItem has to restore the order before
                // the next Pop.
                keys[0][0] = -100;
                heap.UpdateItem(keys[0]);
            }
            var expected = Array.ConvertAll(keys, k => k[0]);
            Array.Sort(expected);
            var popped = Array.ConvertAll(keys, _ => heap.Pop()[0]);
            Assert.Equal(expected, popped);
        });
    }
}
