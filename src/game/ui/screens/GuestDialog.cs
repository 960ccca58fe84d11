/*
 * Opens a dialog popup with texts looked up from the settings' localization keys and hands the
 * caller's two actions to its buttons.
 */
using System;
using Tovik.Core;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>The confirmation of playing as a guest, shared by the start and the options screens.</summary>
public static class GuestDialog
{
    /// <summary>
    /// Neither answer has an effect of its own here, so the caller's actions must do all the work,
    /// including any way back after Cancel.
    /// </summary>
    public static void Show(UiSettings settings, Action onOk, Action onCancel) =>
        GameContext.Instance.UiManager.ShowPopup(PopupType.DialogPopup, new DialogPopupDataArgs
        {
            Header = Localizator.GetString(settings.IDAuthGuestModeDialogHeader),
            Message = Localizator.GetString(settings.IDAuthGuestModeDialogMessage),
            OkButtonText = Localizator.GetString(settings.IDAuthGuestModeDialogOk),
            CancelButtonText = Localizator.GetString(settings.IDAuthGuestModeDialogCancel),
            HideCloseButton = true,
            OnOkButtonClick = onOk,
            OnCancelButtonClick = onCancel,
        });
}
