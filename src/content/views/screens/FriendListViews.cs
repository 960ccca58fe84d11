/*
 * Builds the friend list's pieces: a group of friends, a friend's line and the panel of the
 * selected friend. Group and Header are the entry points; Group calls Line for the one line it
 * holds, and Header calls Room for the part about the friend's room. Each builder adds an informer
 * component to its own box and stores in it the labels, icons, buttons and panels that change
 * later. Sibling order matters throughout, because it sets both the column's order and what lies
 * on top.
 */
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>A group of friends with its header, lines and end; a friend's line; the selected friend's header.</summary>
public static class FriendListViews
{
    private const float Width = 420;
    /// <summary>
    /// Each line keeps this height, since the group's column does not control its children's
    /// height; with the column's spacing of 4, lines repeat every 64 units.
    /// </summary>
    private const float LineHeight = 60;

    /// <summary>A group: a header line with the count and the open arrow, the lines, and a closing line.</summary>
    public static SceneObject Group(RectTransform parent)
    {
        // The height of 200 is only a start, as the fitter added below sizes the group to its
        // column.
        var group = Kit.Box(parent, "Group", Pin.TopLeft, Vector2.Zero, new Vector2(Width, 200));
        var informer = group.SceneObject.AddComponent<FriendsAccordionPanelInformer>();
        // The group is its own content: its column holds the header, the lines and the end, and fits them.
        var content = group;
        var column = content.SceneObject.AddComponent<ColumnLayout>();
        column.Spacing = 4;
        column.ControlChildHeight = false;
        group.SceneObject.AddComponent<ContentFitter>();
        // This is the group's own object, header included, so switching Content off hides the
        // header and its button as well, not just the lines.
        informer.Content = content.SceneObject;

        var header = Kit.Box(content, "Header", Pin.TopLeft, Vector2.Zero, new Vector2(Width, 48));
        Kit.Paint(header, InterfaceTheme.PanelRaised, InterfaceTheme.Radius);
        informer.Button = header.SceneObject.AddComponent<Button>();
        // The right inset of 56 keeps the title off the arrow, which takes the last 40 units (28
        // wide, 12 from the edge).
        informer.HeaderLocalization = Kit.Localized(Kit.Text(Kit.Fill(header, "Title", 16, 0, 56, 0), "", 20,
            alignment: TextAlignment.MiddleLeft, bold: true), "id_friends_online");
        informer.ButtonArrow = Kit.Icon(header, "Arrow", Icons.Chevron, Pin.Right, new Vector2(-12, 0), 28);
        informer.HeaderLine = header.SceneObject;
        // Made after the header and before the end, because the column stacks its children in the
        // order they were created.
        informer.FriendLine = Line(content);
        var end = Kit.Box(content, "End", Pin.TopLeft, Vector2.Zero, new Vector2(Width, 6));
        Kit.Paint(end, InterfaceTheme.PanelRaised, 3).RaycastTarget = false;
        informer.EndLine = end.SceneObject;
        return group.SceneObject;
    }

