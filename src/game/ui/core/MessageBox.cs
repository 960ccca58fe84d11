/*
 * Fills a popup's labels and wires its buttons from a settings record. Setup needs the widget
 * fields assigned first, as missing widgets are silently skipped. Hiding or disposing clears the
 * click listeners, so a box that was hidden needs Setup again before its buttons respond.
 */
using System;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>The message-box base: a title, a message and up to three buttons laid out by a settings record.</summary>
public abstract class MessageBox : UiPopup
{
    public Label? TitleLabel;
    public Label? MessageLabel;
    public Label? YesLabel;
    public Label? NoLabel;
    public Label? CancelLabel;
    public Button? YesButton;
    public Button? NoButton;
    public Button? CancelButton;

    public void Setup(UiPopupSettings settings)
    {
        UiExtensions.SetText(TitleLabel, settings.Title);
        UiExtensions.SetText(MessageLabel, settings.Message);
        var type = settings.Type;
        // YesNo passes this test and the next but not the third, so Cancel stays untouched:
        // buttons outside the type are neither hidden nor disabled here.
        if (type is UiPopupType.Yes or UiPopupType.YesNo or UiPopupType.YesNoCancel)
            Wire(YesButton, YesLabel, settings.YesLabel, settings.YesCallback);
        if (type is UiPopupType.No or UiPopupType.YesNo or UiPopupType.YesNoCancel)
            Wire(NoButton, NoLabel, settings.NoLabel, settings.NoCallback);
        if (type is UiPopupType.Cancel or UiPopupType.YesNoCancel)
            Wire(CancelButton, CancelLabel, settings.CancelLabel, settings.CancelCallback);
    }

    private static void Wire(Button? button, Label? label, string? text, Action? callback)
    {
        if (button is null)
            return;
        button.Enabled = true;
        // Adds to the existing listeners, so calling Setup twice without Clear makes one click run
        // both callbacks. A null callback adds nothing.
        UiExtensions.SetOnClick(button, callback);
        UiExtensions.SetText(label, text);
    }

    /// <summary>Removes every click listener of the three buttons.</summary>
    public void Clear()
    {
        UiExtensions.RemoveOnClickCallbacks(YesButton);
        UiExtensions.RemoveOnClickCallbacks(NoButton);
        UiExtensions.RemoveOnClickCallbacks(CancelButton);
    }

    protected override void OnHide()
    {
        base.OnHide();
        Clear();
    }

    protected override void OnDispose()
    {
        Clear();
        base.OnDispose();
    }
}
