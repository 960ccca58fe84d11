/*
 * Builds one canvas, then drives the engine frame by frame on a manual clock, first with nothing
 * changing and then with the counter label rewritten before each frame. Each case gets a run whose
 * result is thrown away before the one that is reported. Build assembles the screen through Panel
 * and Text, which share one running count by reference, and hands back the label that Measure
 * later changes.
 */
using System.Diagnostics;
using System.Globalization;
using Stage;
using Stage.Interface;

namespace Bench;

/// <summary>
/// A frame of the interface toolkit with a screen of 300 elements (rounded panels, labels, buttons, a masked
/// scrolling list laid out by a column) that does not change: what a frame costs in time and in allocation. Also
/// the frame time when one label changes every frame, so the screen's draw list is rebuilt each time.
/// </summary>
internal sealed class InterfaceMeasurement : IMeasurement
{
    private const double FrameSeconds = 1.0 / 60;
    private static readonly TimeSpan WarmUpFor = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan MeasureFor = TimeSpan.FromSeconds(5);

    public string Name => "interface";

    public string Summary => "one frame of a still 300-element interface screen, and one that redraws";

    public void Run(string[] arguments)
    {
        var clock = new ManualClock();
        Engine.Start(clock);
        Stage.Screen.SetSize(1920, 1080);
        EventSystem.Create();
        var canvas = Canvas.Create("Screen");
        var (elements, counter) = Build(canvas.RectTransform);

        Measure(clock, WarmUpFor, null);
        var (frames, allocated, elapsed) = Measure(clock, MeasureFor, null);
        // Read before the counter first changes, or the redrawing runs would count into the still
        // screen's redraws.
        var version = canvas.DrawList.Version;
        Measure(clock, TimeSpan.FromSeconds(1), counter);
        var (redrawFrames, _, redrawElapsed) = Measure(clock, MeasureFor, counter);

        Figure.Print("elements", elements);
        Figure.Print("draw_items", canvas.DrawList.Items.Length);
        Figure.Print("glyphs", canvas.DrawList.Glyphs.Length);
        Figure.Print("frames", frames);
        Figure.Print("allocated_bytes_per_frame", (double)allocated / frames);
        Figure.Print("ms_per_frame", elapsed.TotalMilliseconds / frames);
        // No version is taken before the still runs, so this covers their warm-up too: a version
        // of 1 prints 0, and 4 prints 3.
        Figure.Print("redraws_while_still", version - 1);
        Figure.Print("redraw_ms_per_frame", redrawElapsed.TotalMilliseconds / redrawFrames);
    }

