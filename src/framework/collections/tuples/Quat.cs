/*
 * Groups four mutable values, either of independent types or of one shared type, with access by
 * field name or position. The mixed form has to pass positions through object, while the shared
 * form reads and writes T directly. The static class builds the mixed form.
 */
namespace Vorn;

public struct Quat<T1, T2, T3, T4>
{
    public T1 A;
    public T2 B;
    public T3 C;
    public T4 D;

    public Quat(T1 a, T2 b, T3 c, T4 d)
    {
        A = a;
        B = b;
        C = c;
        D = d;
    }

    /// <summary>The field at the position, boxed; every position past 2 is <see cref="D"/>.</summary>
    public object? this[int index]
    {
        // Negative positions fall to the last arm as well, so -1 reads D.
        readonly get => index switch { 0 => A, 1 => B, 2 => C, _ => D };
        set
        {
            // Unboxing does not convert: a field of type long accepts a boxed long but not a boxed
            // int.
            switch (index)
            {
                case 0: A = (T1)value!; break;
                case 1: B = (T2)value!; break;
                case 2: C = (T3)value!; break;
                default: D = (T4)value!; break;
            }
        }
    }
}

public struct Quat<T>
{
    public T A;
    public T B;
    public T C;
    public T D;

    public Quat(T a, T b, T c, T d)
    {
        A = a;
        B = b;
        C = c;
        D = d;
    }

    /// <summary>Every position past 2 is <see cref="D"/>.</summary>
    public T this[int index]
    {
        readonly get => index switch { 0 => A, 1 => B, 2 => C, _ => D };
        set
        {
            switch (index)
            {
                case 0: A = value; break;
                case 1: B = value; break;
                case 2: C = value; break;
                default: D = value; break;
            }
        }
    }
}

public static class Quat
{
    /// <summary>
    /// The type arguments are inferred from the values, so callers need not spell them out.
    /// </summary>
    public static Quat<T1, T2, T3, T4> New<T1, T2, T3, T4>(T1 a, T2 b, T3 c, T4 d) => new(a, b, c, d);
}
