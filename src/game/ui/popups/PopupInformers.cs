/*
 * Declares the widget references of the popups' views, one class for each layout. A popup fetches
 * its informer from the resource in OnInit and wires or fills the widgets it finds. The fields are
 * nullable because a view may lack a widget: texts and icons are checked before use, and
 * PopupButtons.Wrap returns null for a missing button.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>
/// Serves LoadingPopup as well as MessagePopup, so a change here reaches both.
/// </summary>
public sealed class MessagePopupInformer : UiInformer
{
    [Authored]
    internal Button? BtnClose;

    [Authored]
    internal Button? BtnOk;

    [Authored]
    internal Label? Header;

    [Authored]
    internal Label? Message;

    [Authored]
    internal Label? closeButtonText;

    [Authored]
    internal Label? okButtonText;

    [Authored]
    internal Image? icon;
}

public sealed class DialogPopupInformer : UiInformer
{
    [Authored]
    internal Button? BtnClose;

    [Authored]
    internal Button? BtnCancel;

    [Authored]
    internal Button? BtnOk;

    [Authored]
    internal Label? Header;

    [Authored]
    internal Label? Message;

    [Authored]
    internal Label? OkButtonText;

    [Authored]
    internal Label? CancelButtonText;

    [Authored]
    internal Image? icon;
}

public sealed class QuitPopupInformer : UiInformer
{
    [Authored]
    internal Button? CloseButton;

    [Authored]
    internal Button? YesButton;

    [Authored]
    internal Button? NoButton;
}

public sealed class MapPopupInformer : UiInformer
{
    [Authored]
    internal Button? BtnClose;
}

public sealed class GameModeInfoPopupInformer : UiInformer
{
    [Authored]
    internal Button? BtnClose;
}
