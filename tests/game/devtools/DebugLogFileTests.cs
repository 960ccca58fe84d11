/*
 * Checks the developer log file and the in-memory console buffer. Both tests reset the engine
 * first, since logging goes through state that outlives a single test. The file test logs from two
 * threads, then runs a frame before it reads the file back.
 */
using Stage;
using Tovik.Vardelin;

namespace Vardelin.Tests.Devtools;

public sealed class DebugLogFileTests
{
    [Fact]
    public void The_file_is_named_by_date_and_minute_and_holds_the_banner_then_records_in_order()
    {
        // The name is year, month, day and minute; the hour, 14 here, takes no part in it.
        Assert.Equal("26-12-18-07.log", DebugLogFile.FileNameFor(new DateTime(2026, 12, 18, 14, 7, 0)));

        Engine.ResetForTests();
        var folder = Directory.CreateTempSubdirectory("vardelin-log-").FullName;
        Paths.PersistentData = folder;
        var file = DebugLogFile.Open(DateTime.Now)!;
        Log.Warning("on the main thread");
        var worker = new Thread(() => Log.Warning("from a worker"));
        worker.Start();
        // The join comes before the tick, so the worker's line is already waiting when the frame
        // runs.
        worker.Join();
        Engine.Tick();

        var text = File.ReadAllText(file.Path);
        Assert.StartsWith("\r\n" + new string('*', 38) + " BEGIN " + new string('*', 41) + "\r\n[", text,
            StringComparison.Ordinal);
        Assert.Contains("][Warning] on the main thread\r\n", text, StringComparison.Ordinal);
        // The engine hands a worker's lines to the main thread at the next frame, so they are kept too, after.
        Assert.True(text.IndexOf("on the main thread", StringComparison.Ordinal)
            < text.IndexOf("][Warning] from a worker", StringComparison.Ordinal));
    }

    [Fact]
    public void The_console_buffer_keeps_the_newest_messages()
    {
        Engine.ResetForTests();
        var logger = new ConsoleLogger(2);
        // With room for two, the third message pushes out "A".
        foreach (var text in new[] { "A", "B", "C" })
            logger.HandleLog(text, "", LogType.Log);
        Assert.Equal(["B", "C"], logger.Messages.Select(m => m.Message));
    }
}
