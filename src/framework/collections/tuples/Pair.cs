/*
 * Provides two mutable value types holding two fields: one with independent types, one with a
 * shared type that also allows access by position. In both, Equals compares field by field, the
 * operators and the object overload defer to it, and the hash is built from the same two fields,
 * so equal pairs hash alike.
 */
using System;
using System.Collections.Generic;

namespace Vorn;

[Serializable]
public struct Pair<T1, T2> : IEquatable<Pair<T1, T2>>
{
    public T1 A;
    public T2 B;

    public Pair(T1 a, T2 b)
    {
        A = a;
        B = b;
    }

    /// <summary>
    /// The default comparers accept null fields and use the field type's own equality.
    /// </summary>
    public readonly bool Equals(Pair<T1, T2> other) =>
        EqualityComparer<T1>.Default.Equals(A, other.A) && EqualityComparer<T2>.Default.Equals(B, other.B);

    public override readonly bool Equals(object? obj) => obj is Pair<T1, T2> other && Equals(other);

    /// <summary>
    /// Multiplying before the XOR makes the order count: for integers, (1, 2) gives 397 ^ 2 = 399,
    /// while (2, 1) gives 794 ^ 1 = 795. A null field counts as 0 and overflow wraps.
    /// </summary>
    public override readonly int GetHashCode() => unchecked((A?.GetHashCode() ?? 0) * 397) ^ (B?.GetHashCode() ?? 0);

    public static bool operator ==(Pair<T1, T2> a, Pair<T1, T2> b) => a.Equals(b);

    public static bool operator !=(Pair<T1, T2> a, Pair<T1, T2> b) => !a.Equals(b);
}

public struct Pair<T> : IEquatable<Pair<T>>
{
    public T A;
    public T B;

    public Pair(T a, T b)
    {
        A = a;
        B = b;
    }

    /// <summary>Position 0 is <see cref="A"/>; every other position is <see cref="B"/>.</summary>
    public T this[int index]
    {
        readonly get => index == 0 ? A : B;
        set
        {
            if (index == 0)
            {
                A = value;
            }
            else
            {
                B = value;
            }
        }
    }

    public readonly bool Equals(Pair<T> other) =>
        EqualityComparer<T>.Default.Equals(A, other.A) && EqualityComparer<T>.Default.Equals(B, other.B);

    public override readonly bool Equals(object? obj) => obj is Pair<T> other && Equals(other);

    public override readonly int GetHashCode() => unchecked((A?.GetHashCode() ?? 0) * 397) ^ (B?.GetHashCode() ?? 0);

    public static bool operator ==(Pair<T> a, Pair<T> b) => a.Equals(b);

    public static bool operator !=(Pair<T> a, Pair<T> b) => !a.Equals(b);
}
