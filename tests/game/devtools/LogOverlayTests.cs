/*
 * Checks how the log overlay collects, lays out and trims messages. The queue and the instance are
 * reached through static members, so the tests that add an overlay reset the engine first.
 * Messages arrive through Log from several threads or directly through HandleLog, while layout is
 * tested on a LogMessage alone.
 */
using System.Globalization;
using Stage;
using Tovik.Vardelin;

namespace Vardelin.Tests.Devtools;

public sealed class LogOverlayTests
{
    [Fact]
    public void Lines_logged_from_many_threads_all_reach_the_overlay_and_a_duplicate_keeps_them()
    {
        Engine.ResetForTests();
        var overlay = new SceneObject("overlay").AddComponent<LogOverlay>();
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 50; i++)
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"thread {t} line {i}"));
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        // No frame has run since the threads ended, so the lines must enter the queue without
        // waiting for a tick.
        var queued = LogOverlay.Queued();
        Assert.Equal(200, queued.Count(m => m.Message.StartsWith("thread ", StringComparison.Ordinal)));

        new SceneObject("second").AddComponent<LogOverlay>();
        // The tick lets the second overlay's removal take effect. The first must stay the instance
        // and the queue must survive; the count is a lower bound, so other lines may join it.
        Engine.Tick();
        Assert.True(LogOverlay.Queued().Length >= 200);
        Assert.Same(overlay, LogOverlay.Instance);
        Assert.Single(SceneObject.FindAll<LogOverlay>(includeInactive: true));
    }

    [Fact]
    public void A_message_is_laid_out_with_its_time_and_cut_to_999_characters()
    {
        var time = new DateTime(2026, 12, 18, 12, 34, 56, 789);
        var three = new LogOverlay.LogMessage("one\ntwo\nthree", LogType.Log, time);
        three.Layout(10);
        // The prefix is minutes, seconds and milliseconds without the hour. It takes ten
        // characters with its space, and later lines are indented by ten to match. Three lines at
        // height 10 make 30.
        Assert.Equal(["34:56.789 one", "          two", "          three"], three.MessageLines.Select(l => l.Text));
        Assert.Equal(30, three.Height);

        var longLine = new LogOverlay.LogMessage(new string('x', 1500), LogType.Log, time);
        longLine.Layout(10);
        var line = Assert.Single(longLine.MessageLines).Text;
        // The limit covers the prefix too, so 989 of the 1500 characters are left.
        Assert.Equal(999, line.Length);
        Assert.StartsWith("34:56.789 xxx", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Stack_traces_are_kept_for_errors_only_by_default()
    {
        Engine.ResetForTests();
        var overlay = new SceneObject("overlay").AddComponent<LogOverlay>();
        overlay.HandleLog("w", "trace w", LogType.Warning);
        // An exception counts as an error here, so its trace is kept, while the warning's becomes
        // null.
        overlay.HandleLog("e", "trace e", LogType.Exception);
        var queued = LogOverlay.Queued();
        Assert.Null(queued.Single(m => m.Message == "w").Stacktrace);
        Assert.Equal("trace e", queued.Single(m => m.Message == "e").Stacktrace);
    }
}
