/*
 * Checks how Localizator reads a CSV table, picks a language and hands out texts. The constructor
 * resets the engine, unloads both static holders and registers a config factory around Table, so
 * each test starts unloaded. From there a text lookup or the config's Initialize brings in the
 * table, while LoadFromCsv feeds one in directly. Dispose unloads the same shared state so that it
 * doesn't leak into other tests.
 */
using Stage;
using Vorn.Velto.Localization;

namespace Vorn.Tests.EngineLayer.Localization;

public sealed class LocalizatorTests : IDisposable
{
    /// <summary>
    /// The first row names the key column and the languages, the second their locale tags, the
    /// third their right-to-left flags, where a blank cell reads as false. Texts follow. The Quoted
    /// row puts doubled quotes and a raw line break inside one quoted field.
    /// </summary>
    private const string Table =
        "Key,English,Русский\n" +
        "-,en-GB,ru\n" +
        ",,\n" +
        "Hello,Hello,Привет\n" +
        "Quoted,\"One, \"\"two\"\"\nthree\",Раз<br>два\n";

    public LocalizatorTests()
    {
        Engine.ResetForTests();
        LocalizatorConfig.Unload();
        Localizator.Unload();
        // These match no column, so a test that sets nothing else falls through to the first one,
        // English.
        Device.Language = "Klingon";
        Device.LanguageCode = "tlh";
        Device.LanguageId = "tlh-001";
        Assets.Register(LocalizatorConfig.FileName, () => new LocalizatorConfig { LocalizationAsset = new(Table) });
    }

    public void Dispose()
    {
        LocalizatorConfig.Unload();
        Localizator.Unload();
        Engine.ResetForTests();
    }

    [Fact]
    public void The_table_loads_on_first_use_and_gives_texts_in_the_chosen_language()
    {
        Assert.Equal("Hello", Localizator.GetString("Hello"));
        Assert.True(Localizator.IsLoaded);
        Assert.Equal(["English", "Русский"], Localizator.Languages.Select(l => l.Name));
        Assert.All(Localizator.Languages, language => Assert.False(language.IsRightToLeft));
        Assert.Equal("One, \"two\"\nthree", Localizator.GetString("Quoted"));

        LocalizatorConfig.Instance!.Initialize("Русский", true);
        Assert.Equal("Привет", Localizator.GetString("Hello"));
        Assert.Equal("Раз\nдва", Localizator.GetFormattedString("Quoted"));
        // An unknown key gives a blank text here and doesn't throw.
        Assert.Equal("", Localizator.GetString("Missing"));

        // A reload keeps the language by its name.
        Localizator.LoadFromCsv(Table.Replace("Привет", "Здравствуйте"));
        Assert.Equal("Здравствуйте", Localizator.GetString("Hello"));
    }

    /// <summary>
    /// Each row lets one rule decide. In the second, the tag en-GB beats the code ru; in the last,
    /// the stored name English beats a device set to Russian.
    /// </summary>
    [Theory]
    [InlineData("Nobody", "tlh-001", "ru", "Русский")]
    [InlineData("Nobody", "en-GB", "ru", "English")]
    [InlineData("Nobody", "xx-XX", "xx", "English")]
    [InlineData("English", "ru-RU", "ru", "English")]
    public void The_language_goes_by_name_then_locale_tag_then_language_code_then_the_first_column(
        string stored, string languageId, string languageCode, string chosen)
    {
        Device.LanguageId = languageId;
        Device.LanguageCode = languageCode;
        LocalizatorConfig.Instance!.Initialize(stored, true);
        Assert.Equal(chosen, Localizator.CurrentLanguage.Name);
    }

    [Fact]
    public void A_wrong_header_stops_the_load_and_the_table_still_counts_as_loaded()
    {
        var error = Assert.Throws<FormatException>(() => Localizator.LoadFromCsv("Id,English\n-,en\n,\nA,B\n"));
        Assert.Equal("Заголовок столбка ключевого поля не соответствует установленному Id!=Key", error.Message);
        // The flag is set although the load threw, and no language was added. Choosing one from
        // that empty list is what fails next.
        Assert.True(Localizator.IsLoaded);
        Assert.Empty(Localizator.Languages);
        Assert.ThrowsAny<ArgumentException>(() => LocalizatorConfig.Instance!.Initialize(null, false));
        // The row Short has one cell where the header promises two.
        Assert.ThrowsAny<ArgumentException>(() => Localizator.LoadFromCsv("Key,English\n-,en\n,\nShort\n"));
        // The third row must hold booleans or blanks, and maybe is neither.
        Assert.Throws<FormatException>(() => Localizator.LoadFromCsv("Key,English\n-,en\n,maybe\nA,B\n"));
    }

    /// <summary>
    /// The result has three parts: the text before the placeholder, the argument its index selects,
    /// and the text after. So {1} takes the second argument.
    /// </summary>
    [Fact]
    public void Titles_split_around_their_first_placeholder()
    {
        Assert.Equal(["Play in ", "English", ""], Localizator.GetSplittedTitle("Play in {0}", "English", "x"));
        Assert.Equal(["", "Русский", " only"], Localizator.GetSplittedTitle("{1} only", "x", "Русский"));
        Assert.Equal(["Plain", "", ""], Localizator.GetSplittedTitle("Plain", "a", "b"));
    }
}
