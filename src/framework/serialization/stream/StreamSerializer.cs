using System;
using System.Collections.Generic;
using System.Globalization;

namespace Vorn.Serialization;

/// <summary>
/// Writes an object graph into one reusable byte buffer and reads it back into new objects: the format of every
/// network payload. <typeparamref name="T"/> is the concrete serializer class, handed to each object's
/// <c>Write</c> and <c>Read</c>.
/// </summary>
/// <remarks>
/// One payload at a time: a payload is taken out with <see cref="GetBytes"/> (or fully read) before the next one
/// starts. Reads are checked against the length of the payload being read, never only against the buffer, so a
/// forged payload cannot reach the bytes of an earlier one.
/// </remarks>
public abstract partial class StreamSerializer<T> where T : StreamSerializer<T>
{
    /// <summary>The reference value of null.</summary>
    public const int ObjectNullValue = 0;

    /// <summary>The low bit of a reference marks a linker entry.</summary>
    public const int LinkerIndexByteCount = 1;

    private readonly TypeCreatorStream<T> _typeCreator;
    private readonly List<ObjectEntry> _objects = new();
    private int _currentIndex;

    // The end of the bytes a reader may take: the payload's length, or its type table while bodies are read.
    private int _readLimit;

    // Statistics counters; only EventSize changes.
    public int ThingSize;
    public int UnitNode;
    public int EventSize;
    public int GenericSize;
    public int ArticleSize;
    public int NodeSize;

    protected StreamSerializer(TypeCreatorStream<T> typeCreator, int size)
    {
        _typeCreator = typeCreator;
        Buffer = new byte[MathUtil.NextPowerOfTwo(2 * size)];
    }

    /// <summary>Resolves odd references; set once the design tables are loaded.</summary>
    public ISerializationLinker<T>? Linker { get; set; }

    /// <summary>The working buffer; replaced by a larger one when it grows, never shrunk.</summary>
    public byte[] Buffer { get; private set; }

    private T Self => (T)this;

    /// <summary>A copy of the finished payload: the buffer from 0 up to the current index.</summary>
    public byte[] GetBytes() => Buffer.AsSpan(0, _currentIndex).ToArray();

    /// <summary>Copies a received payload to the start of the buffer, growing it when needed.</summary>
    public T SetBytes(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        while (Buffer.Length < bytes.Length)
            Increase();
        bytes.CopyTo(Buffer, 0);
        _readLimit = bytes.Length;
        return Self;
    }

    /// <summary>Grows the buffer until <paramref name="size"/> more bytes fit after the index.</summary>
    public void EnsureSpace(int size)
    {
        while (!CheckSpace(size))
            Increase();
    }

    public bool CheckSpace(int size) => Buffer.Length >= _currentIndex + size;

    /// <summary>One growth step: the buffer doubles, keeping its contents.</summary>
    public void Increase()
    {
        // An empty buffer (size 0) would double to nothing forever, so growth starts at one byte.
        var grown = new byte[MathUtil.NextPowerOfTwo(Math.Max(2 * Buffer.Length, 1))];
        Buffer.CopyTo(grown, 0);
        Buffer = grown;
    }

    /// <summary>Makes sure of the space, then moves the index on without writing.</summary>
    public void Skip(int count)
    {
        EnsureSpace(count);
        _currentIndex += count;
    }

    /// <summary>Claims <paramref name="size"/> bytes of the payload being read and returns where they start.</summary>
    private int Take(int size)
    {
        var start = _currentIndex;
        if (size < 0 || start < 0 || start > _readLimit - size)
            throw new IndexOutOfRangeException(
                string.Create(CultureInfo.InvariantCulture,
                    $"Reading {size} bytes at {start} passes the payload's end at {_readLimit}."));
        _currentIndex = start + size;
        return start;
    }

    private readonly record struct ObjectEntry(ISerializable<T> Object, bool LinkOnly);
}
