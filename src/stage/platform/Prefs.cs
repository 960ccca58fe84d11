using System.Text.Json;
using System.Text.Json.Serialization;

namespace Stage;

/// <summary>
/// Stored preferences: texts, integers and floats under string keys, kept in "prefs.json" in the profile folder.
/// Changes stay in memory until <see cref="Save"/> (and are saved when the program quits). A key holds one value of
/// one kind; asking for another kind gives the default.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    private static readonly Lock Gate = new();
    private static readonly JsonSerializerOptions Json = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        WriteIndented = true,
    };

    private static Stored _values = new();
    private static string? _loadedFrom;
    private static bool _changed;

    public static string GetString(string key, string defaultValue = "")
    {
        lock (Gate)
            return Values().Strings.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate)
            return Values().Ints.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0)
    {
        lock (Gate)
            return Values().Floats.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (Gate)
        {
            DeleteUnlocked(key);
            Values().Strings[key] = value;
            _changed = true;
        }
    }

    public static void SetInt(string key, int value)
    {
        lock (Gate)
        {
            DeleteUnlocked(key);
            Values().Ints[key] = value;
            _changed = true;
        }
    }

    public static void SetFloat(string key, float value)
    {
        lock (Gate)
        {
            DeleteUnlocked(key);
            Values().Floats[key] = value;
            _changed = true;
        }
    }

    public static bool HasKey(string key)
    {
        lock (Gate)
        {
            var values = Values();
            return values.Strings.ContainsKey(key) || values.Ints.ContainsKey(key) || values.Floats.ContainsKey(key);
        }
    }

    public static void DeleteKey(string key)
    {
        lock (Gate)
            _changed |= DeleteUnlocked(key);
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            _values = new Stored();
            _loadedFrom = Path.Combine(Paths.PersistentData, FileName);
            _changed = true;
        }
    }

    /// <summary>Writes the preferences to their file now, replacing it atomically.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            var values = Values();
            AtomicFile.WriteAllText(Paths.InProfile(FileName), JsonSerializer.Serialize(values, Json), ownerOnly: true);
            _changed = false;
        }
    }

    internal static void SaveIfChanged()
    {
        if (_changed)
            Save();
    }

    /// <summary>Forgets what was read, so the next use reads the file again; for tests.</summary>
    internal static void Reset()
    {
        lock (Gate)
        {
            _values = new Stored();
            _loadedFrom = null;
            _changed = false;
        }
    }

    // The values of the current profile, read on first use and again when the profile folder changes.
    private static Stored Values()
    {
        var path = Path.Combine(Paths.PersistentData, FileName);
        if (_loadedFrom == path)
            return _values;
        _loadedFrom = path;
        _changed = false;
        _values = AtomicFile.Read(path, text => JsonSerializer.Deserialize<Stored>(text, Json)?.Checked()
            ?? throw new JsonException("The file holds no preferences.")) ?? new Stored();
        return _values;
    }

    private static bool DeleteUnlocked(string key)
    {
        var values = Values();
        return values.Strings.Remove(key) | values.Ints.Remove(key) | values.Floats.Remove(key);
    }

    private sealed class Stored
    {
        public Dictionary<string, string> Strings { get; set; } = [];

        public Dictionary<string, int> Ints { get; set; } = [];

        public Dictionary<string, float> Floats { get; set; } = [];

        // A file written by hand may say null for a whole section or a text.
        public Stored Checked()
        {
            if (Strings is null || Ints is null || Floats is null || Strings.Values.Any(value => value is null))
                throw new JsonException("A section or value is missing.");
            return this;
        }
    }
}
