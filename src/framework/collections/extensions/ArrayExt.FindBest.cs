/*
 * Reduces an array to one element by walking Items once from index 0 to Count - 1 and letting a
 * callback accept or refuse each. The overloads differ in what travels to the callback: the item
 * alone, one by-reference context, or by-value contexts with a by-reference result. No state is
 * kept between calls, so the caller seeds the by-reference variable first.
 */
namespace Vorn.Collections;

// Each accepted item replaces the result, so the result is the last accepted item; a callback that keeps the best
// score in the shared by-reference variable accepts only the items that beat it.
public static partial class ArrayExt
{
    public static A FindBest<A>(this Array<A> array, FuncCallback<A, bool> callback)
    {
        A result = default!;
        for (var i = 0; i < array.Count; i++)
        {
            var item = array.Items[i];
            if (callback.Invoke(item))
            {
                result = item;
            }
        }
        return result;
    }

    public static T FindBest<A, T, C>(this Array<A> array, ref C context, FuncRefP2<T, C, bool> callback)
    {
        T result = default!;
        for (var i = 0; i < array.Count; i++)
        {
            // The type test runs first, so null elements and elements of other types never reach
            // the callback.
            if (array.Items[i] is T item && callback(item, ref context))
            {
                result = item;
            }
        }
        return result;
    }

    public static T FindBest<A, T, C, CR>(this Array<A> array, C context, ref CR result,
        FuncRefP3<T, C, CR, bool> callback)
    {
        T best = default!;
        for (var i = 0; i < array.Count; i++)
        {
            // With scores 3, 7, 5 and result seeded at 0, a callback that stores and accepts only
            // higher scores takes 3 and 7 and refuses 5, so best ends on the second item.
            if (array.Items[i] is T item && callback(item, context, ref result))
            {
                best = item;
            }
        }
        return best;
    }

    public static T FindBest<A, T, C, C2, C3, CR>(this Array<A> array, C context, C2 context2, C3 context3,
        ref CR result, FuncRefP5<T, C, C2, C3, CR, bool> callback)
    {
        T best = default!;
        for (var i = 0; i < array.Count; i++)
        {
            if (array.Items[i] is T item && callback(item, context, context2, context3, ref result))
            {
                best = item;
            }
        }
        return best;
    }
}
