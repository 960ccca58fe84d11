/*
 * Listens to the toggle on the same object and moves the switch's look to match it. Colour and
 * icon change at once, while the slider takes the transition time.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>Animates an on/off switch of the options: the slider slides and recolours, an icon marks "off".</summary>
public sealed class OptionsToggleDecorator : Behaviour
{
    [Authored]
    internal RectTransform? _sliderPart;

    [Authored]
    internal Image? _sliderImage;

    [Authored]
    internal Color _sliderColorToggled = Color.White;

    [Authored]
    internal Color _sliderColorUntoggled = Color.White;

    [Authored]
    internal Image? _disabledIcon;

    [Authored]
    internal float _toggledPosition;

    [Authored]
    internal float _untoggledPosition;

    [Authored]
    internal float _transitionDuration = 0.15f;

    private Tween? _transition;
    private Toggle? _toggle;

    /// <summary>
    /// Looked up on first use and then kept, so OnValueChanged also works if called before
    /// OnCreated.
    /// </summary>
    private Toggle? Toggle => _toggle ??= GetComponent<Toggle>();

    protected override void OnCreated()
    {
        Toggle?.OnValueChanged.AddListener(_ => OnValueChanged());
        // The listener hears only later changes, so the starting state is applied here.
        OnValueChanged();
    }

    public void OnValueChanged()
    {
        // A quick second flip would otherwise leave two tweens pulling the slider to opposite
        // ends.
        _transition?.Kill();
        // With no toggle the switch shows as off.
        var on = Toggle?.IsOn ?? false;
        if (_disabledIcon is not null)
            _disabledIcon.Enabled = !on;
        if (_sliderImage is not null)
            _sliderImage.Color = on ? _sliderColorToggled : _sliderColorUntoggled;
        _transition = _sliderPart?.TweenAnchoredX(on ? _toggledPosition : _untoggledPosition, _transitionDuration,
            snap: true);
    }
}
