/*
 * Lets the array be used through the generic and non-generic list interfaces and walked with
 * foreach. The explicit members forward to the public methods or go straight to Items and Count.
 * Members taking an object cast it to T, so storing a value of the wrong type throws, while
 * Contains and IndexOf test the type first and report it as not found.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Vorn.Collections;

public partial class Array<T> : IList<T>, IList, IReadOnlyList<T>
{
    int ICollection<T>.Count => Count;

    int IReadOnlyCollection<T>.Count => Count;

    int ICollection.Count => Count;

    bool ICollection<T>.IsReadOnly => false;

    bool IList.IsReadOnly => false;

    bool IList.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    /// <summary>Made on first request; concurrent first requests agree on one object. The array never locks it.</summary>
    object ICollection.SyncRoot => SyncRoot.Get(ref _syncRoot);

    object? IList.this[int index]
    {
        // Bounded by the storage and not by Count: with 3 items in 4 slots, index 3 reads the
        // spare slot.
        get => Items[index];
        set => Items[index] = (T)value!;
    }

    void ICollection<T>.CopyTo(T[] array, int arrayIndex) => System.Array.Copy(Items, 0, array, arrayIndex, Count);

    void ICollection.CopyTo(System.Array array, int index) => System.Array.Copy(Items, 0, array, index, Count);

    int IList.Add(object? value)
    {
        Add((T)value!);
        // Add has already raised Count, so the new item sits one below it.
        return Count - 1;
    }

    void IList.Insert(int index, object? value) => Insert(index, (T)value!);

    void IList.Remove(object? value) => Remove((T)value!);

    bool IList.Contains(object? value) => IsCompatible(value) && Contains((T)value!);

    int IList.IndexOf(object? value) => IsCompatible(value) ? IndexOf((T)value!) : -1;

    void IList.Clear() => Clear();

    void IList.RemoveAt(int index) => RemoveAt(index);

    /// <summary>
    /// A null fits only where T itself has null. For an Array&lt;int&gt;, Contains(null) is
    /// therefore false instead of a failed unboxing.
    /// </summary>
    private static bool IsCompatible(object? value) => value is T || (value == null && default(T) == null);

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => new Enumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => new Enumerator(this);

    /// <summary>
    /// A one-pass walk that reads <see cref="Count"/> and <see cref="Items"/> afresh at every step, so additions
    /// are visited, removals shorten it and no change is ever reported.
    /// </summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly Array<T> _array;
        private int _index;

        internal Enumerator(Array<T> array)
        {
            _array = array;
            // MoveNext increments before it tests, so the first call lands on index 0.
            _index = -1;
        }

        public readonly T Current => _array.Items[_index];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < _array.Count;

        public readonly void Reset() => throw new NotSupportedException();

        public readonly void Dispose()
        {
        }
    }
}
