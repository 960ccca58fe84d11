namespace Window.Tests;

/// <summary>The profile's own files, seen from outside through runs that stop before the window.</summary>
public sealed class ProfileTests
{
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void The_device_id_is_made_once_and_readable_by_the_user_alone()
    {
        using var profile = new TempFolder();
        string path = Path.Combine(profile.Path, "device-id");

        RunningGame.RunToEnd(NoDisplay, "--profile", profile.Path);
        string first = File.ReadAllText(path);
        RunningGame.RunToEnd(NoDisplay, "--profile", profile.Path);

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, File.ReadAllText(path));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void A_damaged_device_id_is_set_aside_and_replaced()
    {
        using var profile = new TempFolder();
        string path = Path.Combine(profile.Path, "device-id");
        File.WriteAllText(path, "not an id\n");

        RunningGame.RunToEnd(NoDisplay, "--profile", profile.Path);

        Assert.Matches("^[0-9a-f]{32}$", File.ReadAllText(path));
        string aside = Assert.Single(Directory.GetFiles(profile.Path, "device-id.damaged-*"));
        Assert.Equal("not an id\n", File.ReadAllText(aside));
        Assert.Contains("is damaged", File.ReadAllText(Path.Combine(profile.Path, "desktop.log")),
            StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_profile_option_the_user_data_folder_is_used()
    {
        using var home = new TempFolder();
        var environment = new Dictionary<string, string?>(NoDisplay) { ["XDG_DATA_HOME"] = home.Path };

        RunningGame.RunToEnd(environment);

        Assert.True(File.Exists(Path.Combine(home.Path, "Vardelin", "device-id")));
    }

    [Fact]
    public void Different_profiles_get_different_ids()
    {
        using var one = new TempFolder();
        using var two = new TempFolder();
        RunningGame.RunToEnd(NoDisplay, "--profile", one.Path);
        RunningGame.RunToEnd(NoDisplay, "--profile", two.Path);

        Assert.NotEqual(File.ReadAllText(Path.Combine(one.Path, "device-id")),
            File.ReadAllText(Path.Combine(two.Path, "device-id")));
    }
}
