using System;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>What the dialog popup shows: two labelled choices and a close button, each with its callback.</summary>
public class DialogPopupDataArgs
{
    public string Header = "";
    public string Message = "";
    public string OkButtonText = "";
    public string CancelButtonText = "";
    public Sprite? Icon;
    public Action? OnOkButtonClick;
    public Action? OnCancelButtonClick;
    public Action? OnCloseButtonClick;
    public bool HideCloseButton;
}
