/*
 * Draws a switch from its toggle: once when created, as the listener hears only later changes, and
 * then at each change, with no work per frame. The toggle must be set before OnCreated, or the
 * switch is never followed.
 */
using Stage;
using Stage.Interface;

namespace Vardelin.Content.Views.Screens;

/// <summary>Moves a switch's knob and colours its track whenever the switch changes.</summary>
public sealed class SwitchLook : Behaviour
{
    private const float Inset = 4;

    [Authored]
    internal Toggle? _toggle;

    [Authored]
    internal Image? _track;

    [Authored]
    internal RectTransform? _knob;

    protected override void OnCreated()
    {
        if (_toggle is null)
            return;
        _toggle.OnValueChanged.AddListener(Show);
        Show(_toggle.IsOn);
    }

    private void Show(bool on)
    {
        if (_track is not null)
            _track.Color = on ? InterfaceTheme.Accent : InterfaceTheme.PanelRaised;
        if (_knob is null || _track is null)
            return;
        // The knob's way is the track's width less the knob and an inset at each end. A track of
        // 80 and a knob of 32 give 40, so the knob sits at 4 when off and 44 when on. SizeDelta is
        // a width only while the anchors do not stretch.
        var travel = _track.RectTransform.SizeDelta.X - _knob.SizeDelta.X - (2 * Inset);
        _knob.AnchoredPosition = new Vector2(on ? Inset + travel : Inset, 0);
    }
}
