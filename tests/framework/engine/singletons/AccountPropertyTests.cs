/*
 * Checks that account properties keep their values in Prefs as JSON and read them back on a later
 * run. Prefs is pointed at a temporary folder, and Stored resets the engine to imitate a restart
 * before it reads a key. A profile built before such a reset stands for the earlier run, so tests
 * build a new one to go on.
 */
using Stage;
using Vorn.Velto.Settings;

namespace Vorn.Tests.EngineLayer.Singletons;

public sealed class AccountPropertyTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vorn-prefs").FullName;
    /// <summary>
    /// This and the sink below are captured before the constructor body changes them, so that
    /// Dispose can restore them.
    /// </summary>
    private readonly string _previous = Paths.PersistentData;
    private readonly List<(string, LogLevel)> _log = [];
    private readonly LogHandler? _sink = Log.Sink;

    public AccountPropertyTests()
    {
        Engine.ResetForTests();
        Paths.PersistentData = _folder;
        Log.Sink = (message, _, level) => _log.Add((message, level));
    }

    public void Dispose()
    {
        Log.Sink = _sink;
        Paths.PersistentData = _previous;
        Engine.ResetForTests();
        Directory.Delete(_folder, true);
    }

    private sealed class Profile : AccountBase
    {
        public readonly AccountProperty<int> Camera;
        public readonly AccountProperty<string?> Language;

        public Profile()
        {
            // Register returns the property it is given, and registering is what lets Reset reach
            // it.
            Camera = Register(new AccountProperty<int>("camera", 3));
            Language = Register(new AccountProperty<string?>("language", null));
        }
    }

    /// <summary>What the next run reads from the file.</summary>
    private static string? Stored(string key)
    {
        Engine.ResetForTests();
        return Prefs.HasKey(key) ? Prefs.GetString(key) : null;
    }

    [Fact]
    public void Values_are_stored_as_json_at_once_and_reset_stores_the_defaults()
    {
        var profile = new Profile();
        Assert.Equal(3, profile.Camera.Value);
        // Reading a default doesn't write it.
        Assert.False(Prefs.HasKey("camera"));

        profile.Camera.Value = 5;
        profile.Language.Value = "Русский \"ru\"";
        Assert.Equal("5", Stored("camera"));
        // Compared after decoding, because JSON may escape the quotes and Cyrillic letters in more
        // than one way.
        Assert.Equal("Русский \"ru\"", System.Text.Json.JsonSerializer.Deserialize<string>(Stored("language")!));

        var next = new Profile();
        Assert.Equal(5, (int)next.Camera);
        next.Reset();
        Assert.Equal("3", Stored("camera"));
        // A JSON null would come back as the word null, so a null default leaves no stored text.
        Assert.Null(Stored("language"));
    }

    [Fact]
    public void A_damaged_stored_value_gives_the_default_with_a_warning()
    {
        // Written before the profile exists, so the property meets the damaged text when it loads.
        Prefs.SetString("camera", "{not json");
        var profile = new Profile();
        Assert.Equal(3, profile.Camera.Value);
        Assert.Equal(LogLevel.Warning, Assert.Single(_log).Item2);
    }
}
