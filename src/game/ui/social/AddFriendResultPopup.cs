/*
 * Fills a popup from the outcome it was opened with. OnInit fetches the informer, makes both
 * buttons dispose the popup, and hands the DataContext to SetData when it is of the matching args
 * type. SetData writes straight into the informer, so OnInit must have assigned it before an
 * outside caller uses that method.
 */
using Stage;

namespace Tovik.Vardelin;

/// <summary>Shows how a friend request went, with a success or an error icon.</summary>
public sealed class AddFriendResultPopup : UiPopup
{
    public enum ResultState
    {
        Success = 0,
        Error = 1,
    }

    private AddFriendResultPopupInformer _informer = null!;
    private ButtonBase? _closeButton;
    private ButtonBase? _okButton;

    public override int Type => (int)PopupType.AddFriendResultPopup;

    public void SetData(AddFriendResultPopupArgs args)
    {
        // Any state other than Success takes the error sprite.
        _informer.Icon.Sprite = args.State == ResultState.Success ? _informer.SuccessSprite : _informer.ErrorSprite;
        _informer.Message.Text = args.Message;
        _informer.PlayerName.Text = args.PlayerName;
    }

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<AddFriendResultPopupInformer>()!;
        _closeButton = ButtonWrap.Of(_informer.BtnClose, _ => Dispose());
        _okButton = ButtonWrap.Of(_informer.BtnOk, _ => Dispose());
        if (DataContext is AddFriendResultPopupArgs args)
            SetData(args);
    }

    protected override void OnDispose()
    {
        _closeButton?.Dispose();
        _okButton?.Dispose();
        base.OnDispose();
    }
}
