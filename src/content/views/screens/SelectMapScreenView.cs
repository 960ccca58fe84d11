/*
 * Builds the map choice as a tree of scene objects and hands the parts that change later to a
 * SelectMapScreenInformer on the root. Build places the top bar, calls ModeSwitch for the mode
 * controls, then makes one Card per arena and collects the returned settings in the same order as
 * the arenas. Nothing here reacts to input: buttons, labels and panels are only created, placed
 * and stored in the informer's fields.
 */
using System.Collections.Generic;
using System.Linq;
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;
using Vardelin.Content.Arenas;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// The map choice: back, title and the modes' explanation along the top, the mode switch, one card per arena,
/// the mode's hint, and Play.
/// </summary>
public static class SelectMapScreenView
{
    private static readonly Vector2 CardSize = new(236, 268);
    private const float CardGap = 24;
    /// <summary>
    /// Offsets from the top edge are negative going down, so this starts the top row 16 units below
    /// the header's height.
    /// </summary>
    private const float Top = -MainScreenView.HeaderHeight - 16;

    public static SceneObject Build()
    {
        var root = View.Root("SelectMapScreen");
        var informer = root.SceneObject.AddComponent<SelectMapScreenInformer>();
        informer._backButton = Kit.IconButton(root, "Back", Icons.ArrowLeft, Style.Quiet, Pin.TopLeft,
            new Vector2(24, Top), 60);
        informer._infoButton = Kit.IconButton(root, "Info", Icons.Info, Style.Quiet, Pin.TopRight,
            new Vector2(-24, Top), 60);
        var title = Kit.Box(root, "Title", Pin.Top, new Vector2(0, Top), new Vector2(640, 60));
        Kit.Caption(title, "Text", "id_map_choice_title", InterfaceTheme.TitleSize, bold: true);

        ModeSwitch(root, informer);
        var cards = Arenas.Arenas.OnMapChoice.ToArray();
        // The row is exactly as wide as its cards, with one gap fewer than there are cards, so
        // that centring the row centres the cards. Four cards would give 4 * 260 - 24 = 1016, with
        // the last card starting at 780.
        var row = Kit.Box(root, "Arenas", Pin.Centre, new Vector2(0, -46),
            new Vector2((cards.Length * (CardSize.X + CardGap)) - CardGap, CardSize.Y));
        var elements = new List<SelectMapScreenInformer.ArenaElementSetting>();
        for (var i = 0; i < cards.Length; i++)
            elements.Add(Card(row, cards[i].Name, i * (CardSize.X + CardGap)));
        informer._arenaElementSettings = [.. elements];

        // Both hints occupy the same rectangle, so only one may be active at a time. The screen
        // starts with the co-op hint showing.
        informer._coopPanel = Hint(root, "Coop hint", "id_map_hint_coop");
        informer._pvpPanel = Hint(root, "PvP hint", "id_map_hint_pvp");
        informer._pvpPanel.SetActive(false);
        informer._playButton = Kit.Button(root, "Play", "id_play_random", Style.Accent, Pin.BottomRight,
            new Vector2(-24, 24), new Vector2(300, 76), 28);
        return root.SceneObject;
    }

    private static void ModeSwitch(RectTransform root, SelectMapScreenInformer informer)
    {
        // The bar is 460 wide and each label takes 16 + 170 = 186 from its own side, which leaves
        // 88 in the middle for the switch. The labels are aligned towards the switch so that they
        // read as its two ends.
        var bar = Kit.Panel(root, "Mode", Pin.Top, new Vector2(0, Top - 76), new Vector2(460, 64), true);
        var pvp = Kit.Box(bar, "PvP label", Pin.Left, new Vector2(16, 0), new Vector2(170, 44));
        Kit.Localized(Kit.Text(pvp, "", 22, alignment: TextAlignment.MiddleRight), "id_mode_pvp");
        var coop = Kit.Box(bar, "Coop label", Pin.Right, new Vector2(-16, 0), new Vector2(170, 44));
        Kit.Localized(Kit.Text(coop, "", 22, alignment: TextAlignment.MiddleLeft), "id_mode_coop");
        informer.pvpModeToggle = Kit.Switch(bar, "Mode switch", Pin.Centre, Vector2.Zero);

        // The notice sits beside the mode bar on the same line. Its centre is at -370 and half its
        // width is 110, so it ends at -260, 30 short of the bar's left edge at -230.
        var locked = Kit.Panel(root, "PvP locked", Pin.Top, new Vector2(-370, Top - 76), new Vector2(220, 64));
        Kit.Icon(locked, "Lock", Icons.Lock, Pin.Left, new Vector2(12, 0), 28, InterfaceTheme.QuietText);
        var text = Kit.Box(locked, "Text", Pin.Right, new Vector2(-8, 0), new Vector2(168, 56));
        informer._pvpLockedPanel = locked.SceneObject;
        informer._pvpLockedText = Kit.Localized(Kit.Text(text, "", 18, InterfaceTheme.QuietText), "id_pvp_locked");
    }

