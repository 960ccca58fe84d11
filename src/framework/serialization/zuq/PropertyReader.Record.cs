using System;
using System.Collections.Generic;

namespace Vorn.Serialization.Zuq;

// One record: its name and its parameter group of positional and named values.
public static partial class PropertyReader
{
    public static INamedSerializable? _readOne(
        ILexerCallback callback,
        SyntaxSymbols syntax,
        string text,
        Token nameToken,
        Token? paramsToken,
        int positionalBase)
    {
        var record = callback.Construct(nameToken.GetText(text).Trim(), out var type);
        if (record == null)
        {
            callback.OnError(new TypeCreationError(type, nameToken.Start, nameToken.Length));
            return null;
        }

        if (paramsToken is not { } group)
            return record;
        if (group.Tokens == null)
        {
            if (callback.SetIndexedProperty(record, positionalBase, group.GetText(text).Trim()) != ErrorCode.None)
                callback.OnError(new SetParameterError(record.GetType(), group.Start, group.Length));
            return record;
        }

        ReadParameters(callback, syntax, text, record, group.Tokens, positionalBase);
        return record;
    }

    private static void ReadParameters(
        ILexerCallback callback,
        SyntaxSymbols syntax,
        string text,
        INamedSerializable record,
        List<Token> tokens,
        int position)
    {
        var namedSeen = false;
        var k = 0;
        while (k < tokens.Count)
        {
            var token = tokens[k];
            if (token.Special == syntax.ObjectSplitter)
            {
                k++;
                continue;
            }

            if (k + 1 < tokens.Count && tokens[k + 1].Special == syntax.Assign)
            {
                if (!ReadNamed(callback, syntax, text, record, tokens, ref k))
                    return;
                namedSeen = true;
                position++;
                continue;
            }

            if (namedSeen && !token.GetText(text).AsSpan().IsWhiteSpace())
            {
                callback.OnError(new WrongOrderParameterError(token.Start, token.Length));
                return;
            }

            if (StartsChain(syntax, tokens, k))
            {
                var start = k;
                var value = _readObjectOrArrayOfObjects(callback, syntax, text, tokens, ref k);
                if (value == null || callback.SetIndexedProperty(record, position, value) != ErrorCode.None)
                    callback.OnError(new SetParameterError(record.GetType(), token.Start, token.Length));

                // A chain that stops on its first token (a ';') has read nothing; step past it, or this loops forever.
                if (k == start)
                    k++;
            }
            else
            {
                if (callback.SetIndexedProperty(record, position, token.GetText(text).Trim()) != ErrorCode.None)
                    callback.OnError(new SetParameterError(record.GetType(), token.Start, token.Length));
                k += 2;
            }

            position++;
        }
    }

    /// <summary>Reads name = value at k and moves k past it; false when the record's parameters must stop.</summary>
    private static bool ReadNamed(
        ILexerCallback callback,
        SyntaxSymbols syntax,
        string text,
        INamedSerializable record,
        List<Token> tokens,
        ref int k)
    {
        var nameToken = tokens[k];
        var name = nameToken.GetText(text).Trim();
        var assign = tokens[k + 1];
        if (k + 2 >= tokens.Count)
        {
            callback.OnError(new SetNamedParameterError(
                record.GetType(), nameToken.Start, nameToken.Length, assign.End, 0));
            return false;
        }

        var valueToken = tokens[k + 2];
        if (StartsChain(syntax, tokens, k + 2))
        {
            k += 2;
            var value = _readObjectOrArrayOfObjects(callback, syntax, text, tokens, ref k);
            var lastToken = tokens[k - 1];
            if (value != null && callback.SetNamedProperty(record, name, value) != ErrorCode.None)
                callback.OnError(new SetNamedParameterError(record.GetType(), nameToken.Start, nameToken.Length,
                    valueToken.Start, lastToken.End - valueToken.Start));
            return true;
        }

        if (callback.SetNamedProperty(record, name, valueToken.GetText(text).Trim()) != ErrorCode.None)
            callback.OnError(new SetNamedParameterError(record.GetType(), nameToken.Start, nameToken.Length,
                valueToken.Start, valueToken.Length));

        // The token after the value, normally its ',', is skipped with it.
        k += 4;
        return true;
    }

    /// <summary>A list, or a token followed by a parameter group, is read as a chain of its own.</summary>
    private static bool StartsChain(SyntaxSymbols syntax, List<Token> tokens, int at) =>
        tokens[at].Special == syntax.ArrayStart ||
        (at + 1 < tokens.Count && tokens[at + 1].Special == syntax.ObjectStart);
}
