using System.Text;
using Stage;
using Vorn.Velto.Localization;

namespace Vardelin.Content.Texts;

/// <summary>
/// The localization table: every CSV text packaged under "Texts/", joined into one table whose header, tag and
/// direction rows come from the first and whose key rows come from all of them. The table is the localization
/// configuration's text asset.
/// </summary>
public static class TextTable
{
    public const string Folder = "Texts/";

    /// <summary>Registers the configuration asset with the joined table.</summary>
    public static void Register() => Assets.Register(LocalizatorConfig.FileName, () => new LocalizatorConfig
    {
        Name = "LocalizationConfig",
        LocalizationAsset = new TextAsset(Join()) { Name = "Localization" },
    });

    /// <summary>The names of the packaged texts, in order.</summary>
    public static IReadOnlyList<string> Parts()
    {
        var names = typeof(TextTable).Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(Folder, StringComparison.Ordinal)).ToList();
        names.Sort(StringComparer.Ordinal);
        // The interface's own file leads: its header names the languages.
        names.Remove(Folder + "interface");
        names.Insert(0, Folder + "interface");
        return names;
    }

    public static string Text(string name)
    {
        using var stream = typeof(TextTable).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException("No text is packaged as " + name + ".");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>One table of every packaged text; each file's three leading rows are dropped after the first.</summary>
    public static string Join()
    {
        var joined = new StringBuilder();
        var first = true;
        foreach (var name in Parts())
        {
            var text = Text(name).Replace("\r\n", "\n", StringComparison.Ordinal);
            if (!first)
                text = DropLines(text, 3);
            joined.Append(text);
            if (!text.EndsWith('\n'))
                joined.Append('\n');
            first = false;
        }
        return joined.ToString();
    }

    // The leading rows hold no quoted line breaks, so they end at the first line breaks.
    private static string DropLines(string text, int count)
    {
        var at = 0;
        for (var i = 0; i < count && at >= 0; i++)
        {
            at = text.IndexOf('\n', at);
            if (at >= 0)
                at++;
        }
        return at < 0 ? "" : text[at..];
    }
}
