using Stage;
using Tovik.Core;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>
/// The desktop's share sheet: it puts the text on the clipboard and tells the player so in a message popup whose
/// header is the sheet's title.
/// </summary>
public static class ShareSheet
{
    public const string IdLinkCopied = "id_share_link_copied";

    public static void Share(string text, string title)
    {
        Clipboard.Text = text;
        GameContext.Instance.UiManager.ShowPopup(PopupType.MessagePopup, new MessageDataArgs
        {
            Header = title,
            Message = Localizator.GetString(IdLinkCopied) + "\n" + text,
            hideCloseButton = true,
        });
    }
}
