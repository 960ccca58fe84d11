/*
 * Lays out the friends screen and hands its working pieces to a SocialScreenInformer on the root.
 * Build makes the list column first, then the friend's side, where Conversation adds the chat
 * under the header, and last the loading cover. Nothing is filled in here: the informer gets the
 * localization ids, the group to use as its prefab and the box for the other groups, and the chat
 * controller gets its text and entry field.
 */
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.UI.Screens.InGame;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// The friends: the three groups in a column on the left with the add-friend button over them, and on the right
/// the selected friend's header over the private conversation.
/// </summary>
public static class SocialView
{
    /// <summary>
    /// Shared by the column, its button, the other groups and the start of the right side, so that
    /// they move together: the column runs from 16 to 436 and the right side starts at 452.
    /// </summary>
    private const float ListWidth = 420;

    public static SceneObject Build()
    {
        var root = View.Root("SocialScreen");
        Kit.Paint(root, InterfaceTheme.Panel, InterfaceTheme.Radius);
        var informer = root.SceneObject.AddComponent<SocialScreenInformer>();
        informer.Header = AttributesView.BattleHeader(root, "id_tab_friends");
        informer.LocalizationIdPending = "id_friends_pending";
        informer.LocalizationIdOnline = "id_friends_online";
        informer.LocalizationIdOffline = "id_friends_offline";

        var column = Kit.Fill(root, "Friends", 16, 16, 0, 16);
        // Kit.Fill stretches the column across the root. Pinning its right anchor to the left
        // edge, with the offset below, gives it a fixed width instead, while it still stretches in
        // height.
        column.AnchorMax = new Vector2(0, 1);
        column.OffsetMax = new Vector2(16 + ListWidth, -16);
        informer.AddFriendButton = Kit.Button(column, "Add friend", "id_add_friend", Style.Accent, Pin.TopLeft,
            Vector2.Zero, new Vector2(ListWidth, 56), 22);
        // The 68 at the top clears the 56 of the add-friend button and leaves a gap of 12.
        var list = Kit.Fill(column, "List", 0, 0, 0, 68);
        list.SceneObject.AddComponent<Mask>();
        var groups = Kit.Fill(list, "Groups");
        var layout = groups.SceneObject.AddComponent<ColumnLayout>();
        layout.Spacing = Look.Step(1);
        layout.ControlChildHeight = false;
        informer.AccordionPrefab = FriendListViews.Group(groups);
        // This box comes second in the column, under the group handed over as AccordionPrefab. It
        // has a layout of its own because the outer column places its children without setting
        // their height.
        var others = Kit.Box(groups, "Other groups", Pin.TopLeft, Vector2.Zero, new Vector2(ListWidth, 400));
        var othersLayout = others.SceneObject.AddComponent<ColumnLayout>();
        othersLayout.Spacing = Look.Step(1);
        othersLayout.ControlChildHeight = false;
        others.SceneObject.AddComponent<ContentFitter>();
        informer.ContentFriendsList = others.SceneObject;

        var right = Kit.Fill(root, "Friend", ListWidth + 32, 16, 16, 16);
        informer.FriendHeaderPanel = FriendListViews.Header(right);
        informer.PrivateChatController = Conversation(right);

        // Made last so that it draws over both sides. It is left active, so it covers the screen
        // until LoadingPanel is switched off.
        var loading = Kit.Fill(root, "Loading");
        Kit.Paint(loading, Look.Backdrop, InterfaceTheme.Radius);
        Kit.Caption(loading, "Text", "id_loading_friends", 24, InterfaceTheme.QuietText);
        informer.LoadingPanel = loading.SceneObject;
        return root.SceneObject;
    }

    /// <summary>The private conversation with the selected friend: its lines over an entry field.</summary>
    private static PrivateChatController Conversation(RectTransform right)
    {
        var box = Kit.Fill(right, "Conversation", 0, 0, 0, 230);
        Kit.Paint(box, Look.Backdrop, InterfaceTheme.Radius);
        // The 76 at the bottom clears the entry field, which takes 12 and then 52, and leaves 12
        // between them.
        var lines = Kit.Fill(box, "Lines", 16, 76, 16, 12);
        lines.SceneObject.AddComponent<Mask>();
        // The text is held to the bottom, so the newest lines stay in view and older ones run out
        // at the top, where the mask cuts them off. Shrinking is off, or a long conversation would
        // grow ever smaller instead.
        var text = Kit.Text(Kit.Fill(lines, "Text"), "", 18, InterfaceTheme.Text, TextAlignment.LowerLeft);
        text.Wrap = true;
        text.ShrinkToFit = false;
        var field = Kit.Field(box, "Message", "id_private_message_hint", Pin.Bottom, new Vector2(0, 12),
            new Vector2(560, 52), out _);
        var chat = box.SceneObject.AddComponent<PrivateChatController>();
        chat.chatText = text;
        chat.inputField = field;
        return chat;
    }
}
