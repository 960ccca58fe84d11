/*
 * Checks the logging helpers by swapping the static log sink for one that collects text and level
 * in a list. The constructor installs that sink and Dispose puts the earlier one back and turns
 * logging on again. xUnit builds a new instance for each test, so the list starts empty. The other
 * tests cover edge detectors, byte sizes, tag stripping and stack traces, which return their
 * results directly.
 */
using Stage;

namespace Vorn.Tests.Core;

public sealed class LogUtilTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the earlier sink and not
    /// the test's own.
    /// </summary>
    private readonly LogHandler? _previousSink = Log.Sink;
    private readonly List<(string Text, LogLevel Level)> _lines = [];

    public LogUtilTests() => Log.Sink = (message, _, level) => _lines.Add((message, level));

    public void Dispose()
    {
        Log.Sink = _previousSink;
        // The switch is static; left on, it would silence helpers in later tests.
        LogUtil.LoggingDisabled = false;
    }

    [Fact]
    public void Lines_carry_their_prefix_and_level()
    {
        var prefix = LogUtil.CreateLogPrefix("Account");
        Assert.Equal("[Account] ", prefix);
        Assert.Equal(prefix, LogUtil.CreateLogPrefix("Account", Colors.red));
        LogUtil.LogPrefix(prefix, "signed in");
        LogUtil.DebugLogWarning("careful");
        LogUtil.DebugLogError("broken");
        LogUtil.DebugLogFormat("{0} and {1}", 1, 2);
        // The cast selects the overload that takes a context object; with a null context this
        // error is dropped, whereas DebugLog with a null context still writes.
        LogUtil.DebugLogError((EngineObject?)null, "never written");
        Assert.Equal(
            [("[Account] signed in", LogLevel.Info), ("[Log] careful", LogLevel.Warning),
                ("[Error] broken", LogLevel.Error), ("[Log] 1 and 2", LogLevel.Info)],
            _lines);
    }

    [Fact]
    public void The_switch_silences_only_the_helpers_it_covers()
    {
        LogUtil.LoggingDisabled = true;
        LogUtil.LogPrefix("[A] ", "quiet");
        LogUtil.DebugLogError("quiet");
        LogUtil.DebugLog((EngineObject?)null, "loud");
        LogUtil.DebugLogWarningFormat("loud {0}", 2);
        // Only the two helpers outside the switch got through; LogPrefix and the plain
        // DebugLogError wrote nothing.
        Assert.Equal(["[Log] loud", "[Log] loud 2"], _lines.ConvertAll(line => line.Text));
    }

    [Fact]
    public void Batch_line_joins_its_items_once()
    {
        LogUtil.DebugLogPrefixBegin(null, "[Batch] ");
        LogUtil.DebugLogAdd(null, "a");
        LogUtil.DebugLogAdd(null, "b");
        LogUtil.DebugLogEnd(null, ", ");
        // The first End emptied the batch, so a second one must not write another line.
        LogUtil.DebugLogEnd(null, ", ");
        Assert.Equal(["[Batch] a, b"], _lines.ConvertAll(line => line.Text));
    }

    [Fact]
    public void Failed_checks_log_and_go_on()
    {
        LogUtil.Assert(true, "fine", null);
        LogUtil.Assert(false, "wrong", null);
        LogUtil.AssertComponentField<Transform>(null, new SceneObject().Transform, "body");
        // There is no instance to ask for a type, so the name in the message has to come from the
        // type argument.
        LogUtil.AssertComponentField<Transform>(null, null, "body");
        LogUtil.AssertComponentField<Transform>(null, null, null);
        Assert.Equal(
            ["[Assert Fail] wrong", "[Assert Fail]  Component Transform for field:body is null!",
                "[Assert Fail]  Component Transform for field is null! is null!"],
            _lines.ConvertAll(line => line.Text));
        Assert.All(_lines, line => Assert.Equal(LogLevel.Error, line.Level));
    }

    [Fact]
    public void Edge_detectors()
    {
        // Check returns true for a set flag and clears it; CheckFalse does the reverse. Each
        // therefore fires once, and every call depends on the flag the one before left.
        var flag = true;
        Assert.True(LogUtil.Check(ref flag));
        Assert.False(LogUtil.Check(ref flag));
        Assert.True(LogUtil.CheckFalse(ref flag));
        Assert.False(LogUtil.CheckFalse(ref flag));
        var state = false;
        // The array is filled in order, and each call compares its input with the state stored by
        // the previous one: a change gives On or Off, no change gives Pass.
        Assert.Equal(
            [LogUtil.Switch.On, LogUtil.Switch.Pass, LogUtil.Switch.Off, LogUtil.Switch.Pass],
            new[]
            {
                LogUtil.CheckSwitch(true, ref state), LogUtil.CheckSwitch(true, ref state),
                LogUtil.CheckSwitch(false, ref state), LogUtil.CheckSwitch(false, ref state),
            });
    }

    /// <summary>
    /// The unit is picked by size, ignoring the sign, before rounding. That is why 1,048,575 bytes,
    /// or 1023.999 KB, reads "1024 KB" and not "1 MB".
    /// </summary>
    [Theory]
    [InlineData("en-US", 0, "0 B")]
    [InlineData("en-US", 1023, "1023 B")]
    [InlineData("en-US", 1024, "1 KB")]
    [InlineData("en-US", 1536, "1.5 KB")]
    [InlineData("en-US", -2048, "-2 KB")]
    [InlineData("en-US", 1_048_575, "1024 KB")]
    [InlineData("de-DE", 1536, "1,5 KB")]
    [InlineData("de-DE", -3_670_016, "-3,5 MB")]
    public void FormatBytes_writes_the_number_in_the_users_culture(string culture, long count, string text)
    {
        using var scope = new CultureScope(culture);
        Assert.Equal(text, LogUtil.FormatBytes(count));
    }

    [Fact]
    public void Text_helpers()
    {
        Assert.Equal("a word here", LogUtil.StripHTML("a <b>word</b> here"));
        Assert.Equal("a < b", LogUtil.StripHTML("a < b"));
        // A tag broken by a newline is not recognised and stays in the text.
        Assert.Equal("<b\n>x", LogUtil.StripHTML("<b\n>x"));
        Assert.Equal("text", LogUtil.Colored(LogUtil.Sized(LogUtil.Bold("text"), 40), Colors.red));
        var formatter = new LogUtil.RTFFormatter();
        // A format without the leading "!" is not the formatter's own, so it answers null.
        Assert.Null(formatter.Format("N2", 5, formatter));
        Assert.Equal("5", formatter.Format("!bold;c(1,0,0)", 5, formatter));
        LogUtil.DebugLog2($"{5:!BOLD} items");
        Assert.Equal("[Log] 5 items", _lines[0].Text);
    }

    [Fact]
    public void Full_stack_trace_puts_the_inner_traces_first()
    {
        var inner = Thrown(() => throw new InvalidOperationException("inner"));
        var middle = Thrown(() => throw new InvalidOperationException("middle", inner));
        var outer = Thrown(() => throw new InvalidOperationException("outer", middle));
        Assert.Equal(outer.StackTrace, LogUtil.ToFullStackTrace(outer, 0));
        // Depth 1 adds one level of inner exception, middle, and leaves out the innermost.
        Assert.Equal(middle.StackTrace + outer.StackTrace, LogUtil.ToFullStackTrace(outer, 1));
        Assert.Throws<ArgumentNullException>(() => LogUtil.ToFullStackTrace(null!, 1));
    }

    /// <summary>
    /// Really throws the exception, because StackTrace stays null on one that was only constructed.
    /// </summary>
    private static Exception Thrown(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            return exception;
        }
        // Stands outside the try, so the catch cannot swallow it and return it as the result.
        throw new InvalidOperationException("nothing thrown");
    }
}
