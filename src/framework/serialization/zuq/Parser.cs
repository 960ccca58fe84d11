using System;
using System.Collections.Generic;
using Vorn.Pooling;

namespace Vorn.Serialization.Zuq;

/// <summary>Cuts a text into plain runs, one-character symbols and nested bracket groups.</summary>
/// <remarks>Texts are never unquoted or unescaped: a name or value cannot contain a symbol.</remarks>
public sealed class Parser
{
    public static readonly Parser Instance = new();

    // Results are reused: every data text is tokenized at start-up, one after another.
    private readonly Pool<ParsingResult> _results = new(_ => new ParsingResult(), 32, 0);

    /// <summary>Tokenizes text; the caller disposes the result.</summary>
    public ParsingResult Parse(string text, char[] specialChars, Pair<char, char>[] bracketPairs)
    {
        var result = _results.Get();
        _parseStringWithNestedBrackets(result.Tokens, text, 0, text.Length, specialChars, bracketPairs);
        return result;
    }

    public static void _parseStringWithNestedBrackets(
        List<Token> tokens,
        string text,
        int start,
        int length,
        char[] specialChars,
        Pair<char, char>[] bracketPairs)
    {
        tokens.Clear();
        var end = start + length;
        var run = start;
        var i = start;
        while (i < end)
        {
            var c = text[i];
            if (Array.IndexOf(specialChars, c) >= 0)
            {
                AddRun(tokens, text, run, i);
                tokens.Add(new Token(c, i, 1));
                run = ++i;
                continue;
            }

            var pair = OpeningPair(bracketPairs, c);
            if (pair < 0)
            {
                i++;
                continue;
            }

            var close = FindClosing(text, i, end, bracketPairs[pair]);
            if (close < 0)
            {
                // An unclosed bracket is plain text and starts the next run.
                AddRun(tokens, text, run, i);
                run = i++;
                continue;
            }

            AddRun(tokens, text, run, i);
            List<Token>? inner = null;
            if (close > i + 1)
            {
                inner = new List<Token>();
                _parseStringWithNestedBrackets(inner, text, i + 1, close - i - 1, specialChars, bracketPairs);
            }

            tokens.Add(new Token(c, i, close - i + 1, inner));
            run = i = close + 1;
        }

        AddRun(tokens, text, run, end);
    }

    private static int OpeningPair(Pair<char, char>[] bracketPairs, char c)
    {
        for (var i = 0; i < bracketPairs.Length; i++)
        {
            if (bracketPairs[i].A == c)
                return i;
        }

        return -1;
    }

    /// <summary>The matching closing bracket; brackets of other pairs are not counted.</summary>
    private static int FindClosing(string text, int open, int end, Pair<char, char> pair)
    {
        var depth = 0;
        for (var i = open + 1; i < end; i++)
        {
            if (text[i] == pair.A)
            {
                depth++;
            }
            else if (text[i] == pair.B)
            {
                if (depth == 0)
                    return i;
                depth--;
            }
        }

        return -1;
    }

    /// <summary>The plain run [from, to) becomes a token unless it is empty or white space.</summary>
    private static void AddRun(List<Token> tokens, string text, int from, int to)
    {
        if (!text.AsSpan(from, to - from).IsWhiteSpace())
            tokens.Add(new Token('\0', from, to - from));
    }
}
