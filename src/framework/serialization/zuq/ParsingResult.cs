using System.Collections.Generic;
using Vorn.Pooling;

namespace Vorn.Serialization.Zuq;

/// <summary>The top-level tokens of one text, borrowed from the parser's pool; disposing gives it back.</summary>
public sealed class ParsingResult : Pooled
{
    public List<Token> Tokens { get; } = new();

    protected override void OnDisposed() => Tokens.Clear();
}
