using System;
using System.Collections.Generic;
using Stage;
using Stage.Immediate;

namespace Vorn.Velto.UI;

/// <summary>
/// A scrolling list that measures every item but draws only the visible ones, and follows the bottom while it is
/// scrolled to the bottom. This part holds the items and their layout.
/// </summary>
public sealed partial class GuiListView<T>
{
    private const float BottomMargin = 10;

    private readonly List<T> _items = [];
    private readonly List<float> _itemSizes = [];
    private int _startItem;
    private int _endItem;
    private float _startSpace;
    private float _endSpace;
    private float _totalHeight;
    private Vector2 _scrollPosition;

    public List<T> Items => _items;

    /// <summary>The caller's wish to stay at the bottom; the view also sets it.</summary>
    public bool ScrollingToBottom { get; set; }

    public Func<T, float>? LayoutItem;

    public ActionRefP2<T, DrawArea>? DrawItem;

    /// <summary>The scroll position was changed by the player since the last layout.</summary>
    public bool ScrollChangedManually => _scrollChangedManually;

    public int StartItem => _startItem;

    public int EndItem => _endItem;

    public float StartSpace => _startSpace;

    public float EndSpace => _endSpace;

    public float TotalHeight => _totalHeight;

    public Vector2 ScrollPosition
    {
        get => _scrollPosition;
        set => _scrollPosition = value;
    }

    public void Add(T item)
    {
        _items.Add(item);
        _itemSizes.Add(0);
    }

    public void Clear()
    {
        _items.Clear();
        _itemSizes.Clear();
    }

    public void Set(IEnumerable<T> items)
    {
        _items.Clear();
        _items.AddRange(items);
        _itemSizes.Clear();
        for (var i = 0; i < _items.Count; i++)
        {
            _itemSizes.Add(0);
        }
    }

    /// <summary>Sorts the items; the heights stay, as the next layout measures again.</summary>
    public void Sort(Comparison<T> compare) => _items.Sort(compare);

    /// <summary>
    /// Measures every item and finds the first and last visible ones for a view of that height at the scroll
    /// position, with the blank heights above and below them and a bottom margin.
    /// </summary>
    public void UpdateLayout(Func<T, float> layoutItem, float scrollViewHeight)
    {
        ScrollByTouch();
        _startSpace = 0;
        _endSpace = 0;
        _totalHeight = 0;
        var count = _items.Count;
        _startItem = count;
        for (var i = 0; i < count; i++)
        {
            var height = Measure(layoutItem, i);
            if (_totalHeight + height > _scrollPosition.Y)
            {
                _startItem = i;
                break;
            }
            _totalHeight += height;
        }
        _startSpace = _totalHeight;
        _endItem = count;
        for (var i = _startItem; i < count; i++)
        {
            _totalHeight += Measure(layoutItem, i);
            if (_totalHeight > _scrollPosition.Y + scrollViewHeight)
            {
                _endItem = i;
                break;
            }
        }
        _endItem = Math.Min(_endItem, count - 1);
        for (var i = _endItem + 1; i < count; i++)
        {
            _endSpace += Measure(layoutItem, i);
        }
        _endSpace += BottomMargin;
        _totalHeight += _endSpace;
    }

    private float Measure(Func<T, float> layoutItem, int index) => _itemSizes[index] = layoutItem(_items[index]);
}
