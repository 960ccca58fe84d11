/*
 * Switches the social-account block between its sign-in panel, its account panel and neither. The
 * public methods differ only in the flags they pass to SetPanels, and none passes true for both.
 */
using Stage;
using Stage.Interface;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>The options screen's social-account block: signed out (sign in) or signed in (log out, unlink).</summary>
public sealed class UserInformer : UiInformer
{
    [Authored]
    internal SceneObject LoginPanel = null!;
    [Authored]
    internal SceneObject LogoutPanel = null!;
    [Authored]
    internal Image Image = null!;
    /// <summary>
    /// Hides an inherited Name, so code that holds this object as its base type reaches the
    /// inherited member and not this label.
    /// </summary>
    [Authored]
    internal new Label Name = null!;
    [Authored]
    internal LocalizedGlyphorQuib SocialNetwork = null!;
    [Authored]
    internal Button LoginButton = null!;
    [Authored]
    internal Button LogoutButton = null!;
    [Authored]
    internal Button UnlinkButton = null!;

    public void ShowLoginPanel() => SetPanels(true, false);

    public void ShowAccountInfoPanel() => SetPanels(false, true);

    public void HideSocialInfoPanels() => SetPanels(false, false);

    private void SetPanels(bool login, bool logout)
    {
        LoginPanel.SetActive(login);
        LogoutPanel.SetActive(logout);
    }
}
