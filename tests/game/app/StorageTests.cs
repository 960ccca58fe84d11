/*
 * Checks StorageService and the PreferenceFile beneath it: defaults, conversions, the text format
 * on disk, escaping, and when a save writes at all. An entry is written as key, value and type
 * with " : " between them, and entries are joined by " ; ". Changes stay in memory until Save, and
 * PreferenceFile.Unload drops them so that the next read goes back to the disk.
 */
using System.Globalization;
using Stage;
using Tovik.Core.Storage;

namespace Game.Tests.App;

[Collection(AppStageCollection.Name)]
public sealed class StorageTests : IDisposable
{
    private readonly AppStage _stage = new();
    private readonly StorageService _store = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_missing_key_reads_as_its_default_and_is_stored()
    {
        // Reading creates the key, so the three reads here are what puts three entries into the
        // file.
        Assert.Equal("", _store.Get("NAME"));
        Assert.True(_store.Exists("NAME"));
        Assert.Equal(0, _store.GetInt("REGION_OPTION"));
        Assert.Equal(0f, _store.GetFloat("SCALE"));
        _store.Save();

        // The missing float is stored as an empty text, not as 0, because floats are kept in text
        // form; only the integer has a type of its own.
        Assert.Equal("NAME :  : System.String ; REGION_OPTION : 0 : System.Int32 ; SCALE :  : System.String",
            File.ReadAllText(_stage.PreferencesPath));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("true", false)]
    [InlineData(" 1", false)]
    public void Only_exactly_one_reads_as_true(string stored, bool expected)
    {
        _store.Set("enableAd", stored);
        Assert.Equal(expected, _store.GetBool("enableAd"));
    }

    [Fact]
    public void Booleans_and_floats_are_stored_as_invariant_texts()
    {
        var culture = CultureInfo.CurrentCulture;
        // German uses a decimal comma, so 0.5 would be stored as "0,5" if the current culture were
        // followed.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            _store.SetBool("SOUND_OPTION", true);
            _store.SetFloat("VOLUME", 0.5f);
            Assert.Equal("1", _store.Get("SOUND_OPTION"));
            Assert.Equal("0.5", _store.Get("VOLUME"));
            Assert.Equal(0.5f, _store.GetFloat("VOLUME"));
        }
        finally
        {
            // The culture is ambient state, so it is put back even when an assertion throws.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData("a;b")]
    [InlineData("a:b")]
    [InlineData(@"C:\games\")]
    [InlineData(@"\;")]
    [InlineData(@"\\:")]
    [InlineData(" ; : ")]
    [InlineData(" : a ; ")]
    [InlineData("")]
    public void Any_text_survives_a_save_and_a_reload(string text)
    {
        // The text is used in the key and in the value, so separators, backslashes and outer
        // spaces must survive in both places.
        _store.Set(text + "key", text);
        // This entry shows that a separator in the text before it has neither swallowed nor split
        // what follows.
        _store.SetInt("after", 7);
        _store.Save();
        PreferenceFile.Unload();

        Assert.Equal(text, _store.Get(text + "key"));
        Assert.Equal(7, _store.GetInt("after"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void A_written_file_loads_with_or_without_a_line_end(string end)
    {
        // The file can be written by hand here because nothing has been read yet; the first Get
        // loads it.
        File.WriteAllText(_stage.PreferencesPath,
            "LANGUAGE_OPTION : de : System.String ; REGION_OPTION : 1 : System.Int32" + end);

        Assert.Equal("de", _store.Get("LANGUAGE_OPTION"));
        Assert.Equal(1, _store.GetInt("REGION_OPTION"));
    }

    [Fact]
    public void Values_of_the_other_file_types_are_read_and_bad_entries_are_skipped()
    {
        // Int64, Boolean and Single values load. Decimal is no supported type, "short" has two
        // parts and "n" holds no integer, so these three are skipped. "long" has four parts and is
        // kept, with a warning.
        File.WriteAllText(_stage.PreferencesPath, "big : 5 : System.Int64 ; on : True : System.Boolean ; " +
            "half : 0.5 : System.Single ; odd : 1 : System.Decimal ; short : 3 ; n : x : System.Int32 ; " +
            "long : a : System.String : extra ; last : ok : System.String");

        Assert.Equal(5, _store.GetInt("big"));
        Assert.Equal("True", _store.Get("on"));
        Assert.Equal(0.5f, _store.GetFloat("half"));
        Assert.Equal("a", _store.Get("long"));
        Assert.Equal("ok", _store.Get("last"));
        Assert.Contains(_stage.Lines(LogLevel.Error), line => line.EndsWith("Unsupported type: System.Decimal", StringComparison.Ordinal));
        Assert.Contains(_stage.Lines(LogLevel.Warning), line => line.Contains("has 4 elements"));
        // Asked with HasKey because a Get through the store would create the missing key and hide
        // the skip.
        Assert.False(PreferenceFile.HasKey("odd") || PreferenceFile.HasKey("short") || PreferenceFile.HasKey("n"));
    }

    [Fact]
    public void Reading_a_text_as_an_integer_is_an_invalid_cast()
    {
        _store.Set("LANGUAGE_OPTION", "de");
        // The stored type decides: a text is not converted to an integer, although GetFloat does
        // convert texts.
        Assert.Throws<InvalidCastException>(() => _store.GetInt("LANGUAGE_OPTION"));
    }

    [Fact]
    public void Only_a_change_writes_the_file()
    {
        _store.SetInt("QUALITY_OPTION", 2);
        _store.Save();
        // With the file deleted, its absence after the next Save proves that an unchanged store
        // writes nothing.
        File.Delete(_stage.PreferencesPath);

        _store.Save();
        Assert.False(File.Exists(_stage.PreferencesPath));

        // Removing the last key counts as a change, and an empty store leaves an empty file and
        // not a missing one.
        _store.Remove("QUALITY_OPTION");
        _store.Save();
        Assert.Equal("", File.ReadAllText(_stage.PreferencesPath));
    }

    [Fact]
    public void Clear_empties_the_store()
    {
        _store.Set("a", "1");
        _store.SetInt("b", 2);
        _store.Clear();
        Assert.False(_store.Exists("a") || _store.Exists("b"));
    }
}
