/*
 * Checks the loader's two sources: texts registered by name and files in the profile folder. Each
 * test gets its own instance, and so its own temporary folder, which Dispose removes after
 * restoring the static path.
 */
using Vorn.Serialization;

namespace Vorn.Tests.Serialization;

public class LoaderTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the path from before the
    /// redirect.
    /// </summary>
    private readonly string _previous = Stage.Paths.PersistentData;
    private readonly string _folder = Directory.CreateTempSubdirectory("loader").FullName;

    public LoaderTests() => Stage.Paths.PersistentData = _folder;

    public void Dispose()
    {
        Stage.Paths.PersistentData = _previous;
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void Packaged_texts_load_by_name_and_a_missing_one_is_an_error()
    {
        Loader.RegisterTextResource("Data/LoaderTest", () => "a,b");

        Assert.Equal("a,b", Loader.LoadTextFile("Data/LoaderTest"));
        Assert.True(Loader.HasResource("Data/LoaderTest"));
        // A path counts as valid with its extension, and so does an empty one.
        Assert.True(Loader.IsValidPath("Data/LoaderTest.csv"));
        Assert.True(Loader.IsValidPath(""));
        Assert.False(Loader.IsValidPath("Data/Nothing"));
        Assert.Throws<FileNotFoundException>(() => Loader.LoadTextFile("Data/Nothing"));
    }

    [Fact]
    public void Save_data_files_live_in_the_profile_folder()
    {
        Loader.SaveFileInUserFolder("saves/slot", "first");
        Loader.SaveTextFileToSaveDataFolder("note", "second");

        Assert.Equal("first", Loader.LoadTextFileFromUserFolder("saves/slot"));
        // Saving and deleting take the bare name and add .txt themselves.
        Assert.Equal("second", File.ReadAllText(Path.Combine(_folder, "note.txt")));
        Assert.Null(Loader.LoadTextFileFromUserFolder("missing"));
        Loader.DeleteFileInSaveDataFolder("note");
        Assert.False(File.Exists(Path.Combine(_folder, "note.txt")));
    }
}
