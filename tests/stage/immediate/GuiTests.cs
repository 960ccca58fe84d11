/*
 * Checks the immediate-mode interface by drawing controls from a Panel's OnGui and feeding it
 * mouse input. Tests report input first and then run a frame, in which the panel's calls both draw
 * the controls and return their results. Values such as a slider position or scroll offset belong
 * to the caller, so the lambdas store each result and pass it in again next time. Mouse positions
 * go through At, which turns top-down interface units into the bottom-up ones that the input
 * expects.
 */
using System.Globalization;
using Stage.Immediate;
using Stage.Tests.Interface;

namespace Stage.Tests.Immediate;

public class GuiTests : InterfaceFixture
{
    private sealed class Panel : GuiBehaviour
    {
        public Action? Draw;

        /// <summary>
        /// The body comes from a delegate so that each test can describe its own interface; without
        /// one the panel draws nothing.
        /// </summary>
        protected internal override void OnGui() => Draw?.Invoke();
    }

    private Panel Make(Action draw)
    {
        var panel = new SceneObject("Panel").AddComponent<Panel>();
        panel.Draw = draw;
        return panel;
    }

    // Interface units count down from the top; the mouse is reported from the bottom.
    private static Vector2 At(float x, float y) => new(x, 720 - y);

    [Fact]
    public void A_click_inside_one_frame_presses_a_button_once_and_a_press_dragged_off_does_not()
    {
        var clicks = 0;
        Make(() =>
        {
            if (Gui.Button(new Rect(10, 10, 100, 40), "▲"))
                clicks++;
        });
        // Press and release are both reported before a frame runs, as with a very quick click.
        // Neither may be lost, and the second frame must not count the click again.
        Input.ReportMouseButton(0, true, At(50, 30));
        Input.ReportMouseButton(0, false, At(50, 30));
        Frame();
        Frame();
        Assert.Equal(1, clicks);

        Input.ReportMouseButton(0, true, At(50, 30));
        Frame();
        // The release at (500, 300) is outside the button, so the press that began on it is
        // dropped.
        Input.ReportMouseButton(0, false, At(500, 300));
        Frame();
        Assert.Equal(1, clicks);
        // Four frames have drawn the button, yet only one glyph is listed, so the draw list starts
        // afresh instead of growing.
        Assert.True(Gui.DrawList.Glyphs.Length == 1, "the ▲ glyph is drawn");
        Assert.Equal('▲', Gui.DrawList.Glyphs[0].Codepoint);
    }

