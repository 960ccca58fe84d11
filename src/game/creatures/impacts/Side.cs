using System;

namespace Tovik.Vardelin;

/// <summary>Which units an area reaches, relative to the owner of its invoker.</summary>
[Flags]
public enum Side : byte
{
    Friend = 1,
    Enemy = 2,
}
