using System;
namespace Tovik.Vardelin;

public enum UiPopupType
{
    Panel = 0,
    Yes = 1,
    No = 2,
    Cancel = 3,
    YesNo = 4,
    YesNoCancel = 5,
}

/// <summary>What a message box shows and which of its buttons run what.</summary>
public record struct UiPopupSettings(UiPopupType Type, string? Title, string? Message, string? YesLabel,
    string? NoLabel, string? CancelLabel, Action? YesCallback, Action? NoCallback, Action? CancelCallback);
