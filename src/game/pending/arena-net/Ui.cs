/*
 * Declares what a caller needs to show a popup: it picks a PopupType, fills an argument object
 * such as MessageDataArgs, and passes both to UiManager.ShowPopup, which returns a disposable
 * element. Methods and the Settings getter throw NotImplementedException, while the enum and the
 * plain data classes work.
 */
using System;
using Stage;

namespace Tovik.UI;

public enum PopupType
{
    MessagePopup = 1,
    LoadingPopup = 7,
}

public class UiElement
{
    public void Dispose() => throw new NotImplementedException();
}

public class UiSettings
{
    public string IDPopupOopsHeader = "";

    public string IDUpdateClientMessage = "";

    public string UpdateClientURL_Andoid = "";
}

public class UiManager
{
    public UiSettings Settings => throw new NotImplementedException();

    /// <summary>
    /// args is typed as object, so the compiler cannot check that it suits the chosen popup type.
    /// </summary>
    public UiElement ShowPopup(PopupType type, object? args) => throw new NotImplementedException();
}

public class MessageDataArgs
{
    public string Header = "";

    public string Message = "";

    public bool hideCloseButton;

    public Action? onOkButtonClick;

    public Action? onCloseButtonClick;
}
