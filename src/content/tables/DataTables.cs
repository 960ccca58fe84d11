using System.Resources;
using Vorn.Serialization;

namespace Vardelin.Content.Tables;

/// <summary>The nine design tables, packaged in this assembly and handed to the loader under their names.</summary>
public static class DataTables
{
    public const string MainSettings = "Data/Main.Settings";
    public const string AttributePrice = "Data/Attribute.Price";
    public const string CharacterData = "Data/CharacterData";
    public const string HeroLevels = "Data/Hero.Levels";
    public const string Abilities = "Data/Abilities";
    public const string PlayerAbilities = "Data/PlayerAbilities";
    public const string Moods = "Data/Moods";
    public const string ArenaData = "Data/ArenaData";
    public const string DefaultMobs = "Data/DefaultMobs";

    public static IReadOnlyList<string> Names { get; } =
    [
        MainSettings, AttributePrice, CharacterData, HeroLevels, Abilities, PlayerAbilities, Moods, ArenaData,
        DefaultMobs,
    ];

    /// <summary>Registers every table with the loader; the text is read from the assembly when first asked for.</summary>
    public static void Register()
    {
        foreach (var name in Names)
            Loader.RegisterTextResource(name, () => Text(name));
    }

    /// <summary>The text of one table, as it is packaged.</summary>
    public static string Text(string name)
    {
        using var stream = typeof(DataTables).Assembly.GetManifestResourceStream(name)
            ?? throw new MissingManifestResourceException("No table is packaged as " + name + ".");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
