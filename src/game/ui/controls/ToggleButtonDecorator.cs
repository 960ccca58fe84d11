/*
 * Listens to the Toggle on its own scene object and redraws the switch on each change. OnCreated
 * subscribes and then calls the handler once with the current state; the handler recolours at once
 * and slides over time. Each part is optional and skipped when absent.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>Animates a two-sided switch: the slider slides to the chosen side and the two sides swap colours.</summary>
public sealed class ToggleButtonDecorator : Behaviour
{
    [Authored]
    internal RectTransform? _sliderPart;

    [Authored]
    internal Label? _text1;

    [Authored]
    internal Image? _image1;

    [Authored]
    internal Label? _text2;

    [Authored]
    internal Image? _image2;

    [Authored]
    internal Color _textColorToggled = Color.White;

    [Authored]
    internal Color _textColorUntoggled = Color.White;

    [Authored]
    internal Color _imageColorToggled = Color.White;

    [Authored]
    internal Color _imageColorUntoggled = Color.White;

    [Authored]
    internal float _toggledPosition;

    [Authored]
    internal float _untoggledPosition;

    [Authored]
    internal float _transitionDuration = 0.15f;

    private Tween? _transition;

    protected override void OnCreated()
    {
        if (GetComponent<Toggle>() is { } toggle)
        {
            toggle.OnValueChanged.AddListener(OnValueChanged);
            // Adding a listener reports nothing by itself, so the starting state is drawn here.
            OnValueChanged(toggle.IsOn);
        }
    }

    public void OnValueChanged(bool value)
    {
        // A quick second flip would otherwise leave two tweens pulling the slider to opposite
        // sides.
        _transition?.Kill();
        // With true, side 1 gets the toggled colour and side 2 the untoggled one; false swaps
        // them. The images follow the same rule.
        var (first, second) = value ? (_textColorToggled, _textColorUntoggled) : (_textColorUntoggled, _textColorToggled);
        var (one, two) = value ? (_imageColorToggled, _imageColorUntoggled) : (_imageColorUntoggled, _imageColorToggled);
        if (_text1 is not null)
            _text1.Color = first;
        if (_text2 is not null)
            _text2.Color = second;
        if (_image1 is not null)
            _image1.Color = one;
        if (_image2 is not null)
            _image2.Color = two;
        _transition = _sliderPart?.TweenAnchoredX(value ? _toggledPosition : _untoggledPosition, _transitionDuration,
            snap: true);
    }
}
