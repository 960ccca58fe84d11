/*
 * Shows a dialog whose texts, icon and callbacks come from a DialogPopupDataArgs in DataContext.
 * OnInit wraps the three buttons and then applies the data through SetData; without such data the
 * clicks simply close the popup. Each click handler disposes the popup before it invokes the
 * opener's callback, and OnDispose releases the wrappers.
 */
using Stage;

namespace Tovik.Vardelin;

/// <summary>A header, a message, an optional icon and three buttons whose labels and callbacks the opener gives.</summary>
public sealed class DialogPopup : UiPopup
{
    private DialogPopupInformer? _informer;
    private ButtonBase? _closeButton;
    private ButtonBase? _cancelButton;
    private ButtonBase? _okButton;
    /// <summary>
    /// Kept after disposal, because the click handlers read their callback from it once Dispose has
    /// returned.
    /// </summary>
    private DialogPopupDataArgs? _data;

    public override int Type => (int)PopupType.DialogPopup;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<DialogPopupInformer>();
        _closeButton = PopupButtons.Wrap(_informer?.BtnClose, OnCloseClick);
        _cancelButton = PopupButtons.Wrap(_informer?.BtnCancel, OnCancelClick);
        _okButton = PopupButtons.Wrap(_informer?.BtnOk, OnOkClick);
        if (DataContext is DialogPopupDataArgs data)
            SetData(data);
    }

    /// <summary>
    /// Runs after the buttons are wrapped, since it may hide the close button. Widgets the view
    /// lacks are skipped.
    /// </summary>
    private void SetData(DialogPopupDataArgs data)
    {
        _data = data;
        if (_informer is null)
            return;
        if (_informer.Header is not null)
            _informer.Header.Text = data.Header;
        if (_informer.Message is not null)
            _informer.Message.Text = data.Message;
        // A null icon leaves the view's own sprite in place, while the button labels below are
        // overwritten even when the given text is empty.
        if (data.Icon is not null && _informer.icon is not null)
            _informer.icon.Sprite = data.Icon;
        if (_informer.OkButtonText is not null)
            _informer.OkButtonText.Text = data.OkButtonText ?? "";
        if (_informer.CancelButtonText is not null)
            _informer.CancelButtonText.Text = data.CancelButtonText ?? "";
        if (data.HideCloseButton)
            _closeButton?.Hide();
    }

    private void OnCloseClick(ButtonBase button)
    {
        // Closing first means that a callback which opens another popup does so after this one has
        // been disposed.
        Dispose();
        _data?.OnCloseButtonClick?.Invoke();
    }

    private void OnOkClick(ButtonBase button)
    {
        Dispose();
        _data?.OnOkButtonClick?.Invoke();
    }

    private void OnCancelClick(ButtonBase button)
    {
        Dispose();
        _data?.OnCancelButtonClick?.Invoke();
    }

    protected override void OnDispose()
    {
        PopupButtons.Release(_closeButton, OnCloseClick);
        PopupButtons.Release(_cancelButton, OnCancelClick);
        PopupButtons.Release(_okButton, OnOkClick);
        base.OnDispose();
    }
}
