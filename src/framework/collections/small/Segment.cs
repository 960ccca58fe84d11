using System;

namespace Vorn;

/// <summary>A window of a plain array; its users move <see cref="Start"/> as a write position.</summary>
public struct Segment<T>
{
    public T[] Array;
    public int Start;
    public int Count;

    public Segment(int length)
    {
        Array = new T[length];
        Start = 0;
        Count = 0;
    }

    public static explicit operator Segment<T>(T[] array) =>
        new() { Array = array ?? throw new NullReferenceException(), Start = 0, Count = array.Length };

    public readonly int CountFromStart => Array.Length - Start;

    /// <summary>Replaces a shorter array with a fresh one; nothing is carried over.</summary>
    public void EnsureCapacity(int count)
    {
        if (Array.Length < count)
        {
            Array = new T[count];
        }
    }

    /// <summary>Makes room for <paramref name="count"/> slots from <see cref="Start"/>, keeping the contents.</summary>
    public void EnsureCapacityFromStart(int count)
    {
        if (CountFromStart < count)
        {
            var array = new T[Start + count];
            System.Array.Copy(Array, array, Array.Length);
            Array = array;
        }
    }

    public readonly T[] ToArray()
    {
        var result = new T[Count];
        System.Array.Copy(Array, Start, result, 0, Count);
        return result;
    }
}
