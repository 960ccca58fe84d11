/*
 * Exposes the list through the generic and the untyped collection interfaces, handing out bare
 * references where the storage holds Pointer<T> slots. Apart from the enumerator, the members are
 * explicit, so they are reached through an interface variable, and most forward to the class's own
 * method of the same name. Untyped values being stored or removed go through Convert first.
 * Enumeration reads the list in place, without a snapshot.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Vorn.Collections;

public partial class ArrayP<T> : IList<T?>, IList
{
    T? IList<T?>.this[int index]
    {
        get => Items[index].Item;
        set => Items[index] = new Pointer<T>(value);
    }

    object? IList.this[int index]
    {
        get => Items[index].Item;
        // Convert runs before the store, so a value of the wrong type throws and leaves the slot
        // as it was.
        set => Items[index] = new Pointer<T>(Convert(value));
    }

    int ICollection<T?>.Count => Count;

    int ICollection.Count => Count;

    bool ICollection<T?>.IsReadOnly => false;

    bool IList.IsReadOnly => false;

    bool IList.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => SyncRoot.Get(ref _syncRoot);

    /// <summary>
    /// Null passes through as an empty reference; any other value that is not a T throws
    /// InvalidCastException.
    /// </summary>
    private static T? Convert(object? value) => value == null ? null : (T)value;

    int IList<T?>.IndexOf(T? item) => IndexOf(item);

    void IList<T?>.Insert(int index, T? item) => Insert(index, item);

    void IList<T?>.RemoveAt(int index) => RemoveAt(index);

    void ICollection<T?>.Add(T? item) => Add(item);

    void ICollection<T?>.Clear() => Clear();

    bool ICollection<T?>.Contains(T? item) => Contains(item);

    bool ICollection<T?>.Remove(T? item) => Remove(item);

    void ICollection<T?>.CopyTo(T?[] array, int arrayIndex) => CopyTo(array, arrayIndex);

    int IList.Add(object? value)
    {
        Add(Convert(value));
        // Add appends, so the new item's position is the count after adding, less one.
        return Count - 1;
    }

    void IList.Insert(int index, object? value) => throw new NotImplementedException();

    void IList.Remove(object? value) => Remove(Convert(value));

    void IList.RemoveAt(int index) => RemoveAt(index);

    void IList.Clear() => Clear();

    bool IList.Contains(object? value) => Contains(value as T);

    int IList.IndexOf(object? value) => IndexOf(value as T);

    void ICollection.CopyTo(System.Array array, int index)
    {
        for (var i = 0; i < Count; i++)
        {
            // Each slot is a Pointer<T>, so references are unwrapped one at a time; the target may
            // have any element type that can hold them.
            array.SetValue(Items[i].Item, index + i);
        }
    }

    /// <summary>
    /// A foreach over an ArrayP variable binds here and walks without boxing; through the
    /// interfaces the same struct is boxed.
    /// </summary>
    public new Enumerator GetEnumerator() => new(this);

    IEnumerator<T?> IEnumerable<T?>.GetEnumerator() => new Enumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => new Enumerator(this);

    /// <summary>Walks the live references, re-reading the count and the storage at every step.</summary>
    public new struct Enumerator : IEnumerator<T?>
    {
        private readonly ArrayP<T> _array;
        private int _index;

        internal Enumerator(ArrayP<T> array)
        {
            _array = array;
            // Starts before the first slot, so MoveNext must be called before Current is read.
            _index = -1;
        }

        public readonly T? Current => _array.Items[_index].Item;

        readonly object? IEnumerator.Current => Current;

        /// <summary>
        /// With two items the calls give true at 0, true at 1 and false at 2. An item appended
        /// during the walk is visited too.
        /// </summary>
        public bool MoveNext() => ++_index < _array.Count;

        public readonly void Reset() => throw new NotSupportedException();

        public readonly void Dispose()
        {
        }
    }
}
