/*
 * Adopts an existing toggle widget and relays its changes: the widget calls OnChanged, which
 * subclasses may override, and that raises the event for subscribers. Init(Toggle) is the entry
 * that supplies the widget; without one, IsOn reads false and setting, enabling or disabling does
 * nothing.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>The wrapper around a toggle widget: its changes become <see cref="OnValueChanged"/>.</summary>
public class ToggleBase : UiElement
{
    public delegate void OnValueChangedDelegate(bool value);

    public event OnValueChangedDelegate? OnValueChanged;

    private Toggle? _toggle;

    public void Init(Toggle toggle)
    {
        // Stored before the base Init, which runs OnInit at once: with the field still null, the
        // listener would not be added.
        _toggle = toggle;
        Init(toggle.SceneObject);
    }

    public bool IsOn
    {
        get => _toggle?.IsOn ?? false;
        set
        {
            if (_toggle is not null)
                _toggle.IsOn = value;
        }
    }

    public void Enable()
    {
        if (_toggle is not null)
            _toggle.Interactable = true;
    }

    public void Disable()
    {
        if (_toggle is not null)
            _toggle.Interactable = false;
    }

    protected override void OnInit(SceneObject resource)
    {
        base.OnInit(resource);
        _toggle?.OnValueChanged.AddListener(OnChanged);
    }

    protected virtual void OnChanged(bool value) => OnValueChanged?.Invoke(value);

    protected override void OnDispose()
    {
        OnValueChanged = null;
        // Drops all the widget's listeners, not just OnChanged.
        _toggle?.OnValueChanged.RemoveAllListeners();
        base.OnDispose();
    }
}