    private static SceneObject Line(RectTransform content)
    {
        var line = Kit.Box(content, "Friend", Pin.TopLeft, Vector2.Zero, new Vector2(Width, LineHeight));
        var informer = line.SceneObject.AddComponent<FriendLineInformer>();
        var selected = Kit.Fill(line, "Selected");
        Kit.Paint(selected, new Color(0.96f, 0.62f, 0.22f, 0.22f), InterfaceTheme.Radius).RaycastTarget = false;
        informer.SelectedBackground = selected.SceneObject;
        // Covers the whole line with a nearly clear image, which gives the button something to
        // catch clicks with. It is made before the accept and decline buttons so that they lie
        // above it and take their own clicks.
        var select = Kit.Fill(line, "Select");
        Kit.Paint(select, new Color(1, 1, 1, 0.03f), InterfaceTheme.Radius);
        informer.SelectButton = select.SceneObject.AddComponent<Button>();
        informer.SelectButton.TargetGraphic = select.SceneObject.GetComponent<Image>();
        informer.Marker = Kit.Icon(line, "Online", Icons.Dot, Pin.Left, new Vector2(14, 0), 16, Color.Green);
        // These two boxes are one unit in size and carry no graphic: the informer gets objects it
        // can switch on and off while nothing is drawn.
        informer.Male = Kit.Box(line, "Male", Pin.Left, new Vector2(36, 0), new Vector2(1, 1)).SceneObject;
        informer.Female = Kit.Box(line, "Female", Pin.Left, new Vector2(36, 0), new Vector2(1, 1)).SceneObject;
        informer.Name = Kit.Text(Kit.Box(line, "Name", Pin.Left, new Vector2(40, 8), new Vector2(220, 30)), "", 21,
            alignment: TextAlignment.MiddleLeft, bold: true);
        // Rich text is off so that a name containing markup is shown as written.
        informer.Name.Rich = false;
        informer.Level = Kit.Text(Kit.Box(line, "Level", Pin.Left, new Vector2(40, -14), new Vector2(220, 24)), "", 17,
            InterfaceTheme.QuietText, TextAlignment.MiddleLeft);
        informer.Level.Rich = false;
        // The claw marks of the attack button: crossed lines beside the request buttons would read as "remove".
        informer.InGameMarker = Kit.Icon(line, "In battle", Icons.Attack, Pin.Right, new Vector2(-132, 0), 30,
            InterfaceTheme.Accent).SceneObject;
        // Measured from the right edge, decline takes 10 to 58, accept 66 to 114 and the battle
        // mark 132 to 162, so all three can show at once.
        informer.AcceptButton = Kit.IconButton(line, "Accept", Icons.Tick, Style.Accent, Pin.Right,
            new Vector2(-66, 0), 48);
        informer.DeclineButton = Kit.IconButton(line, "Decline", Icons.Cross, Style.Danger, Pin.Right,
            new Vector2(-10, 0), 48);
        return line.SceneObject;
    }

