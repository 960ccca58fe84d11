/*
 * Steps through an array in a circle and tells the informer which item to show. Button clicks and
 * both property setters end in the SelectedIndex setter, which wraps the index and passes the old
 * and new items to OnSelectionChanged. That method updates the informer first and raises the event
 * after it.
 */
using Stage;

namespace Tovik.Vardelin;

/// <summary>A cyclic chooser over a fixed array, with back and next buttons; the informer shows the item.</summary>
public sealed class FlipView : UiElement
{
    public delegate void SelectionChangedEventHandler(object sender, SelectionChangedEventArgs e);

    public event SelectionChangedEventHandler? SelectionChanged;

    private int _selectedIndex;
    private FlipViewInformer? _informer;
    private object[] _collection = [];
    private ButtonBase? _backButton;
    private ButtonBase? _nextButton;

    public void Init(FlipViewInformer informer, object[] collection)
    {
        // Both fields are set before Init because OnInit takes the buttons from the informer and
        // shows the first item of the array.
        _informer = informer;
        _collection = collection;
        Init(informer.SceneObject);
    }

    protected override void OnInit(SceneObject resource)
    {
        base.OnInit(resource);
        _backButton = Wrap(_informer?.BackButton, OnBack);
        _nextButton = Wrap(_informer?.NextButton, OnNext);
        // The starting item is shown directly, with no SelectionChanged. It reads index 0, so the
        // array must hold at least one item.
        _informer?.SelectItem(SelectedItem);
    }

    private static ButtonBase? Wrap(Stage.Interface.Button? button, ButtonBase.OnButtonDelegate handler)
    {
        // An informer may lack either button; that direction is then reachable only through the
        // properties.
        if (button is null)
            return null;
        var wrapper = new ButtonBase();
        wrapper.Init(button, false);
        wrapper.OnClick += handler;
        return wrapper;
    }

    private void OnBack(ButtonBase button) => SelectedIndex = _selectedIndex - 1;

    private void OnNext(ButtonBase button) => SelectedIndex = _selectedIndex + 1;

    /// <summary>The remainder of k by n moved into 0 .. n - 1.</summary>
    public static int Mod(int k, int n)
    {
        // The % operator keeps the sign of k. With n = 4, going back from 0 gives -1 % 4 = -1,
        // moved to 3; going on from 3 gives 4 % 4 = 0. A zero n throws.
        var r = k % n;
        return r < 0 ? r + n : r;
    }

    public int SelectedIndex
    {
        get => _selectedIndex;
        set
        {
            // The old item must be read before the index moves, or both arguments would be the new
            // one.
            var old = SelectedItem;
            _selectedIndex = Mod(value, _collection.Length);
            OnSelectionChanged(old, SelectedItem);
        }
    }

    /// <summary>The item shown; setting finds it by identity, and an item not in the array selects the last.</summary>
    public object SelectedItem
    {
        get => _collection[_selectedIndex];
        // FindIndex returns -1 for a missing item, which Mod turns into the last index: 2 in an
        // array of three.
        set => SelectedIndex = System.Array.FindIndex(_collection, item => ReferenceEquals(item, value));
    }

    private void OnSelectionChanged(object old, object selected)
    {
        // In an array of one item each step wraps to the same object, so nothing is redrawn or
        // raised.
        if (ReferenceEquals(old, selected))
            return;
        _informer?.SelectItem(selected);
        SelectionChanged?.Invoke(this, new SelectionChangedEventArgs(old, selected));
    }

    public void Enable()
    {
        _backButton?.Enable();
        _nextButton?.Enable();
    }

    public void Disable()
    {
        _backButton?.Disable();
        _nextButton?.Disable();
    }

    protected override void OnDispose()
    {
        SelectionChanged = null;
        if (_backButton is not null)
        {
            _backButton.OnClick -= OnBack;
            _backButton.Dispose();
        }
        if (_nextButton is not null)
        {
            _nextButton.OnClick -= OnNext;
            _nextButton.Dispose();
        }
        base.OnDispose();
    }
}

/// <summary>What a flip view's selection changed from and to.</summary>
public sealed class SelectionChangedEventArgs(object removedItem, object addedItem)
{
    public object AddedItem { get; } = addedItem;

    public object RemovedItem { get; } = removedItem;
}