    private static SelectMapScreenInformer.ArenaElementSetting Card(RectTransform row, string arena, float x)
    {
        var box = Kit.Box(row, arena, Pin.TopLeft, new Vector2(x, 0), CardSize);
        // The negative insets make the frame 5 units larger than the card on each side. It is
        // created before the body, which covers its middle and leaves a rim, and its radius grows
        // by the same 5 so the corners stay parallel. It takes no raycasts, so the rim does not
        // act as part of the button.
        var frame = Kit.Fill(box, "Frame", -5, -5, -5, -5);
        Kit.Paint(frame, InterfaceTheme.Accent, InterfaceTheme.Radius + 5).RaycastTarget = false;
        var body = Kit.Fill(box, "Body");
        var background = Kit.Paint(body, InterfaceTheme.PanelRaised, InterfaceTheme.Radius);
        var button = body.SceneObject.AddComponent<AdvancedButton>();
        button.TargetGraphic = background;
        // The bottom inset of 64 keeps the picture clear of the name, which takes the 12 to 52
        // units above the card's lower edge.
        var pictureBox = Kit.Fill(body, "Picture", 8, 64, 8, 8);
        var picture = pictureBox.SceneObject.AddComponent<Image>();
        picture.Sprite = ArenaPictures.Of(arena);
        picture.CornerRadius = InterfaceTheme.Radius - 4;
        picture.RaycastTarget = false;
        var name = Kit.Box(body, "Name", Pin.Bottom, new Vector2(0, 12), new Vector2(CardSize.X - 16, 40));
        var nameLabel = Kit.Text(name, arena, 24, bold: true);
        var lockBox = Kit.Panel(pictureBox, "Lock", Pin.Centre, Vector2.Zero, new Vector2(180, 64));
        Kit.Icon(lockBox, "Icon", Icons.Lock, Pin.Left, new Vector2(12, 0), 30);
        var unlock = Kit.Box(lockBox, "Level", Pin.Right, new Vector2(-8, 0), new Vector2(128, 56));
        var unlockText = Kit.Localized(Kit.Text(unlock, "", 20), "id_opens_at_level");

        // The look component and the returned setting refer to the same button and name label, so
        // replacing either object means updating both.
        var look = body.SceneObject.AddComponent<ArenaButtonLook>();
        look._button = button;
        look._picture = picture;
        look._frame = frame.SceneObject;
        look._lock = lockBox.SceneObject;
        look._name = nameLabel;
        return new SelectMapScreenInformer.ArenaElementSetting
        {
            _arenaVisualData = VisualOf(arena),
            _button = button,
            _buttonText = nameLabel,
            _toUnlockTextLocalizer = unlockText,
        };
    }

    private static SceneObject Hint(RectTransform root, string name, string key)
    {
        var box = Kit.Box(root, name, Pin.Bottom, new Vector2(0, 120), new Vector2(900, 40));
        Kit.Caption(box, "Text", key, 22, InterfaceTheme.QuietText);
        return box.SceneObject;
    }

    /// <summary>The arena's visual asset, whose object name links the card to the arena table.</summary>
    private static ArenaVisualData VisualOf(string arena) =>
        Assets.Load<ArenaVisualData>("VisualData/Arenas/" + arena) ?? new ArenaVisualData { Name = arena };
}
