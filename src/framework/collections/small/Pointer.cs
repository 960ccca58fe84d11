/*
 * Gives an item identity equality inside generic containers, even when its class overrides Equals.
 */
using System;

namespace Vorn;

/// <summary>Wraps one reference so that it compares by identity.</summary>
public struct Pointer<T> : IEquatable<Pointer<T>>
    where T : class
{
    public T? Item;

    public Pointer(T? item) => Item = item;

    public readonly bool Equals(Pointer<T> other) => ReferenceEquals(Item, other.Item);

    public override readonly bool Equals(object? obj) => obj is Pointer<T> other && Equals(other);

    /// <summary>
    /// The same reference gives the same hash; different objects with equal hashes are told apart
    /// by Equals. Null hashes to 0.
    /// </summary>
    public override readonly int GetHashCode() => Item?.GetHashCode() ?? 0;

    public static bool operator ==(Pointer<T> a, Pointer<T> b) => a.Equals(b);

    public static bool operator !=(Pointer<T> a, Pointer<T> b) => !a.Equals(b);
}