    // A menu screen: a header bar, a grid of cards with titles and buttons, and a scrolling list of rows.
    private static (int Elements, Label Counter) Build(RectTransform root)
    {
        // Starts at 1 for the root, which is passed in rather than made by Panel or Text.
        var count = 1;
        var header = Panel("Header", root, 0, 1000, 1920, 80, ref count);
        var counter = Text("Counter", header, "Level 1", ref count);
        for (var i = 0; i < 6; i++)
        {
            var name = string.Create(CultureInfo.InvariantCulture, $"Badge {i}");
            var badge = Panel(name, header, 300 + (i * 160), 10, 140, 60, ref count);
            Text(string.Create(CultureInfo.InvariantCulture, $"Stat {i}"), badge,
                (i * 120).ToString(CultureInfo.InvariantCulture), ref count);
        }

        var cards = Panel("Cards", root, 40, 120, 1100, 840, ref count);
        var grid = cards.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(200, 150);
        grid.CellSpacing = new Vector2(16, 16);
        grid.Padding = new Padding(16);
        for (var i = 0; i < 20; i++)
        {
            // The position is left at 0 for the grid to set. Five cells fit side by side: 5 * 200
            // + 4 * 16 = 1064, within 1100 less 32 of padding.
            var card = Panel(string.Create(CultureInfo.InvariantCulture,
                $"Card {i}"), cards, 0, 0, 200, 150, ref count);
            Text(string.Create(CultureInfo.InvariantCulture,
                $"Title {i}"), card, string.Create(CultureInfo.InvariantCulture, $"Arena {i}"), ref count);
            var button = Panel(string.Create(CultureInfo.InvariantCulture,
                $"Play {i}"), card, 20, 10, 160, 44, ref count);
            button.SceneObject.AddComponent<Button>();
            Text(string.Create(CultureInfo.InvariantCulture, $"Play label {i}"), button, "Play", ref count);
        }

        var list = Panel("List", root, 1180, 120, 700, 840, ref count);
        list.SceneObject.AddComponent<Mask>();
        var content = RectTransform.Create("Content", list);
        // Both anchors sit on the list's top edge, from its left to its right corner, so the width
        // follows the list; the height starts at 0 and is left to the fitter.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(0, 0);
        content.SceneObject.AddComponent<ColumnLayout>().Spacing = 4;
        content.SceneObject.AddComponent<ContentFitter>().Vertical = FitMode.Preferred;
        // The content is made without Panel or Text, so it has to be counted by hand.
        count++;
        var view = list.SceneObject.AddComponent<ScrollView>();
        view.Content = content;
        // By now there are 98 elements: the root, 14 in the header, 81 for the cards, the list and
        // its content. Each row adds two, so 101 rows end at exactly 300.
        while (count < 300)
        {
            var row = Panel(string.Create(CultureInfo.InvariantCulture,
                $"Row {count}"), content, 0, 0, 700, 56, ref count);
            // Matters once the screen above leaves an odd count: the last row then goes without
            // its label instead of taking the total to 301.
            if (count < 300)
                Text(string.Create(CultureInfo.InvariantCulture,
                    $"Name {count}"), row, string.Create(CultureInfo.InvariantCulture, $"Player {count}"), ref count);
        }
        // Text returns the box, not the label; the lookup finds one because Text has just added
        // it.
        return (count, counter.GetComponent<Label>()!);
    }

    private static RectTransform Panel(string name, RectTransform parent, float x, float y, float width,
        float height, ref int count)
    {
        var panel = RectTransform.Create(name, parent);
        // With anchors and pivot all at zero, x and y place the panel's lower left corner from its
        // parent's: the header at y 1000, 80 high, ends at the screen's top, 1080.
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = Vector2.Zero;
        panel.SizeDelta = new Vector2(width, height);
        panel.AnchoredPosition = new Vector2(x, y);
        var image = panel.SceneObject.AddComponent<Image>();
        image.Color = InterfaceTheme.PanelRaised;
        image.CornerRadius = InterfaceTheme.Radius;
        count++;
        return panel;
    }

    private static RectTransform Text(string name, RectTransform parent, string text, ref int count)
    {
        var box = RectTransform.Create(name, parent);
        box.Stretch();
        var label = box.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.Color = InterfaceTheme.Text;
        label.FontSize = InterfaceTheme.BodySize;
        count++;
        return box;
    }

    private static (int Frames, long Allocated, TimeSpan Elapsed) Measure(ManualClock clock, TimeSpan duration,
        Label? changing)
    {
        // Texts made up front, so a redrawing run measures the toolkit rather than number formatting.
        string[] texts = [.. Enumerable.Range(0, 100).Select(i => string.Create(CultureInfo.InvariantCulture,
            $"Level {i}"))];
        var frames = 0;
        // Counts this thread's allocations only, and is read after the texts are made so that they
        // stay out of it.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < duration)
        {
            // Neighbouring frames of a run get different texts: frame 99 shows Level 99, and frame
            // 100 starts again at Level 0.
            if (changing is not null)
                changing.Text = texts[frames % texts.Length];
            clock.Advance(FrameSeconds);
            Engine.Tick();
            frames++;
        }
        // The last frame may run past the duration, so callers divide this time, not the duration
        // asked for, by the frames.
        var elapsed = Stopwatch.GetElapsedTime(start);
        return (frames, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, elapsed);
    }
}
