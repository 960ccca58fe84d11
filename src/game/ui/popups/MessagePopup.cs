/*
 * Shows a message and reports the player's answer through optional callbacks. OnInit wraps the
 * buttons and, when DataContext holds a MessageDataArgs, copies its callbacks and back-key choice
 * and fills the view. A click disposes the popup before its callback runs, and OnBackKey can go
 * through the same two handlers. OnDispose releases the wrappers.
 */
using System;
using Stage;

namespace Tovik.Vardelin;

/// <summary>A header, a message, an optional icon, an OK button and a close button, each with its callback.</summary>
public sealed class MessagePopup : UiPopup
{
    private MessagePopupInformer? _informer;
    private ButtonBase? _closeButton;
    private ButtonBase? _okButton;
    private Action? onOkButtonClick;
    private Action? onCloseButtonClick;
    private MessageBackKey _backKey;

    public override int Type => (int)PopupType.MessagePopup;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<MessagePopupInformer>();
        _closeButton = PopupButtons.Wrap(_informer?.BtnClose, OnCloseClick);
        _okButton = PopupButtons.Wrap(_informer?.BtnOk, OnOkClick);
        if (DataContext is MessageDataArgs data)
            SetData(data);
    }

    private void SetData(MessageDataArgs data)
    {
        // Copied before the informer check, so the back key acts as asked even when the view has
        // no informer.
        onOkButtonClick = data.onOkButtonClick;
        onCloseButtonClick = data.onCloseButtonClick;
        _backKey = data.backKey;
        if (_informer is null)
            return;
        if (_informer.Header is not null)
            _informer.Header.Text = data.Header;
        if (_informer.Message is not null)
            _informer.Message.Text = data.Message;
        // The icon and the two captions are replaced only when given; otherwise the view keeps its
        // own.
        if (data.icon is not null && _informer.icon is not null)
            _informer.icon.Sprite = data.icon;
        if (!string.IsNullOrEmpty(data.OkButtonText) && _informer.okButtonText is not null)
            _informer.okButtonText.Text = data.OkButtonText;
        if (!string.IsNullOrEmpty(data.closeButtonText) && _informer.closeButtonText is not null)
            _informer.closeButtonText.Text = data.closeButtonText;
        // Hides the button alone: the back key can still act as the close button.
        if (data.hideCloseButton)
            _closeButton?.Hide();
    }

    private void OnCloseClick(ButtonBase button)
    {
        // The callback field outlives Dispose, and closing first lets the callback open another
        // popup once this one is gone.
        Dispose();
        onCloseButtonClick?.Invoke();
    }

    private void OnOkClick(ButtonBase button)
    {
        Dispose();
        onOkButtonClick?.Invoke();
    }

    /// <summary>The back key as the opener asked: close, act as a button, or stay.</summary>
    protected override void OnBackKey()
    {
        switch (_backKey)
        {
            case MessageBackKey.Ok:
                // The handlers ignore their argument, so this also works when the view has no such
                // button and the wrapper is null.
                OnOkClick(_okButton!);
                break;
            case MessageBackKey.CloseButton:
                OnCloseClick(_closeButton!);
                break;
            case MessageBackKey.Ignore:
                break;
            // Close, the enum's zero value, lands here, and so does a popup opened without data.
            default:
                Dispose();
                break;
        }
    }

    protected override void OnDispose()
    {
        PopupButtons.Release(_closeButton, OnCloseClick);
        PopupButtons.Release(_okButton, OnOkClick);
        base.OnDispose();
    }
}
