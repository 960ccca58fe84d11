using System;
using System.Collections.Generic;

namespace Vorn.Serialization.Zuq;

/// <summary>The top-level tokens of one text, borrowed from the parser; disposing gives it back.</summary>
public sealed class ParsingResult : IDisposable
{
    private readonly Parser _owner;

    internal ParsingResult(Parser owner) => _owner = owner;

    public List<Token> Tokens { get; } = new();

    public void Dispose()
    {
        Tokens.Clear();
        _owner.Return(this);
    }
}
