using System;
using System.Collections.Generic;

namespace Vorn.Serialization.Zuq;

/// <summary>
/// The grammar of Zuq text over its tokens: a chain of records joined by '>' (the right one becomes content of the
/// left) or '&lt;' (the left one becomes content of the right), records with a parameter group, and lists.
/// </summary>
public static partial class PropertyReader
{
    /// <summary>The first chain's value when it is a record, else null.</summary>
    public static INamedSerializable? Read(ILexerCallback callback, SyntaxSymbols syntax, string text,
        List<Token> tokens)
    {
        var index = 0;
        return _readObjectOrArrayOfObjects(callback, syntax, text, tokens, ref index) as INamedSerializable;
    }

    /// <summary>The records of every chain from startTokenIndex up to min(count - 1, endTokenIndex).</summary>
    public static List<INamedSerializable> ReadMany(
        ILexerCallback callback,
        SyntaxSymbols syntax,
        string text,
        List<Token> tokens,
        int endTokenIndex,
        int startTokenIndex = 0)
    {
        var records = new List<INamedSerializable>();
        var last = Math.Min(tokens.Count - 1, endTokenIndex);
        for (var index = startTokenIndex; index <= last; index++)
        {
            // The chain stops on its separator, which the loop steps past.
            if (_readObjectOrArrayOfObjects(callback, syntax, text, tokens, ref index) is INamedSerializable record)
                records.Add(record);
        }

        return records;
    }

    public static object? _readObjectOrArrayOfObjects(
        ILexerCallback callback,
        SyntaxSymbols syntax,
        string text,
        List<Token> tokens,
        ref int index)
    {
        INamedSerializable? current = null;
        INamedSerializable? last = null;
        object? result = null;
        bool enterPending = false, exitPending = false, enterSeen = false, exitSeen = false;
        Token enter = default, exit = default;
        var shift = 0;

        for (; index < tokens.Count; index++)
        {
            var token = tokens[index];
            object? value;
            if (token.Special == syntax.EnterObject)
            {
                if (exitSeen)
                {
                    callback.OnError(new EnterAndExitError(token.Start, token.Length, exit.Start, exit.Length));
                    return current;
                }

                (enter, enterSeen, exitSeen, enterPending) = (token, true, false, true);
                continue;
            }

            if (token.Special == syntax.ExitObject)
            {
                if (enterSeen)
                {
                    callback.OnError(new EnterAndExitError(enter.Start, enter.Length, token.Start, token.Length));
                    return current;
                }

                (exit, exitSeen, enterSeen, exitPending) = (token, true, false, true);
                continue;
            }

            if (token.Special == syntax.ObjectSplitter || token.Special == syntax.InstructionSplitter)
                return result;

            if (token.Special == '\0')
            {
                var parameters = index + 1 < tokens.Count ? tokens[index + 1] : (Token?)null;
                var positionalBase = _nextIsEnteringOrExiting(syntax, tokens, index, tokens.Count - 1, ref shift);
                value = _readOne(callback, syntax, text, token, parameters, positionalBase);
            }
            else if (token.Special == syntax.ArrayStart)
            {
                var inner = token.Tokens;
                if (inner == null || !_isArrayOfObjects(syntax, inner, 0, inner.Count - 1))
                {
                    // A list of texts ends the chain; stepping past it lets a parameter list go on after it.
                    index++;
                    return Texts(text, inner);
                }

                value = ReadMany(callback, syntax, text, inner, inner.Count - 1);
            }
            else
            {
                // A parameter group already read with the record before it, or a stray '='.
                continue;
            }

            if (value == null)
                continue;
            var record = value as INamedSerializable;
            if (enterPending)
            {
                callback.SetContents(current, value);
                last = current;
                current = record;
            }
            else if (exitPending)
            {
                if (record == null)
                    return last;

                // A chain that starts with '<' has nothing to put into the record.
                if (current != null)
                    callback.SetContents(record, current);
                result = last = record;
            }
            else
            {
                current = last = record;
                result = value;
            }

            enterPending = exitPending = false;
        }

        return result;
    }

    private static List<string> Texts(string text, List<Token>? inner)
    {
        var texts = new List<string>();
        foreach (var token in inner ?? [])
        {
            if (token.Special == '\0')
                texts.Add(token.GetText(text));
        }

        return texts;
    }

    /// <summary>A record's positional base: 1 when a '>' follows; once a '&lt;' is seen ahead, 1 for all.</summary>
    public static int _nextIsEnteringOrExiting(SyntaxSymbols syntax, List<Token> tokens, int i, int end, ref int shift)
    {
        for (var next = i + 1; next <= i + 2 && next < end; next++)
        {
            if (tokens[next].Special == syntax.EnterObject)
                return 1;
            if (tokens[next].Special == syntax.ExitObject)
            {
                shift = 1;
                return 0;
            }
        }

        return shift;
    }

    /// <summary>Whether a list holds records: its first item is followed by a group or a chain symbol.</summary>
    public static bool _isArrayOfObjects(SyntaxSymbols syntax, List<Token> tokens, int start, int end)
    {
        var index = start;
        while (index <= end && index < tokens.Count && tokens[index].Special == syntax.ObjectSplitter)
            index++;
        if (index > end || index >= tokens.Count || index + 1 >= tokens.Count)
            return false;
        var next = tokens[index + 1].Special;
        return next == syntax.ObjectStart || next == syntax.EnterObject || next == syntax.ExitObject;
    }
}
