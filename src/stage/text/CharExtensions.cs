namespace Stage.Text;

internal static class CharExtensions
{
    extension(char)
    {
        /// <summary>
        /// The character at the index, joining a surrogate pair (and moving the index onto its second half); a lone
        /// surrogate reads as the replacement character.
        /// </summary>
        public static int ConvertToUtf32OrReplacement(string text, ref int index)
        {
            var c = text[index];
            if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
                return char.ConvertToUtf32(c, text[++index]);
            return char.IsSurrogate(c) ? 0xFFFD : c;
        }
    }
}
