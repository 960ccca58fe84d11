using System;

namespace Vorn.Serialization.Zuq;

// What the grammar reader reports; positions are ranges of the whole Zuq text.
public static partial class PropertyReader
{
    public enum ErrorCode
    {
        None = 0,
        WrongName = 1,
        WrongValue = 2,
        CanNotWrite = 3,
    }

    public class ReaderError
    {
        /// <summary>A readable message, given the whole Zuq text; null for kinds without one.</summary>
        public virtual string? ToMessage(string text) => null;
    }

    public sealed class TypeCreationError(Type? type, int startIndex, int length) : ReaderError
    {
        public readonly Type? Type = type;
        public readonly int StartIndex = startIndex;
        public readonly int Length = length;

        public override string ToMessage(string text) => Type == null
            ? "Can not find type " + text.Substring(StartIndex, Length)
            : "Can not create type " + Type.FullName;
    }

    public sealed class SetNamedParameterError(
        Type type,
        int nameStartIndex,
        int nameLength,
        int valueStartIndex,
        int valueLength) : ReaderError
    {
        public readonly Type Type = type;
        public readonly int NameStartIndex = nameStartIndex;
        public readonly int NameLength = nameLength;
        public readonly int ValueStartIndex = valueStartIndex;
        public readonly int ValueLength = valueLength;

        public override string ToMessage(string text) =>
            "Error setting named parameter " + Type.Name + "." + text.Substring(NameStartIndex, NameLength) + " = " +
            text.Substring(ValueStartIndex, ValueLength) + "!";
    }

    public sealed class SetParameterError(Type type, int valueStartIndex, int valueLength) : ReaderError
    {
        public readonly Type Type = type;
        public readonly int ValueStartIndex = valueStartIndex;
        public readonly int ValueLength = valueLength;
    }

    public sealed class WrongOrderParameterError(int startIndex, int length) : ReaderError
    {
        public readonly int StartIndex = startIndex;
        public readonly int Length = length;
    }

    public sealed class EnterAndExitError(int enterStartIndex, int enterLength, int exitStartIndex, int exitLength)
        : ReaderError
    {
        public readonly int EnterStartIndex = enterStartIndex;
        public readonly int EnterLength = enterLength;
        public readonly int ExitStartIndex = exitStartIndex;
        public readonly int ExitLength = exitLength;
    }

    /// <summary>What the grammar reader drives: it makes records and hands them their values.</summary>
    public interface ILexerCallback
    {
        INamedSerializable? Construct(string name, out Type? type);

        ErrorCode SetIndexedProperty(INamedSerializable container, int propertyIndex, object value);

        /// <summary>value is a trimmed text, a record, a list of records or a list of texts.</summary>
        ErrorCode SetNamedProperty(INamedSerializable container, string propertyName, object value);

        ErrorCode SetContents(INamedSerializable? container, object content);

        void OnError(ReaderError error);
    }
}
