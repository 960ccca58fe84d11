/*
 * Keeps three references in plain fields, so a small fixed set needs no array of its own. The
 * indexer maps positions 0 to 2 onto the fields and throws for others. Being a struct, it is
 * copied on assignment, and a write to the copy does not reach the source.
 */
using System;

namespace Vorn.Collections;

/// <summary>Exactly three slots, stored inline in their holder.</summary>
public struct FixedArray3<T>
    where T : class
{
    public T? _0;
    public T? _1;
    public T? _2;

    public T? this[int index]
    {
        readonly get => index switch
        {
            0 => _0,
            1 => _1,
            2 => _2,
            _ => throw new IndexOutOfRangeException(),
        };
        set
        {
            switch (index)
            {
                case 0: _0 = value; break;
                case 1: _1 = value; break;
                case 2: _2 = value; break;
                default: throw new IndexOutOfRangeException();
            }
        }
    }

    /// <summary>The first slot holding the very same reference, or -1.</summary>
    public readonly int IndexOf(T? value)
    {
        // Slots are tested in order, so a duplicate reports its lowest position. Null finds the
        // first empty slot: with _0 set and _1 null, the result is 1.
        if (ReferenceEquals(_0, value))
        {
            return 0;
        }
        if (ReferenceEquals(_1, value))
        {
            return 1;
        }
        return ReferenceEquals(_2, value) ? 2 : -1;
    }

    public void Clear()
    {
        _0 = null;
        _1 = null;
        _2 = null;
    }
}
