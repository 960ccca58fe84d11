/*
 * Runs the ArrayExt helpers over plain arrays, lists, lazy sequences and the growable Array<T>,
 * and pins down their results at the edges: empty, null, absent and out-of-range input. Two small
 * helper classes feed the tests: one carries the index that the element operations maintain, the
 * other is a callback that remembers its best score. The tests share no state, so each builds its
 * own input. Where a helper picks at random, the input leaves one possible answer, which keeps the
 * assertion exact.
 */
using CsCheck;
using Vorn.Collections;

namespace Vorn.Tests.Collections;

public class ArrayExtTests
{
    private sealed class Element : IArrayElement
    {
        public int ArrayIndex { get; set; }
    }

    /// <summary>
    /// Accepts an item only when it beats the highest score so far, then raises the score to it.
    /// The result therefore depends on the order of calls, and an instance that has been used once
    /// keeps its old score, so each search needs a new one.
    /// </summary>
    private sealed class Best : FuncCallback<int, bool>
    {
        public int Score = int.MinValue;

        public override bool Invoke(int param1)
        {
            if (param1 <= Score)
            {
                return false;
            }
            Score = param1;
            return true;
        }
    }

    [Fact]
    public void FindBest_returns_the_last_accepted_item()
    {
        var scores = new Array<int>(new[] { 3, 7, 5 });
        Assert.Equal(7, scores.FindBest(new Best()));
        var best = int.MinValue;
        // The assignment inside the condition stores the new top and yields true, so one
        // expression both accepts and remembers. With 3, 7, 5 it accepts 3, accepts 7 and refuses
        // 5.
        Assert.Equal(7, scores.FindBest(ref best, (int item, ref int top) => item > top && (top = item) == item));
        var any = 0;
        // Accepting everything gives 5, not 7: the search itself doesn't compare, it returns
        // whatever was accepted last.
        Assert.Equal(5, scores.FindBest(ref any, (int _, ref int _) => true));

        var mixed = new Array<object?>(new object?[] { "a", 4, null, "b" });
        var ignored = 0;
        // The callback takes a string, so the walk must get past the 4 and the null without a
        // failed cast before it reaches "b".
        Assert.Equal("b", mixed.FindBest(ref ignored, (string _, ref int _) => true));
    }

    [Fact]
    public void Next_wraps_and_takes_the_first_occurrence()
    {
        string[] letters = ["a", "b", "c"];
        Assert.Equal("b", letters.Next("a"));
        Assert.Equal("a", letters.Next("c"));
        // An item that is absent gives the first element, the same answer as wrapping round from
        // the last one.
        Assert.Equal("a", letters.Next("z"));
        // Counting from the second "a" would wrap to "a"; the answer "b" shows that the first one
        // is used.
        Assert.Equal("b", new[] { "a", "b", "a" }.Next("a"));
        // The bare word is compared with Message, not ParamName, so these exceptions carry the
        // argument name as their whole message.
        Assert.Equal("collection", Assert.Throws<ArgumentException>(() => Array.Empty<string>().Next("a")).Message);
        Assert.Equal("current", Assert.Throws<ArgumentException>(() => letters.Next(null!)).Message);
    }

    [Fact]
    public void Quicksort_sorts_and_does_nothing_on_empty_input()
    {
        int[] values = [5, 1, 4, 1, 3];
        values.Quicksort((a, b) => a - b);
        Assert.Equal([1, 1, 3, 4, 5], values);
        Array.Empty<int>().Quicksort((a, b) => a - b);
        new List<int>().Quicksort((a, b) => a - b);
        var array = new Array<int>(new[] { 3, 2, 1 });
        array.Quicksort((a, b) => a - b);
        Assert.Equal([1, 2, 3], array.ToArray());

        // The narrow value range makes duplicates common in longer arrays. The clone is needed
        // because both sorts work in place, and each must start from the same unsorted input.
        Gen.Int[-20, 20].Array[0, 40].Sample(random =>
        {
            var sorted = (int[])random.Clone();
            sorted.Quicksort((a, b) => a.CompareTo(b));
            Array.Sort(random);
            Assert.Equal(random, sorted);
        });
    }

    [Fact]
    public void Copy_making_operations_leave_the_receiver_and_check_their_ranges()
    {
        string[] letters = ["a", "b", "c", "d", "e"];
        Assert.Equal(["a", "d", "e"], letters.RemoveRange(1, 2));
        Assert.Equal(["b", "c"], letters.GetRange(1, 2));
        // Two items from index 4 would need index 5, one past the end of the five letters.
        Assert.Throws<IndexOutOfRangeException>(() => letters.GetRange(4, 2));
        Assert.Equal(["a", "c", "d", "e"], letters.RemoveAt(1));
        Assert.Throws<IndexOutOfRangeException>(() => letters.RemoveAt(7));
        Assert.Throws<IndexOutOfRangeException>(() => letters.RemoveAt(-1));
        Assert.Equal(5, letters.Length);

        // EnsureCapacity gives empty storage rounded up to a power of two, so asking for 3 yields
        // four nulls and drops "x" and "y". Reserve keeps the items and gives exactly the length
        // asked for.
        var scratch = new[] { "x", "y" }.EnsureCapacity(3);
        Assert.Equal(new string?[] { null, null, null, null }, scratch);
        var kept = new[] { "x", "y" }.Reserve(3);
        Assert.Equal(new string?[] { "x", "y", null }, kept);
        // Reserve hands back the receiver itself when it is long enough, so a caller can't count
        // on getting a separate copy.
        Assert.Same(letters, letters.Reserve(2));
        Assert.Equal(new[] { "z", "a", "b", "c", "d", "e" }, letters.InsertFirst("z"));
        Assert.Equal(["z"], ((string[]?)null).InsertFirst("z"));

        var growable = new Array<string>(new[] { "a", "b" });
        var clone = growable.Clone(s => s + "!");
        Assert.Equal((2, growable.Capacity), (clone.Count, clone.Capacity));
        Assert.Equal(["a!", "b!"], clone.ToArray());
    }

