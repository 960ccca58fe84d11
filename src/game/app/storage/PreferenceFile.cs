using System;
using System.Collections.Generic;
using System.IO;
using Stage;
using Vorn;

namespace Tovik.Core.Storage;

/// <summary>
/// The game's preferences table: typed values loaded from "data.txt" in the profile folder at first use and
/// written back, whole and atomically, by <see cref="Flush"/>.
/// </summary>
public static partial class PreferenceFile
{
    public const string PARAMETERS_SEPERATOR = ";";
    public const string KEY_VALUE_SEPERATOR = ":";
    public const string SPACE_CHAR = " ";

    private const string EntrySeparator = SPACE_CHAR + PARAMETERS_SEPERATOR + SPACE_CHAR;
    private const string PartSeparator = SPACE_CHAR + KEY_VALUE_SEPERATOR + SPACE_CHAR;

    private static readonly string[] seperators = [PARAMETERS_SEPERATOR, KEY_VALUE_SEPERATOR];
    private static readonly string LogPrefix = LogUtil.CreateLogPrefix("PreferenceFile");

    private static Dictionary<string, object>? preferenceTable;
    private static bool hashTableChanged;
    private static string serializedOutput = "";
    private static string serializedInput = "";
    private static string? fileName;

    /// <summary>The file behind the table: the profile folder's "data.txt".</summary>
    public static string FilePath => fileName ??= Path.Combine(Paths.PersistentData, "data.txt");

    public static bool HasKey(string key) => Table.ContainsKey(key);

    public static void SetString(string key, string value) => Put(key, value);

    public static void SetInt(string key, int value) => Put(key, value);

    public static string GetString(string key, string defaultValue)
    {
        if (Table.TryGetValue(key, out var value))
            return ValueText(value);
        Put(key, defaultValue);
        return defaultValue;
    }

    /// <summary>The integer under the key; a key that holds text is an invalid-cast error.</summary>
    public static int GetInt(string key, int defaultValue)
    {
        if (Table.TryGetValue(key, out var value))
            return value is long wide ? checked((int)wide) : (int)value;
        Put(key, defaultValue);
        return defaultValue;
    }

    public static void DeleteKey(string key)
    {
        Table.Remove(key);
        hashTableChanged = true;
    }

    public static void DeleteAll()
    {
        Table.Clear();
        hashTableChanged = true;
    }

    /// <summary>Writes the file when the table has changed since it was read or last written.</summary>
    public static void Flush()
    {
        if (!hashTableChanged)
            return;
        serializedOutput = Serialize(Table);
        try
        {
            AtomicFile.WriteAllText(FilePath, serializedOutput, ownerOnly: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogUtil.DebugLogWarningPrefix(LogPrefix,
                "PreferenceFile::Flush() opening file for writing failed: " + FilePath, null);
            return;
        }
        finally
        {
            serializedOutput = "";
        }
        hashTableChanged = false;
    }

    /// <summary>Forgets the table and the file's place, so the next use reads the current profile's file.</summary>
    internal static void Unload()
    {
        preferenceTable = null;
        fileName = null;
        hashTableChanged = false;
    }

    private static Dictionary<string, object> Table => preferenceTable ??= Load();

    private static void Put(string key, object value)
    {
        Table[key] = value;
        hashTableChanged = true;
    }
}
