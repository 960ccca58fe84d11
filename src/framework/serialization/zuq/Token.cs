using System.Collections.Generic;

namespace Vorn.Serialization.Zuq;

/// <summary>
/// A piece of Zuq text: plain text (<see cref="Special"/> 0), a one-character symbol, or a bracket group whose range
/// includes both brackets and whose inside is tokenized into <see cref="Tokens"/>.
/// </summary>
public readonly struct Token(char special, int start, int length, List<Token>? tokens = null)
{
    public readonly char Special = special;
    public readonly int Start = start;
    public readonly int Length = length;

    /// <summary>The inside of a bracket group; absent when the inside is empty.</summary>
    public readonly List<Token>? Tokens = tokens;

    public int End => Start + Length;

    /// <summary>The token's range of the text, not trimmed.</summary>
    public string GetText(string text) => text.Substring(Start, Length);
}
