using System;
using System.Globalization;
using System.IO;
using System.Text;
using Stage;

namespace Tovik.Vardelin;

/// <summary>
/// The debug log file of a debug build: every main-thread log message, appended to a file in the profile named by
/// the local date and minute of the start, flushed at each write.
/// </summary>
public sealed class DebugLogFile
{
    static readonly string Banner = "\r\n" + new string('*', 38) + " BEGIN " + new string('*', 41);

    readonly TextWriter _writer;

    // The file keeps the main thread's lines only; the engine hands other threads' lines on a frame later.
    readonly int _mainThread = Environment.CurrentManagedThreadId;

    DebugLogFile(TextWriter writer)
    {
        _writer = writer;
    }

    public string Path { get; private init; } = "";

    /// <summary>The file name for a start at this local time: "yy-MM-dd-mm.log" (the hour is not part of it).</summary>
    public static string FileNameFor(DateTime localTime) =>
        localTime.ToString("yy-MM-dd-mm", CultureInfo.InvariantCulture) + ".log";

    /// <summary>Opens (or continues) the file, writes the banner and follows the main-thread log; null when it cannot.</summary>
    public static DebugLogFile? Open(DateTime localTime)
    {
        var path = Paths.InProfile(FileNameFor(localTime));
        try
        {
            var writer = new StreamWriter(path, append: true, new UTF8Encoding(false)) { AutoFlush = true };
            var file = new DebugLogFile(writer) { Path = path };
            writer.Write(Banner);
            Log.MessageReceivedThreaded += file.OnLogMessageReceived;
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The panel works without its file: a full or read-only disk only loses the record.
            Log.Warning("[DebugPanel] The debug log file could not be opened: " + e.Message);
            return null;
        }
    }

    public void OnLogMessageReceived(string condition, string stacktrace, LogLevel level)
    {
        if (Environment.CurrentManagedThreadId == _mainThread)
            Write(condition, stacktrace, LogTypes.From(level), DateTime.Now);
    }

    internal void Write(string condition, string stacktrace, LogType type, DateTime localTime)
    {
        try
        {
#pragma warning disable MA0045 // A developer build's log file, written only when asked for.
            _writer.Write(string.Format(CultureInfo.InvariantCulture, "\r\n[{0:s}][{1}] {2}\r\n{3}", localTime, type,
                condition, stacktrace));
#pragma warning restore MA0045
        }
        catch (IOException)
        {
            // A disk that fills up mid-run stops the record, not the game.
        }
    }
}
