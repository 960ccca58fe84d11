using System.Globalization;

namespace Stage;

/// <summary>
/// Whole-file reads and writes for stored files. A write goes to a temporary file that then replaces the old one,
/// so a crash leaves either the old file or the new, never half of one. A damaged file is set aside beside the
/// original as "NAME.damaged-TIME", with a warning in the log, and the caller falls back on its defaults.
/// </summary>
public static class AtomicFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Writes the text atomically; with ownerOnly, the file is readable and writable by its owner alone.</summary>
    public static void WriteAllText(string path, string text, bool ownerOnly = false)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Folders.Ensure(folder, ownerOnly);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (ownerOnly && !OperatingSystem.IsWindows())
                options.UnixCreateMode = OwnerOnly;
            using (var stream = new FileStream(temporary, options))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }

    /// <summary>The file's text, or null when there is no such file.</summary>
    public static string? ReadAllText(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    /// <summary>
    /// Reads and parses a stored file. Null when it is missing; when it cannot be read or parsed, it is set aside
    /// with a warning and the result is null, so the caller uses its defaults.
    /// </summary>
    public static T? Read<T>(string path, Func<string, T> parse) where T : class
    {
        string? text;
        try
        {
            text = ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Stored file '{path}' could not be read ({exception.Message}); defaults are used.");
            return null;
        }
        if (text is null)
            return null;
        try
        {
            return parse(text);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            var aside = SetAside(path);
            EngineLog.Warning(
                $"Stored file '{path}' is damaged ({exception.Message}); it was moved to '{aside}' and defaults are used.");
            return null;
        }
    }

    /// <summary>Moves a damaged file out of the way, keeping it for inspection; returns where it went.</summary>
    public static string SetAside(string path)
    {
        var stamp = Time.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
            aside = string.Create(CultureInfo.InvariantCulture, $"{path}.damaged-{stamp}-{n}");
        File.Move(path, aside);
        return aside;
    }
}
