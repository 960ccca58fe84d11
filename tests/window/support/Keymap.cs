using System.Globalization;
using System.Text;

namespace Window.Tests;

/// <summary>
/// Puts letters that the test display's keyboard lacks on keys of their own, so xdotool types them with real key
/// events on fixed keys. Left to itself it maps each such letter onto a spare key for a moment and then on to the
/// next, and a program that is slow to read its events reads a key against a later mapping: "Лиса Fox" arrived as
/// "а Fox".
/// </summary>
public static class Keymap
{
    /// <summary>The Russian alphabet, lower case; each key gives its capital with Shift.</summary>
    public const string Cyrillic = "абвгдеёжзийклмнопрстуфхцчшщъыьэюя";

    // The media keys from 150 on, which nothing under test reads.
    const int FirstKey = 150;

    /// <summary>
    /// Loads the display's own keymap with the letters added, before any window opens, and checks that it holds
    /// them. The change lasts as long as the server, which does not reset when its clients leave.
    /// </summary>
    public static void Add(XServer x, string letters)
    {
        var current = Tool.Run("xkbcomp", ["-xkb", x.Display, "-"]);
        Assert.True(current.ExitCode == 0, "xkbcomp could not read the keymap: " + current.Error);
        string keymap = current.Output;
        // The overrides go at the end of the symbols section, where they replace what those keys gave.
        int symbols = keymap.IndexOf("xkb_symbols", StringComparison.Ordinal);
        int end = symbols < 0 ? -1 : keymap.IndexOf("\n};", symbols, StringComparison.Ordinal);
        Assert.True(end > 0, "no symbols section in the keymap");
        var keys = new StringBuilder();
        for (int i = 0; i < letters.Length; i++)
        {
            keys.Append(CultureInfo.InvariantCulture, $"    override key <I{FirstKey + i}> {{ [ ")
                .Append(KeySym(letters[i])).Append(", ").Append(KeySym(char.ToUpperInvariant(letters[i])))
                .Append(" ] };\n");
        }
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "keymap.xkb");
        File.WriteAllText(file, keymap[..(end + 1)] + keys + keymap[(end + 1)..]);
        var load = Tool.Run("xkbcomp", ["-w", "0", file, x.Display]);
        Assert.True(load.ExitCode == 0, "xkbcomp could not load the keymap: " + load.Error);

        string loaded = Tool.Run("xkbcomp", ["-xkb", x.Display, "-"]).Output;
        foreach (char letter in letters)
            Assert.True(loaded.Contains(KeySym(letter), StringComparison.Ordinal), $"no key gives {letter}");
    }

    // A letter's keysym by its code point, which xdotool and the program's input both understand.
    static string KeySym(char letter) =>
        string.Create(CultureInfo.InvariantCulture, $"U{(int)letter:X4}");
}