    [Fact]
    public void A_press_on_one_panel_is_not_taken_by_another_panel_s_control_in_the_same_place_of_its_calls()
    {
        var (first, second) = (0, 0);
        // Each panel's button is the first control it draws, so an identity based on call order
        // alone would confuse the two. The press lies inside the second button only and has to
        // remain its own until the release in the next frame.
        Make(() =>
        {
            if (Gui.Button(new Rect(10, 600, 100, 40), "first"))
                first++;
        });
        Make(() =>
        {
            if (Gui.Button(new Rect(10, 10, 100, 40), "second"))
                second++;
        });
        Input.ReportMouseButton(0, true, At(50, 30));
        Frame();
        Input.ReportMouseButton(0, false, At(50, 30));
        Frame();
        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void Automatic_layout_shares_a_row_and_sizes_a_grid_by_its_options()
    {
        Rect fixedOne = default, stretched = default, grid = default;
        var chosen = -1;
        Make(() =>
        {
            GuiLayout.BeginArea(new Rect(100, 100, 600, 400));
            GuiLayout.BeginHorizontal();
            GuiLayout.Button("Fixed", GuiOption.Width(150));
            fixedOne = GuiLayout.LastRect;
            GuiLayout.Button("Rest");
            stretched = GuiLayout.LastRect;
            GuiLayout.EndHorizontal();
            // Five columns are asked for with only two entries, so cells keep a fifth of the
            // width. The exact Height must win over MaxHeight(80), giving about 133.3.
            var picked = GuiLayout.SelectionGrid(-1, ["A", "B"], 5, null, GuiOption.MaxHeight(80),
                GuiOption.Height(400 / 3f));
            grid = GuiLayout.LastRect;
            // A draw without a pick leaves picked at -1, so the choice is stored only when there
            // is one and later draws cannot wipe it.
            if (picked >= 0)
                chosen = picked;
            GuiLayout.EndArea();
        });
        Frame();
        Assert.Equal(new Rect(100, 100, 150, fixedOne.Height), fixedOne);
        // The fixed button ends at 100 + 150 and a gap of 4 follows, so the other starts at 254
        // and stretches to the area's right edge at 700.
        Assert.Equal(100 + 150 + 4, stretched.X, 3);
        Assert.Equal(700, stretched.X + stretched.Width, 3);
        Assert.Equal(400 / 3f, grid.Height, 3);
        Assert.Equal(600, grid.Width, 3);

        // The second of five cells a row.
        var cell = (600 - (4 * 4)) / 5f;
        // A cell is (600 - 16) / 5 = 116.8 wide, so the second starts at 220.8 and the click lands
        // 10 units inside it, choosing index 1.
        Input.ReportMouseButton(0, true, At(100 + cell + 4 + 10, grid.Y + 10));
        Input.ReportMouseButton(0, false, At(100 + cell + 4 + 10, grid.Y + 10));
        Frame();
        Assert.Equal(1, chosen);
    }

    [Fact]
    public void A_slider_follows_a_drag_and_a_scroll_view_moves_by_the_wheel_within_its_content()
    {
        var value = 0f;
        var scroll = Vector2.Zero;
        Make(() =>
        {
            value = Gui.HorizontalSlider(new Rect(0, 0, 216, 20), value, 0, 10);
            GuiLayout.BeginArea(new Rect(0, 100, 300, 200));
            scroll = GuiLayout.BeginScrollView(scroll);
            for (var i = 0; i < 20; i++)
                GuiLayout.Label(string.Create(CultureInfo.InvariantCulture, $"Line {i}"), GuiOption.Height(30));
            GuiLayout.EndScrollView();
            GuiLayout.EndArea();
        });
        Input.ReportMouseButton(0, true, At(8, 10));
        Frame();
        // The press near the left end starts the drag. At 108, the middle of the 216 wide slider,
        // the value is the middle of 0 to 10, which is 5.
        Input.ReportMouseMove(At(108, 10));
        Frame();
        Assert.Equal(5, value, 3);
        Input.ReportMouseButton(0, false, At(108, 10));
        Frame();

        // The wheel acts on the scroll view under the mouse, so the pointer is first moved into
        // the area, which spans 100 to 300 from the top.
        Input.ReportMouseMove(At(150, 200));
        Input.ReportScroll(new Vector2(0, -3));
        Frame();
        Assert.Equal(3 * Gui.WheelStep, scroll.Y, 3);
        // A wheel turn far past the end must stop at the last line, and a negative turn scrolls
        // down, raising the offset.
        Input.ReportScroll(new Vector2(0, -100));
        Frame();
        // Twenty lines of 30, edge to edge in the scroll view, and the 200 units that show.
        Assert.Equal((20 * 30) - 200, scroll.Y, 3);
    }

    [Fact]
    public void The_matrix_scales_what_is_drawn_and_where_the_mouse_lands()
    {
        var clicks = 0;
        Gui.Matrix = Matrix4x4.Scale(new Vector3(2, 2, 1));
        Make(() =>
        {
            if (Gui.Button(new Rect(10, 10, 50, 20), "Go"))
                clicks++;
        });
        // Halving the mouse position (100, 30) gives (50, 15), inside the button. Without the
        // matrix, x = 100 would miss it, since it ends at 60.
        Input.ReportMouseButton(0, true, At(100, 30));
        Input.ReportMouseButton(0, false, At(100, 30));
        Frame();
        Assert.Equal(1, clicks);
        var xs = Gui.DrawList.Vertices.ToArray().Select(v => v.Position.X).ToArray();
        // The button's edges at 10 and 60 are doubled to 20 and 120, so the listed vertices
        // already have the matrix applied.
        Assert.Equal((20f, 120f), (xs.Min(), xs.Max()));
        Gui.SystemCopyBuffer = "copied";
        Assert.Equal("copied", Clipboard.Text);
    }
}