    [Fact]
    public void Element_operations_keep_every_index_right()
    {
        var array = new Array<Element>(4);
        var elements = new[] { new Element(), new Element(), new Element() };
        foreach (var element in elements)
        {
            array.AddElement(element);
        }
        // The last element moves into the hole at index 1, so its stored index must change from 2
        // to 1.
        array.SwapRemoveElement(elements[1]);
        Assert.Equal(new[] { elements[0], elements[2] }, array.ToArray());
        Assert.Equal(1, elements[2].ArrayIndex);

        // The element returns at the end with index 2. Removing the first then shifts the others
        // down, so the stored indexes go from 1 and 2 to 0 and 1.
        array.AddElement(elements[1]);
        array.RemoveElement(elements[0]);
        Assert.Equal((0, 1), (elements[2].ArrayIndex, elements[1].ArrayIndex));
    }

    [Fact]
    public void Random_choices_respect_their_exclusions()
    {
        var source = new[] { "a", "a", "b" };
        // The overload for a general sequence throws on empty input, while those for arrays and
        // lists return null. The cast decides which one is tested.
        Assert.Throws<InvalidOperationException>(() => ((IEnumerable<string>)Array.Empty<string>()).Random());
        Assert.Null(Array.Empty<string>().Random());
        Assert.Null(new List<string>().Random());
        Assert.Equal("b", source.RandomExcept("a"));
        Assert.Equal("b", source.RandomExcept(new[] { "a" }));
        Assert.Equal("a", source.RandomExcept(s => s == "b"));
        Assert.Throws<InvalidOperationException>(() => source.RandomExcept(_ => true));
        Assert.Equal("list", Assert.Throws<ArgumentNullException>(() => ((IEnumerable<string>)null!).Random()).ParamName);

        // Builds a second string equal to "a" but a different object. It is still chosen, so a
        // single exclusion is matched by reference, not by value.
        var twin = new string(['a']);
        Assert.Equal(twin, new[] { twin }.RandomExcept("a"));
    }

    [Fact]
    public void Searches_and_lazy_sequences()
    {
        int[] values = [4, 8, 15];
        // The index is clamped to the ends: 99 reads index 2 and -5 reads index 0.
        Assert.Equal(15, values.GetSafe(99));
        Assert.Equal(4, values.GetSafe(-5));
        Assert.Equal([1, -1], values.IndexesOf(new[] { 8, 16 }));
        Assert.True(values.TryIndexOf(10, (v, limit) => v > limit, out var index));
        Assert.Equal(2, index);
        // The first element is not an int, so the default 0 comes back although a 5 follows it.
        Assert.Equal(0, new object[] { "text", 5 }.FirstOrDefault<int>());

        // Counts the selector's calls: none while the sequence is built, then three for each of
        // the two walks.
        var walks = 0;
        var lazy = ArrayExt.Select(values, v => { walks++; return v * 2; });
        Assert.Equal(0, walks);
        Assert.Equal([8, 16, 30], ArrayExt.ToArray(lazy));
        Assert.Equal(6, walks); // a sequence of unknown length is walked once to count and once to copy
        Assert.Equal([4], ArrayExt.ToArray(ArrayExt.Where(values, v => v < 5)));

        // A null inner sequence adds nothing, so 1 vanishes and 2 appears twice.
        var chain = new[] { 1, 2 }.Chain(v => v == 1 ? null : new[] { v, v });
        var steps = new List<int>();
        while (chain.MoveNext())
        {
            steps.Add(chain.Current);
        }
        Assert.Equal([2, 2], steps);
        Assert.Throws<InvalidCastException>(() => ArrayExt.ToArray(ArrayExt.Cast<string>(new object[] { "x", 1 })));
    }

    [Fact]
    public void Log_text_joins_element_texts()
    {
        // A null element becomes empty text but keeps its separator.
        Assert.Equal("1,,2", new object?[] { 1, null, 2 }.ToLogString());
        Assert.Equal("1, 2, 3", new[] { 1, 2, 3 }.ToLogStringWithComma());
        Assert.Equal("1.5;x", new object[] { 1.5f, "x" }.ToLogString(null, ";"));
        Assert.Equal(string.Empty, ((int[]?)null).ToLogString());
    }
}
