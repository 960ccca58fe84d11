/*
 * Builds the popups in code, with no behaviour of their own. Each public method gets a root, a
 * panel and a close button from Kit.Dialog, adds the popup's informer to the root, builds the
 * controls under the panel and returns the root's object. The informer is the link to the rest of
 * the game: a control can be filled or listened to through it only if it is stored there. Names
 * start as empty text, and no click is wired here. SignIn also goes through Choice, so that its
 * rows share one layout.
 */
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>The add-friend, friend-request result, social account and sign-in choice popups.</summary>
public static class SocialPopupViews
{
    public static SceneObject AddFriend()
    {
        var root = Kit.Dialog("AddFriendPopup", new Vector2(640, 400), "id_add_friend_title", out var panel,
            out var close);
        var informer = root.SceneObject.AddComponent<AddFriendInformer>();
        informer.BtnClose = close;
        // The row is 560 wide, which the 200 of the caption at its left and the 360 of the name at
        // its right fill exactly; widening one means narrowing the other.
        var own = Kit.Box(panel, "Own name", Pin.Top, new Vector2(0, -84), new Vector2(560, 32));
        var ownCaption = Kit.Box(own, "Caption", Pin.Left, Vector2.Zero, new Vector2(200, 32));
        Kit.Localized(Kit.Text(ownCaption, "", 20, InterfaceTheme.QuietText, TextAlignment.MiddleLeft),
            "id_your_name");
        informer.PlayerName = Kit.Text(Kit.Box(own, "Name", Pin.Right, Vector2.Zero, new Vector2(360, 32)), "", 22,
            InterfaceTheme.Accent, TextAlignment.MiddleLeft, true);
        var field = Kit.Field(panel, "Friend name", "id_friend_name_hint", Pin.Top, new Vector2(0, -140),
            new Vector2(560, 64), out var typed);
        // The label starts with the mark already in it, so a reader that expects the mark finds it
        // even before TrailingMark has had its first frame. An untouched field therefore reads as
        // one character, not as empty text.
        typed.Text = TrailingMark.Mark.ToString();
        // TrailingMark looks at the label each frame and adds the mark again once typing has
        // replaced the text. It does nothing while its label is null, so the label has to be given
        // here.
        field.SceneObject.AddComponent<TrailingMark>()._label = typed;
        informer.InputTextPlayerId = typed;
        // The two buttons are 260 wide with centres at 140 and -140, so each stops 10 short of the
        // middle and 20 is left between them.
        informer.AddFriendButton = Kit.Button(panel, "Send", "id_send_request", Style.Accent, Pin.Bottom,
            new Vector2(140, 32), new Vector2(260, 68), 24);
        informer.InviteFriendsButton = Kit.Button(panel, "Share", "id_share_link", Style.Quiet, Pin.Bottom,
            new Vector2(-140, 32), new Vector2(260, 68), 24);
        return root.SceneObject;
    }

    public static SceneObject AddFriendResult()
    {
        var root = Kit.Dialog("AddFriendResultPopup", new Vector2(560, 380), "id_friend_request_title",
            out var panel, out var close);
        var informer = root.SceneObject.AddComponent<AddFriendResultPopupInformer>();
        informer.BtnClose = close;
        // The informer holds both sprites because one popup serves success and failure. The icon
        // below is built with the tick, so a failure shows properly only once the icon's sprite is
        // changed to the cross.
        informer.SuccessSprite = Icons.Tick;
        informer.ErrorSprite = Icons.Cross;
        informer.Icon = Kit.Icon(panel, "Icon", Icons.Tick, Pin.Top, new Vector2(0, -84), 72, InterfaceTheme.Accent);
        informer.PlayerName = Kit.Text(Kit.Box(panel, "Name", Pin.Top, new Vector2(0, -164), new Vector2(480, 36)),
            "", 26, InterfaceTheme.Text, TextAlignment.MiddleCenter, true);
        informer.Message = Kit.Paragraph(panel, "Message", Pin.Top, new Vector2(0, -204), new Vector2(480, 60), 20);
        informer.BtnOk = Kit.Button(panel, "OK", "id_result_ok", Style.Accent, Pin.Bottom, new Vector2(0, 28),
            new Vector2(220, 64), 24);
        return root.SceneObject;
    }

