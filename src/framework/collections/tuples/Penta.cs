/*
 * Groups five mutable values of independent types, reachable by field name or, as objects, by
 * position.
 */
namespace Vorn;

public struct Penta<T1, T2, T3, T4, T5>
{
    public T1 A;
    public T2 B;
    public T3 C;
    public T4 D;
    public T5 E;

    public Penta(T1 a, T2 b, T3 c, T4 d, T5 e)
    {
        A = a;
        B = b;
        C = c;
        D = d;
        E = e;
    }

    /// <summary>The field at the position, boxed; every position past 3 is <see cref="E"/>.</summary>
    public object? this[int index]
    {
        // A negative position also reaches the last arm, so -1 reads E.
        readonly get => index switch { 0 => A, 1 => B, 2 => C, 3 => D, _ => E };
        set
        {
            // The cast needs the field's own type: a boxed int put into a long field throws
            // InvalidCastException, and null throws for a non-nullable value type.
            switch (index)
            {
                case 0: A = (T1)value!; break;
                case 1: B = (T2)value!; break;
                case 2: C = (T3)value!; break;
                case 3: D = (T4)value!; break;
                default: E = (T5)value!; break;
            }
        }
    }
}
