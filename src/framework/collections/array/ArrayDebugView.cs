using System;
using System.Diagnostics;

namespace Vorn.Collections;

/// <summary>What a debugger shows of an <see cref="Array{T}"/>: its live items.</summary>
public sealed class ArrayDebugView<T>
{
    private readonly Array<T> collection;

    public ArrayDebugView(Array<T> collection)
    {
        this.collection = collection ?? throw new ArgumentNullException(nameof(collection));
    }

    [DebuggerBrowsable(DebuggerBrowsableState.RootHidden)]
    public T[] Items => collection.ToArray();
}
