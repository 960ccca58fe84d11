/*
 * Holds the elements that AddFriendResultPopup writes to and wraps, with both result sprites side
 * by side so the popup can pick one per outcome.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

public sealed class AddFriendResultPopupInformer : UiInformer
{
    [Authored]
    internal Sprite SuccessSprite = null!;
    [Authored]
    internal Sprite ErrorSprite = null!;
    [Authored]
    internal Button BtnClose = null!;
    [Authored]
    internal Button BtnOk = null!;
    [Authored]
    internal Image Icon = null!;
    [Authored]
    internal Label Message = null!;
    [Authored]
    internal Label PlayerName = null!;
}