    public static SceneObject SocialAccount()
    {
        var root = Kit.Dialog("SocialAccountInfoPopup", new Vector2(560, 380), "id_account_title", out var panel,
            out var close);
        var informer = root.SceneObject.AddComponent<SocialAccountInfoPopupInformer>();
        informer.CloseButton = close;
        var picture = Kit.Box(panel, "Picture", Pin.TopLeft, new Vector2(40, -96), new Vector2(112, 112));
        // The radius of 56 is half the 112 side, which rounds the square into a circle; change the
        // two together. The person icon stands in the picture until another sprite is set.
        informer.Image = Kit.Paint(picture, Color.White, 56);
        informer.Image.Sprite = Icons.Person;
        informer.Name = Kit.Text(Kit.Box(panel, "Name", Pin.TopLeft, new Vector2(176, -110), new Vector2(340, 44)),
            "", 28, InterfaceTheme.Text, TextAlignment.MiddleLeft, true);
        var network = Kit.Box(panel, "Network", Pin.TopLeft, new Vector2(176, -158), new Vector2(340, 36));
        // The informer keeps what Kit.Localized returns, for this line is a translated phrase and
        // not plain text like the name above it. It starts on the Google phrase, so an account of
        // another network needs a different key.
        informer.SocialNetwork = Kit.Localized(Kit.Text(network, "", 20, InterfaceTheme.QuietText,
            TextAlignment.MiddleLeft), "id_account_from_google");
        informer.LogoutButton = Kit.Button(panel, "Log out", "id_log_out", Style.Quiet, Pin.Bottom,
            new Vector2(-130, 32), new Vector2(240, 64), 22);
        informer.UnlinkButton = Kit.Button(panel, "Unlink", "id_unlink", Style.Danger, Pin.Bottom,
            new Vector2(130, 32), new Vector2(240, 64), 22);
        return root.SceneObject;
    }

    /// <summary>The three ways to sign in, under neutral names.</summary>
    public static SceneObject SignIn()
    {
        var root = Kit.Dialog("SocialNetworkLoginPopup", new Vector2(560, 400), "id_sign_in_title", out var panel,
            out var close);
        var informer = root.SceneObject.AddComponent<SocialNetworkLoginPopupInformer>();
        informer.CloseButton = close;
        // The object names and icons are neutral, so only the informer's field says which sign-in
        // a button stands for. The last argument is the row, counted from 0 at the top.
        informer.GoogleButton = Choice(panel, "Account", "id_sign_in_network_one", Icons.NetworkOne, Style.Accent, 0);
        informer.FacebookButton = Choice(panel, "Friends network", "id_sign_in_network_two", Icons.NetworkTwo,
            Style.Quiet, 1);
        informer.GuestButton = Choice(panel, "Guest", "id_play_as_guest", Icons.Paw, Style.Quiet, 2);
        return root.SceneObject;
    }

    /// <summary>
    /// Builds one row of the sign-in list, an icon and a translated label on a button, and returns
    /// the button for the caller to store. The icon and label take their ink from the same style as
    /// the button, so they change with it.
    /// </summary>
    private static Button Choice(RectTransform panel, string name, string key, Sprite icon, Style style, int index)
    {
        // Rows are 96 apart and 76 tall, which leaves 20 between them: index 0 sits at -96, 1 at
        // -192 and 2 at -288. A fourth would sit at -384 in a dialog only 400 tall, so it would
        // need a taller one.
        var box = Kit.Box(panel, name, Pin.Top, new Vector2(0, -96 - (index * 96)), new Vector2(440, 76));
        var button = Kit.Plain(box, style);
        Kit.Icon(box, "Icon", icon, Pin.Left, new Vector2(20, 0), 40, View.Ink(style));
        var label = Kit.Box(box, "Label", Pin.Left, new Vector2(80, 0), new Vector2(340, 60));
        Kit.Localized(Kit.Text(label, "", 24, View.Ink(style), TextAlignment.MiddleLeft, true), key);
        return button;
    }
}
