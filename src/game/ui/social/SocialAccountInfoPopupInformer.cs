/*
 * Holds the view elements of SocialAccountInfoPopup, which writes the picture, name and network
 * text and wraps the three buttons.
 */
using Stage;
using Stage.Interface;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

public sealed class SocialAccountInfoPopupInformer : UiInformer
{
    [Authored]
    internal Image Image = null!;
    [Authored]
    internal new Label Name = null!;
    [Authored]
    internal LocalizedGlyphorQuib SocialNetwork = null!;
    [Authored]
    internal Button CloseButton = null!;
    [Authored]
    internal Button LogoutButton = null!;
    [Authored]
    internal Button UnlinkButton = null!;
}