    /// <summary>The selected friend: name, level, state, room, join or why not, and remove.</summary>
    public static SceneObject Header(RectTransform parent)
    {
        var panel = Kit.Box(parent, "Friend header", Pin.Top, Vector2.Zero, new Vector2(600, 214));
        Kit.Paint(panel, InterfaceTheme.PanelRaised, InterfaceTheme.Radius);
        var informer = panel.SceneObject.AddComponent<FriendHeaderPanelInformer>();
        // The hint lies under the friend's part, which covers it while a friend is shown.
        var hint = Kit.Fill(panel, "Hint", 16, 60, 16, 12);
        var hintText = Kit.Text(hint, "", 20, InterfaceTheme.QuietText);
        hintText.Wrap = true;
        Kit.Localized(hintText, "id_choose_friend");
        // The panel is 214 high: this part spans 120 to 202 from the bottom and the room 12 to
        // 108, leaving 12 between them. Its paint is the panel's own colour, so it hides the hint
        // without showing an edge.
        var friend = Kit.Fill(panel, "Friend", 16, 120, 16, 12);
        Kit.Paint(friend, InterfaceTheme.PanelRaised).RaycastTarget = false;
        informer.FriendInfoPanel = friend.SceneObject;
        informer.IcoOnline = Kit.Icon(friend, "Icon", Icons.Person, Pin.Left, Vector2.Zero, 56, Color.Green);
        informer.Name = Kit.Text(Kit.Box(friend, "Name", Pin.TopLeft, new Vector2(72, 0), new Vector2(300, 40)), "", 28,
            alignment: TextAlignment.MiddleLeft, bold: true);
        informer.Name.Rich = false;
        var level = Kit.Box(friend, "Level", Pin.BottomLeft, new Vector2(72, 0), new Vector2(140, 36));
        informer.LevelLoc = Kit.Localized(Kit.Text(level, "", 18, InterfaceTheme.QuietText,
            TextAlignment.MiddleLeft), "id_friend_level");
        // Fits between the level, which ends at 212, and the online text, which starts at 240. The
        // offset of 10 centres the 16-unit dot on their height of 36.
        informer.Marker = Kit.Icon(friend, "Marker", Icons.Dot, Pin.BottomLeft, new Vector2(216, 10), 16, Color.Green);
        var online = Kit.Box(friend, "Online", Pin.BottomLeft, new Vector2(240, 0), new Vector2(140, 36));
        informer.OnlineText = Kit.Text(online, "", 18, Color.Green, TextAlignment.MiddleLeft);
        // Sits on the label stored just above, so the informer can change the colour through one
        // field and the text key through the other.
        informer.OnlineTextLoc = Kit.Localized(informer.OnlineText, "id_online");
        informer.DelleteButton = Kit.Button(friend, "Remove", "id_remove_friend", Style.Danger, Pin.Right,
            Vector2.Zero, new Vector2(150, 48), 18);

        var room = Kit.Fill(panel, "Room", 16, 12, 16, 106);
        Kit.Paint(room, Look.Backdrop, InterfaceTheme.Radius);
        informer.AdditionalPanel = room.SceneObject;
        informer.FriendRoomInformer = Room(room);
        informer.JoinGameButton = Kit.Button(room, "Join", "id_join_friend", Style.Accent, Pin.Right,
            new Vector2(-8, 0), new Vector2(140, 64), 22);
        // Hangs at the same point as the join button and is wider, so only one of the two should
        // be visible. The key given to its text is a starting reason, replaceable through the
        // stored component.
        var restrict = Kit.Box(room, "Restrict", Pin.Right, new Vector2(-8, 0), new Vector2(220, 76));
        informer.RestrictJoinPanel = restrict.SceneObject;
        var reason = Kit.Text(Kit.Fill(restrict, "Text"), "", 16, InterfaceTheme.QuietText);
        reason.Wrap = true;
        informer.RestrictJoinPanelTextLoc = Kit.Localized(reason, "id_join_friend_full");
        restrict.SceneObject.SetActive(false);
        // With the room and the friend's part off, a new header shows only the hint. Each is
        // switched on by itself, and turning the room on leaves the restriction panel hidden, as
        // that has its own state.
        room.SceneObject.SetActive(false);
        friend.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    /// <summary>
    /// Puts the informer on the room box it is given rather than on a new child, and leaves the
    /// right side free for the join button and the restriction panel.
    /// </summary>
    private static FriendRoomInformer Room(RectTransform room)
    {
        var informer = room.SceneObject.AddComponent<FriendRoomInformer>();
        // Both mode icons occupy the same spot and both start visible, so whatever fills the room
        // has to turn one off.
        informer.CoopModeIcon = Kit.Icon(room, "Coop", Icons.Friends, Pin.Left, new Vector2(12, 0), 40);
        informer.PvPModeIcon = Kit.Icon(room, "PvP", Icons.Battle, Pin.Left, new Vector2(12, 0), 40);
        var mode = Kit.Box(room, "Mode", Pin.TopLeft, new Vector2(64, -6), new Vector2(200, 32));
        informer.RoomMode = Kit.Localized(Kit.Text(mode, "", 20, alignment: TextAlignment.MiddleLeft, bold: true),
            "Coop_ChooseMode_Button");
        // The three lower labels run side by side at 64 to 154, 160 to 230 and 236 to 306. The
        // room is 568 wide and the restriction panel starts at 340, so widening a label must stay
        // within that.
        informer.Level = Kit.Text(Kit.Box(room, "Level", Pin.BottomLeft, new Vector2(64, 6), new Vector2(90, 30)), "",
            17, InterfaceTheme.QuietText, TextAlignment.MiddleLeft);
        informer.Region = Kit.Text(Kit.Box(room, "Region", Pin.BottomLeft, new Vector2(160, 6), new Vector2(70, 30)),
            "", 17, InterfaceTheme.QuietText, TextAlignment.MiddleLeft);
        informer.Online = Kit.Text(Kit.Box(room, "Players", Pin.BottomLeft, new Vector2(236, 6), new Vector2(70, 30)),
            "", 17, InterfaceTheme.QuietText, TextAlignment.MiddleLeft);
        return informer;
    }
}
