/*
 * Pins down how the collection and delegate extensions behave at their edges: null delegates,
 * results that are the receiver itself, changes made during a walk, and errors let through from
 * the containers. Each test builds small literal collections and needs no stage. The null
 * delegates are the only state the tests share.
 */
using Tovik.UI.Extensions;

namespace Game.Tests.Ui;

public class ExtensionTests
{
    /// <summary>
    /// A bare null has no type, so the declared type is what lets calls such as
    /// NoPredicate.SafeInvoke(1) bind.
    /// </summary>
    private static readonly Func<int, bool>? NoPredicate = null;
    private static readonly Func<int, int>? NoSelector = null;

    [Fact]
    public void A_null_delegate_acts_as_one_that_returns_the_default()
    {
        HashSet<int> collection = [1, 2, 3];
        int[] array = [1, 2, 3];
        List<int> list = [1, 2, 3];

        Assert.False(NoPredicate.SafeInvoke(1));
        Assert.Equal(0, NoSelector.SafeInvoke(1));
        Assert.False(collection.TrueForAll(NoPredicate));
        Assert.True(new HashSet<int>().TrueForAll(NoPredicate));
        Assert.Equal([0, 0, 0], new[] { collection.Count(NoPredicate), array.Count(NoPredicate), list.Count(NoPredicate) });
        Assert.Equal([0, 0, 0], new[] { collection.Sum(NoSelector), array.Sum(NoSelector), list.Sum(NoSelector) });
        // Where differs from the calls above: a null predicate throws at the call itself, before
        // the result is enumerated.
        Assert.Throws<ArgumentNullException>(() => list.Where(null!));
    }

    [Fact]
    public void Lists_and_arrays_hand_back_themselves_where_no_copy_is_asked_for()
    {
        List<string> list = ["a"];
        string[] array = ["a"];

        list.ToList().Add("b");
        Assert.Equal(["a", "b"], list);
        Assert.Same(array, array.ToArray());
        Assert.NotSame(list, array.ToList());
        Assert.Equal(["a"], new HashSet<string> { "a" }.ToArray());
    }

    [Fact]
    public void Walking_a_copy_visits_everything_that_was_there_even_as_the_list_shrinks()
    {
        List<int> list = [1, 2, 3, 4];
        var seen = new List<int>();

        // Each callback shortens the list it came from; a plain foreach would throw on its next
        // step.
        list.ForEachOnCopy(item =>
        {
            seen.Add(item);
            list.Remove(item);
        });

        Assert.Equal([1, 2, 3, 4], seen);
        Assert.Empty(list);
    }

    [Fact]
    public void Queries_keep_their_order_and_report_the_errors_of_their_containers()
    {
        HashSet<string> words = ["ant", "bee", "cat"];
        int[] numbers = [5, -1, 7];

        Assert.Equal(["ANT", "BEE", "CAT"], words.Select(w => w.ToUpperInvariant()));
        Assert.Equal([5, 7], numbers.Where(n => n > 0));
        Assert.Equal("bee", words.FirstOrDefault(w => w.StartsWith('b')));
        Assert.Equal(0, Array.Empty<int>().FirstOrDefault());
        Assert.True(numbers.Contains(-1));
        // The sum wraps: int.MaxValue + 1 gives int.MinValue, with no OverflowException.
        Assert.Equal(int.MinValue, new[] { int.MaxValue, 1 }.Sum(n => n));
        Assert.Equal(12.5, numbers.Sum(n => n + 0.5), 6);
        Assert.Equal(3, words.ToDictionary(w => w[0], w => w.Length)['c']);
        Assert.Throws<ArgumentException>(() => new[] { "ox", "owl" }.ToDictionary(w => w[0]));
        // Three elements make 0 to 2 the valid indexes.
        Assert.True(numbers.IsInRange(2) && !numbers.IsInRange(3) && !numbers.IsInRange(-1));
        Assert.Throws<InvalidOperationException>(() => words.ForEach(w => words.Add(w + "!")));
    }
}
