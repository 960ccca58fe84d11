/*
 * Builds the map popup and the game-mode popup on the shared Frame, each with a title and an
 * informer that holds its close button. HudViews.Minimap fills a slot in the first; two calls of
 * Mode make the cards of the second, which differ only in side, icon, colour and text keys.
 */
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views;

// The two popups with fixed contents: the battle map and the explanation of the game modes.
public static partial class PopupViews
{
    private static SceneObject MapPopup()
    {
        var (root, panel) = Frame("MapPopup", new Vector2(640, 640));
        var informer = root.SceneObject.AddComponent<MapPopupInformer>();
        View.Title(panel, "id_map_title");
        // M opened the map, and M closes it, as Tab does the tab menu.
        informer.BtnClose = View.CloseButton(panel).KeyBeside(KeyCode.M);
        // The slot is 520 wide in a 640 panel, which leaves 60 free on either side.
        var slot = View.Box(panel, "MapSlot", new Vector2(0.5f, 0), new Vector2(520, 520), new Vector2(0, Look.Step(3)));
        HudViews.Minimap(slot, 1.6f);
        return root.SceneObject;
    }

    private static SceneObject GameModeInfoPopup()
    {
        var (root, panel) = Frame("GameModeInfoPopup", new Vector2(820, 420));
        var informer = root.SceneObject.AddComponent<GameModeInfoPopupInformer>();
        View.Title(panel, "id_modes_title");
        informer.BtnClose = View.CloseButton(panel);
        Mode(panel, "Together", -1, Icon.Paw, Look.Good, "id_mode_pve_title", "id_mode_pve_text");
        Mode(panel, "Teams", 1, Icon.Sword, Look.Danger, "id_mode_pvp_title", "id_mode_pvp_text");
        return root.SceneObject;
    }

    /// <summary>
    /// The side is -1 for the left card and 1 for the right. Cards 360 wide, set 190 either side of
    /// the middle, leave a gap of 2 * 190 - 360 = 20 and span 740 of the panel's 820, so width and
    /// distance must change together.
    /// </summary>
    private static void Mode(RectTransform panel, string name, int side, Icon icon, Color color, string title,
        string text)
    {
        var card = View.Box(panel, name, new Vector2(0.5f, 0), new Vector2(360, 280),
            new Vector2(side * 190, Look.Step(3)));
        card.Paint(Look.Raised);
        View.Image(card, "Icon", icon, color, new Vector2(0.5f, 1), new Vector2(64, 64), new Vector2(0, -Look.Step(3)));
        View.Local(card, "Name", new Vector2(0.5f, 1), new Vector2(320, 40), new Vector2(0, -104), title, Look.Body + 4,
            TextAlignment.MiddleCenter, weight: FontWeight.Bold);
        View.Local(card, "Text", new Vector2(0.5f, 0), new Vector2(320, 120), new Vector2(0, Look.Step(2)), text,
            Look.Small, TextAlignment.UpperCenter, Look.Quiet);
    }
}
