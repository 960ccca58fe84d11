/*
 * Checks the platform services against a real profile folder: preferences, protected texts, the
 * device id, permissions, links, layers and the clipboard. Tests of stored data write a value,
 * call Engine.ResetForTests to play a restart, then read the value again, so the second read has
 * to come from disk. Logged and Problems, inherited from the fixture, show whether bad data was
 * reported or a clean run stayed quiet. Permissions and links are steered through replaceable
 * delegates, so no system dialog or browser is needed.
 */
using Stage;

namespace Stage.Tests;

public sealed class PlatformTests : EngineFixture
{
    private string PrefsPath => Path.Combine(Profile, Prefs.FileName);

    [Fact]
    public void Preferences_survive_a_restart_and_keep_one_kind_per_key()
    {
        Prefs.SetString("REGION_OPTION", "eu");
        Prefs.SetInt("SOUND_OPTION", 1);
        Prefs.SetFloat("volume", 0.25f);
        // Both calls use one key, so the later string must remove the integer. After the restart
        // GetInt("kind", 7) falls back to 7, while GetString still finds "text".
        Prefs.SetInt("kind", 1);
        Prefs.SetString("kind", "text");
        Prefs.Save();

        Engine.ResetForTests();

        Assert.Equal("eu", Prefs.GetString("REGION_OPTION"));
        Assert.Equal(1, Prefs.GetInt("SOUND_OPTION"));
        Assert.Equal(0.25f, Prefs.GetFloat("volume"));
        Assert.Equal(7, Prefs.GetInt("kind", 7));
        Assert.Equal("text", Prefs.GetString("kind"));
        Prefs.DeleteKey("REGION_OPTION");
        Assert.False(Prefs.HasKey("REGION_OPTION"));
        // A finished save must leave no temporary file anywhere under the profile.
        Assert.Empty(Directory.GetFiles(Profile, "*.tmp", SearchOption.AllDirectories));
        Assert.Empty(Problems);
    }

    /// <summary>
    /// The three cases fail at different depths: text that is not JSON, a JSON object whose section
    /// is null, and valid JSON with an array at the root. All must end the same way, with one
    /// warning and the caller's default.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"Strings\": null}")]
    [InlineData("[]")]
    public void A_damaged_preferences_file_is_set_aside_with_a_warning_and_defaults_are_used(string damaged)
    {
        File.WriteAllText(PrefsPath, damaged);

        Assert.Equal("default", Prefs.GetString("LANGUAGE_OPTION", "default"));

        var warning = Assert.Single(Logged);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.False(File.Exists(PrefsPath));
        // The damaged file is moved, not deleted: its text must survive unchanged under the new
        // name, so a user's settings can still be recovered by hand.
        var aside = Assert.Single(Directory.GetFiles(Profile, Prefs.FileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));

        // Setting the old file aside must not block later saves, so a fresh file has to be written
        // and read back.
        Prefs.SetString("LANGUAGE_OPTION", "Russian");
        Prefs.Save();
        Engine.ResetForTests();
        Assert.Equal("Russian", Prefs.GetString("LANGUAGE_OPTION"));
    }

    [Fact]
    public void Unsaved_preferences_are_saved_when_the_program_quits()
    {
        Prefs.SetInt("QUALITY_OPTION", 2);
        // There is no Save call here. Quit is followed by one frame, and by its end the pending
        // value must be in the file.
        Engine.Quit();
        Frame();

        Assert.Contains("QUALITY_OPTION", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void Protected_texts_come_back_only_for_their_purpose_and_the_keys_are_private()
    {
        var sealedToken = ProtectedStore.Protect("FACEBOOK_TOKENSTRING", "secret-token");
        // The restart makes Unprotect work from the keys kept in the profile instead of those in
        // memory.
        Engine.ResetForTests();

        Assert.DoesNotContain("secret-token", sealedToken);
        Assert.Equal("secret-token", ProtectedStore.Unprotect("FACEBOOK_TOKENSTRING", sealedToken));
        Assert.Null(ProtectedStore.Unprotect("another purpose", sealedToken));
        // Overwriting the last four characters stands for a tampered text. This and the wrong
        // purpose each give null plus one warning, hence the count of two below.
        Assert.Null(ProtectedStore.Unprotect("FACEBOOK_TOKENSTRING", sealedToken[..^4] + "AAAA"));
        Assert.Equal(2, Logged.Count(entry => entry.Level == LogLevel.Warning));

        // Unix file modes do not exist on Windows, where GetUnixFileMode throws, so the permission
        // checks end here.
        if (OperatingSystem.IsWindows())
            return;
        var keys = Path.Combine(Profile, ProtectedStore.KeyFolderName);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            File.GetUnixFileMode(keys));
        var files = Directory.GetFiles(keys);
        Assert.NotEmpty(files);
        foreach (var file in files)
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public void The_device_id_is_made_once_per_profile_and_private()
    {
        var id = Device.Id;
        Engine.ResetForTests();

        Assert.Equal(id, Device.Id);
        Assert.Equal(32, id.Length);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(Profile, Device.IdFileName)));
        }

        // An unreadable id file is replaced by a new id with one warning, so the id changes
        // instead of the program failing.
        File.WriteAllText(Path.Combine(Profile, Device.IdFileName), "not an id");
        Engine.ResetForTests();
        Assert.NotEqual(id, Device.Id);
        Assert.Single(Logged, entry => entry.Level == LogLevel.Warning);
    }

    [Fact]
    public void Permissions_are_answered_in_a_later_frame_as_decided()
    {
        Permissions.ApiLevel = 33;
        Permissions.Decide = name => name != "camera";
        var answers = new List<string>();

        Permissions.Request(["notifications", "camera"], (name, granted) => answers.Add($"{name}:{granted}"));
        // The callback must not run inside Request; callers may rely on finishing their own setup
        // first. The answers arrive during the next frame, in the order asked.
        Assert.Empty(answers);
        Frame();

        Assert.Equal(["notifications:True", "camera:False"], answers);
        Assert.True(Permissions.IsGranted("notifications"));
        Assert.Equal(33, Permissions.ApiLevel);
    }

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a link", false)]
    public void Only_web_links_are_opened(string url, bool opens)
    {
        var opened = new List<string>();
        // Replacing the opener records the links instead of launching a browser. Open's result
        // must agree with whether the opener was called.
        Links.Opener = opened.Add;

        Assert.Equal(opens, Links.Open(url));
        Assert.Equal(opens ? 1 : 0, opened.Count);
    }

    [Fact]
    public void Locale_layers_and_the_clipboard_answer_and_can_be_set()
    {
        Device.Language = "Russian";
        Assert.Equal("Russian", Device.Language);
        Assert.Equal(2, Device.LanguageCode.Length);

        Layers.SetName(8, "Ground");
        // Layer 8 gives bit 256 and "Default" gives bit 1, so the mask is 257. The unknown name
        // adds no bit and raises no error.
        Assert.Equal((1 << 8) | 1, LayerMask.GetMask("Ground", "Default", "Missing"));
        Assert.Equal(8, LayerMask.NameToLayer("Ground"));
        // A mask has 32 bits, so layer numbers run from 0 to 31 and 32 is the first one refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SceneObject().Layer = 32);

        Clipboard.Text = "invite";
        Assert.Equal("invite", Clipboard.Text);
        Assert.Equal(new Rect(0, 0, Screen.Width, Screen.Height), Screen.SafeArea);
    }
}
