/*
 * Groups three mutable values, of independent types or of one shared type. The shared form can
 * also be indexed, searched by value and reset; Contains relies on IndexOf, so both use the same
 * equality.
 */
using System.Collections.Generic;

namespace Vorn;

public struct Trio<T1, T2, T3>
{
    public T1 A;
    public T2 B;
    public T3 C;

    public Trio(T1 a, T2 b, T3 c)
    {
        A = a;
        B = b;
        C = c;
    }
}

public struct Trio<T>
{
    public T A;
    public T B;
    public T C;

    public Trio(T a, T b, T c)
    {
        A = a;
        B = b;
        C = c;
    }

    /// <summary>Positions 0 and 1 are <see cref="A"/> and <see cref="B"/>; every other position is <see cref="C"/>.</summary>
    public T this[int index]
    {
        readonly get => index switch { 0 => A, 1 => B, _ => C };
        set
        {
            switch (index)
            {
                case 0: A = value; break;
                case 1: B = value; break;
                default: C = value; break;
            }
        }
    }

    public readonly bool Contains(T value) => IndexOf(value) >= 0;

    public readonly int IndexOf(T value)
    {
        // Compares by the type's own equality, not by identity, and accepts null. A duplicate
        // reports its lowest position.
        var comparer = EqualityComparer<T>.Default;
        if (comparer.Equals(A, value))
        {
            return 0;
        }
        if (comparer.Equals(B, value))
        {
            return 1;
        }
        return comparer.Equals(C, value) ? 2 : -1;
    }

    public void Clear()
    {
        // Cleared fields hold the default value and still match it: after Clear on a Trio<int>,
        // IndexOf(0) gives 0.
        A = default!;
        B = default!;
        C = default!;
    }
}
