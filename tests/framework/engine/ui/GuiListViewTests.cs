/*
 * Draws a GuiListView inside a 400 by 200 panel and checks which items are drawn and where the
 * list is scrolled. The constructor fills the list and attaches the panel; each Frame then steps
 * the engine, whose GUI passes call Panel.OnGui, the view and finally Draw for the items it
 * chooses. Input is reported before a Frame and takes effect within it.
 */
using Stage;
using Stage.Immediate;
using Vorn.Velto.UI;

namespace Vorn.Tests.EngineLayer.UI;

/// <summary>The list view drawn in real immediate-mode passes: 20-unit items in a 200-unit view at the top left.</summary>
public sealed class GuiListViewTests : IDisposable
{
    private readonly ManualClock _clock = Engine.ResetForTests();
    private readonly GuiListView<int> _view = new() { ScrollingToBottom = true };
    private readonly List<int> _drawn = [];

    public GuiListViewTests()
    {
        // The height of 720 is also built into At, so change both together.
        Screen.SetSize(1280, 720);
        _view.Set(Enumerable.Range(0, 30));
        _view.LayoutItem = _ => 20;
        _view.DrawItem = Draw;
        new SceneObject("Panel").AddComponent<Panel>().View = this;
    }

    public void Dispose() => Engine.ResetForTests();

    private void Draw(int item, ref DrawArea area)
    {
        // The GUI callback runs for several event types in a frame; counting only repaints records
        // an item once per frame.
        if (GuiEvent.Current.Type == GuiEventType.Repaint)
            _drawn.Add(item);
        GuiLayout.Space(area.EndX - area.StartX);
        if (item == _view.Items.Count - 1 && GuiEvent.Current.Type == GuiEventType.Repaint)
        {
            var rect = GuiLayout.LastRect;
            // The rectangle is relative to the scrolled content, so it is converted before being
            // compared with the view's edge.
            _lastItemBottom = Gui.ToScreenPoint(new Vector2(rect.X, rect.Y + rect.Height)).Y;
        }
    }

    private float _lastItemBottom;

    private void Frame()
    {
        _drawn.Clear();
        Engine.Step(_clock, 0.02);
    }

    // Input counts from the window's lower left; the panel's units from its upper left.
    private static Vector2 At(float x, float y) => new(x, 720 - y);

    [Fact]
    public void It_follows_the_bottom_draws_only_what_shows_and_lets_go_when_scrolled_up()
    {
        Frame();
        Assert.Contains(29, _drawn);
        Assert.DoesNotContain(0, _drawn);
        // A 200-unit view holds ten 20-unit items, or eleven when both edges cut one.
        Assert.True(_drawn.Count <= 12, $"drew {_drawn.Count} items");
        Assert.Equal(_view.TotalHeight - 200, _view.ScrollPosition.Y, 3);
        // The last item ends 10 units (the bottom margin) above the view's lower edge.
        Assert.Equal(190, _lastItemBottom, 3);

        _view.Add(30);
        Frame();
        Assert.Contains(30, _drawn);

        var before = _view.ScrollPosition.Y;
        // The pointer is put over the list so that the wheel movement goes to it.
        Input.ReportMouseMove(At(100, 100));
        Input.ReportScroll(new Vector2(0, 3));
        Frame();
        Assert.Equal(before - (3 * Gui.WheelStep), _view.ScrollPosition.Y, 3);
        Assert.False(_view.ScrollingToBottom);
        _view.Add(31);
        Frame();
        Assert.DoesNotContain(31, _drawn);
        Assert.Equal(before - (3 * Gui.WheelStep), _view.ScrollPosition.Y, 3);
    }

    [Fact]
    public void A_touch_drags_the_list_only_when_it_moves_inside_the_view()
    {
        _view.ScrollingToBottom = false;
        Frame();
        Assert.Equal(0, _view.ScrollPosition.Y);

        // x = 600 lies outside the 400-unit panel, so this drag must not scroll.
        Input.ReportMouseButton(0, true, At(600, 100));
        Frame();
        Input.ReportMouseMove(At(600, 40));
        Frame();
        Assert.Equal(0, _view.ScrollPosition.Y);
        Input.ReportMouseButton(0, false, At(600, 40));
        Frame();

        Input.ReportMouseButton(0, true, At(100, 150));
        Frame();
        Input.ReportMouseMove(At(100, 110));
        Frame();
        // Dragging from y = 150 up to 110 scrolls by 40. Item 0 has then left the top, and item 11
        // enters near the lower edge.
        Assert.Equal(40, _view.ScrollPosition.Y, 3);
        Assert.Contains(11, _drawn);
        Assert.DoesNotContain(0, _drawn);
    }

    private sealed class Panel : GuiBehaviour
    {
        public GuiListViewTests? View;

        protected override void OnGui()
        {
            GuiLayout.BeginArea(new Rect(0, 0, 400, 200));
            View?._view.Draw(200, null, null);
            GuiLayout.EndArea();
        }
    }
}
