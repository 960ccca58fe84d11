using System;
using Stage;
using Stage.Immediate;

namespace Vorn.Velto.UI;

// Drawing the list in the immediate-mode passes: a scroll view holding blank room for the items out of sight and
// the visible items themselves, following the bottom while it is there, and dragged by a touch inside it.
public sealed partial class GuiListView<T>
{
    private bool _isScrollingToBottom;
    private bool _scrollChangedManually;
    private Vector2 _areaMin;
    private Vector2 _areaMax;
    private int _touchFrame = -1;

    /// <summary>Draws with <see cref="LayoutItem"/> and <see cref="DrawItem"/>, which must both be set.</summary>
    public void Draw(float height, GuiStyle? horizontalScrollbar, GuiStyle? verticalScrollbar,
        params ReadOnlySpan<GuiOption> options) =>
        Draw(LayoutItem ?? throw new InvalidOperationException("The list view has no LayoutItem."),
            DrawItem ?? throw new InvalidOperationException("The list view has no DrawItem."), height,
            horizontalScrollbar, verticalScrollbar, options);

    /// <summary>
    /// Draws the list in a scroll view of that height, once per interface event: measures every item in the
    /// layout event and hands drawItem only the visible ones, with their place in the list.
    /// </summary>
    public void Draw(Func<T, float> layoutItem, ActionRefP2<T, DrawArea> drawItem, float height,
        GuiStyle? horizontalScrollbar, GuiStyle? verticalScrollbar, params ReadOnlySpan<GuiOption> options)
    {
        ArgumentNullException.ThrowIfNull(layoutItem);
        ArgumentNullException.ThrowIfNull(drawItem);
        height -= Gui.Skin.ScrollView.Padding.Vertical;
        var type = GuiEvent.Current.Type;
        if (type == GuiEventType.Layout)
            Layout(layoutItem, height);
        var total = _totalHeight;
        var scrolled = horizontalScrollbar is not null
            ? GuiLayout.BeginScrollView(_scrollPosition, horizontalScrollbar, verticalScrollbar, options)
            : GuiLayout.BeginScrollView(_scrollPosition, options);
        // This scroll view answers the wheel and its bar in the event's own pass, so a change counts in any
        // event but the repaint, where it could only be the view's own clamping.
        if (type != GuiEventType.Repaint && !scrolled.Equals(_scrollPosition))
        {
            _scrollPosition = scrolled;
            _scrollChangedManually = true;
        }
        if (_scrollPosition.Y >= height + total)
            _scrollPosition.Y = height + total;
        if (_startSpace > 0)
            GuiLayout.Space(_startSpace);
        var top = _startSpace;
        for (var i = _startItem; i <= _endItem && i < _items.Count; i++)
        {
            var area = new DrawArea
            {
                StartX = top,
                EndX = top + _itemSizes[i],
                AreaStartX = _scrollPosition.Y,
                AreaEndX = _scrollPosition.Y + height,
            };
            drawItem(_items[i], ref area);
            top += _itemSizes[i];
        }
        if (_endSpace > 0)
            GuiLayout.Space(_endSpace);
        GuiLayout.EndScrollView();
        if (type == GuiEventType.Repaint)
        {
            var rect = GuiLayout.LastRect;
            var a = Gui.ToScreenPoint(new Vector2(rect.X, rect.Y));
            var b = Gui.ToScreenPoint(new Vector2(rect.X + rect.Width, rect.Y + rect.Height));
            _areaMin = Vector2.Min(a, b);
            _areaMax = Vector2.Max(a, b);
        }
    }

    private void Layout(Func<T, float> layoutItem, float height)
    {
        UpdateLayout(layoutItem, height);
        if (_scrollChangedManually)
        {
            var atBottom = _totalHeight <= height + _scrollPosition.Y;
            (ScrollingToBottom, _isScrollingToBottom, _scrollChangedManually) = (atBottom, atBottom, false);
        }
        if (ScrollingToBottom || _isScrollingToBottom)
        {
            _isScrollingToBottom = true;
            _scrollPosition.Y = _totalHeight - height;
            UpdateLayout(layoutItem, height);
        }
        else if (_totalHeight <= height + _scrollPosition.Y)
        {
            _isScrollingToBottom = true;
            UpdateLayout(layoutItem, height);
        }
    }

    // A finger moving inside the view drags the content with it; once a frame, however many passes lay out.
    private void ScrollByTouch()
    {
        if (Input.TouchCount == 0 || _touchFrame == Time.FrameCount)
            return;
        var touch = Input.GetTouch(0);
        var at = new Vector2(touch.Position.X, Screen.Height - touch.Position.Y);
        if (touch.Phase != TouchPhase.Moved || !Vector2Util.AABRContains(_areaMin, _areaMax, at))
            return;
        _touchFrame = Time.FrameCount;
        var factor = Time.DeltaTime / touch.DeltaTime;
        if (float.IsNaN(factor) || float.IsInfinity(factor) || factor == 0)
            factor = 1;
        _scrollPosition += new Vector2(-touch.DeltaPosition.X * factor, touch.DeltaPosition.Y * factor);
        _scrollPosition.Y = MathF.Max(0, _scrollPosition.Y);
        _scrollChangedManually = true;
    }
}
