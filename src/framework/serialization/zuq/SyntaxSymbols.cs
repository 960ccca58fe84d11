using Vorn;

namespace Vorn.Serialization.Zuq;

/// <summary>The nine characters of Zuq object text.</summary>
public sealed class SyntaxSymbols
{
    public readonly char Assign;
    public readonly char InstructionSplitter;
    public readonly char ObjectSplitter;
    public readonly char EnterObject;
    public readonly char ExitObject;
    public readonly char ArrayStart;
    public readonly char ArrayEnd;
    public readonly char ObjectStart;
    public readonly char ObjectEnd;

    /// <summary>The one-character tokens.</summary>
    public readonly char[] SpecialSymbols;

    /// <summary>The bracket pairs (opening, closing), the array pair first.</summary>
    public readonly Pair<char, char>[] Brackets;

    public SyntaxSymbols(
        char assign,
        char instructionSplitter,
        char objectSplitter,
        char enterObject,
        char exitObject,
        char arrayStart,
        char arrayEnd,
        char objectStart,
        char objectEnd)
    {
        Assign = assign;
        InstructionSplitter = instructionSplitter;
        ObjectSplitter = objectSplitter;
        EnterObject = enterObject;
        ExitObject = exitObject;
        ArrayStart = arrayStart;
        ArrayEnd = arrayEnd;
        ObjectStart = objectStart;
        ObjectEnd = objectEnd;
        SpecialSymbols = [assign, objectSplitter, instructionSplitter, enterObject, exitObject];
        Brackets = [new Pair<char, char>(arrayStart, arrayEnd), new Pair<char, char>(objectStart, objectEnd)];
    }
}
