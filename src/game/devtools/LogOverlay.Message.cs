/*
 * Turns one collected log entry into cut, indented text lines and draws the visible part of its
 * message in the scrolling list. Layout comes first: it calls Initialize and fixes the lines and
 * the height, and Draw relies on both. Stacktrace must be set before that first layout to be
 * shown. The splitter and the text style are statics shared with the overlay.
 */
using System;
using System.Globalization;
using Stage;
using Stage.Immediate;
using Vorn.Velto.UI;

namespace Tovik.Vardelin;

public sealed partial class LogOverlay
{
    /// <summary>One collected message; its lines are made on its first layout and kept.</summary>
    public sealed class LogMessage
    {
        const int LineLimit = 1000;

        public DateTime Time;
        public string Message;
        public string? Stacktrace;
        public LogType Type;
        public LogLine[] MessageLines = [];
        public LogLine[] StacktraceLines = [];
        public float Height;
        float _lineHeight;

        public LogMessage(string msg, LogType type, DateTime time)
        {
            Message = msg ?? "";
            Type = type;
            Time = time;
        }

        public readonly record struct LogLine(string Text);

        public void Initialize()
        {
            var parts = Message.Split(_splitters);
            MessageLines = new LogLine[parts.Length];
            var stamp = Time.ToString("mm:ss.fff ", CultureInfo.InvariantCulture);
            // Continuation lines get ten spaces, as many characters as a stamp such as 12:34.567
            // with its blank. The cut counts this prefix, which leaves 989 characters for the text
            // itself.
            for (var i = 0; i < parts.Length; i++)
                MessageLines[i] = new LogLine(Cut((i == 0 ? stamp : "          ") + parts[i]));
            if (Stacktrace is null)
                return;
            var trace = Stacktrace.Split(_splitters);
            StacktraceLines = new LogLine[trace.Length];
            for (var i = 0; i < trace.Length; i++)
                StacktraceLines[i] = new LogLine("            " + Cut(trace[i]));
        }

        static string Cut(string line) => line.Length > LineLimit - 1 ? line[..(LineLimit - 1)] : line;

        public void Layout(float lineHeight)
        {
            // A nonzero Height marks the work as done, so a later call with another line height
            // changes nothing.
            if (Height != 0)
                return;
            _lineHeight = lineHeight;
            Initialize();
            Height = lineHeight * MessageLines.Length;
            if (Stacktrace is not null)
                Height += lineHeight * StacktraceLines.Length;
        }

        public void Draw(LogOverlay overlay, ref DrawArea area)
        {
            var style = _lineStyleText!;
            style.Normal.TextColor = Type switch
            {
                LogType.Warning => overlay.WarningColor,
                LogType.Log => overlay.MessageColor,
                _ => overlay.ErrorColor,
            };
            var first = 0;
            var above = area.AreaStartX - area.StartX;
            if (_lineHeight > 0 && above > _lineHeight)
            {
                // With 20 per line and 50 hidden above, two lines are skipped and 40 of space
                // replaces them. The cap covers a message scrolled past entirely, whose trace is
                // still drawn.
                first = Math.Min(MessageLines.Length, (int)(above / _lineHeight));
                GuiLayout.Space(first * _lineHeight);
            }
            for (var i = first; i < MessageLines.Length; i++)
            {
                GuiLayout.Label(MessageLines[i].Text, style, GuiOption.ExpandWidth(true));
                var bottom = area.StartX + (i + 1) * _lineHeight;
                if (bottom > area.AreaEndX && i + 1 < MessageLines.Length)
                {
                    // Space for the undrawn lines keeps the total equal to Height: ten lines of
                    // 20, stopped after the fourth, add 120 to the 80 already drawn.
                    GuiLayout.Space((MessageLines.Length - i - 1) * _lineHeight);
                    break;
                }
            }
            foreach (var line in StacktraceLines)
                GuiLayout.Label(line.Text, style, GuiOption.ExpandWidth(true));
        }
    }
}
