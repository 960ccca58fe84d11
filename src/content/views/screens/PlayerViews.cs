/*
 * Builds the player tab and the character choice inside it, as two separate templates that
 * ScreenViews registers under their own paths. Player makes the shell from the SettingsViews
 * helpers: three top tabs and an empty contents area. Customize places the character's stage on
 * the left and its card on the right, and leaves the name, description and price to be filled
 * through its informer. Notice makes the card's two hidden requirement lines, which share the foot
 * of the card with the buy button.
 */
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>The player tab: its three tabs over the character choice, the attributes and the abilities.</summary>
public static class PlayerViews
{
    public static SceneObject Player()
    {
        var root = SettingsViews.TabbedPanel("PlayerScreen");
        var informer = root.SceneObject.AddComponent<PlayerScreenInformer>();
        informer.CustomizeTab = SettingsViews.TopTab(root, "Character tab", "id_tab_character", Icons.Paw, 0);
        informer.AttributeTab =
            SettingsViews.TopTab(root, "Attributes tab", "id_player_tab_attributes", Icons.Health, 1);
        informer.SkillsTab = SettingsViews.TopTab(root, "Abilities tab", "id_tab_abilities", Icons.Attack, 2);
        // The area is handed over empty; the character, attribute and ability screens are
        // templates of their own.
        informer.TabContentRoot = SettingsViews.TabContents(root);
        return root.SceneObject;
    }

    /// <summary>
    /// The character choice: the character's view between the two arrows on the left, and on the right its
    /// portrait, name, description and what it takes to play it.
    /// </summary>
    public static SceneObject Customize()
    {
        var root = View.Root("CustomizePlayerScreen");
        var informer = root.SceneObject.AddComponent<CustomizePlayerScreenInformer>();
        var stage = Kit.Box(root, "Stage", Pin.Left, Vector2.Zero, new Vector2(480, 440));
        Kit.Paint(stage, new Color(1, 1, 1, 0.03f), InterfaceTheme.Radius);
        // Takes its size from CharacterMenuViews, so the container follows the menu views if their
        // size changes.
        var container = Kit.Box(stage, "Characters", Pin.Centre, Vector2.Zero, CharacterMenuViews.Size);
        informer.CharacterContainer = container.SceneObject;
        informer.PreviousCharacterBtn = Kit.IconButton(stage, "Previous", Icons.ArrowLeft, Style.Quiet, Pin.Left,
            new Vector2(8, 0), 60);
        informer.NextCharacterBtn = Kit.IconButton(stage, "Next", Icons.ArrowRight, Style.Quiet, Pin.Right,
            new Vector2(-8, 0), 60);
        var marker = Kit.Box(stage, "Lock marker", Pin.TopRight, new Vector2(-16, -16), new Vector2(52, 52));
        Kit.Paint(marker, InterfaceTheme.PanelRaised, 26);
        Kit.Icon(marker, "Icon", Icons.Lock, Pin.Centre, Vector2.Zero, 30);
        // Unlike the two notices, the marker is left active, so it shows until something switches
        // it off.
        informer.LockMarker = marker.SceneObject;

        var card = Kit.Panel(root, "About", Pin.Right, Vector2.Zero, new Vector2(500, 440), true);
        var portrait = Kit.Box(card, "Portrait", Pin.TopLeft, new Vector2(20, -20), new Vector2(120, 120));
        // The radius is half of the 120 side, so the portrait is round.
        informer.Avatar = Kit.Paint(portrait, Color.White, 60);
        var name = Kit.Box(card, "Name", Pin.TopLeft, new Vector2(160, -30), new Vector2(320, 52));
        informer.CharacterName = Kit.Localized(Kit.Text(name, "", 34, alignment: TextAlignment.MiddleLeft,
            bold: true), "");
        // Starts below the portrait, which ends at 140, and ends at 310 of the card's 440; the
        // foot's controls reach up 24 + 68 = 92, so 38 stay free between them.
        var about = Kit.Box(card, "Description", Pin.TopLeft, new Vector2(20, -160), new Vector2(460, 150));
        var aboutLabel = Kit.Text(about, "", 20, InterfaceTheme.QuietText, TextAlignment.UpperLeft);
        aboutLabel.Wrap = true;
        informer.CharacterDescription = Kit.Localized(aboutLabel, "");

        var price = Kit.Box(card, "Buy", Pin.Bottom, new Vector2(0, 24), new Vector2(300, 68));
        // Button, level notice and VIP notice stand in the same place, 24 above the card's foot
        // and 68 high; show one at a time or they cover each other.
        informer.BuyButton = Kit.Plain(price, Style.Accent);
        Kit.Icon(price, "Gem", Icons.Gem, Pin.Left, new Vector2(24, 0), 40);
        var priceText = Kit.Box(price, "Price", Pin.Right, new Vector2(-24, 0), new Vector2(200, 56));
        // Despite its name this field holds the price's label; the button to press is BuyButton.
        informer.PriceButton = Kit.Text(priceText, "0", 30, InterfaceTheme.Panel, TextAlignment.MiddleRight, true);
        informer.LockPanel = Notice(card, "Level lock", Icons.Lock, "id_character_level_lock", out var level);
        informer.ReqLevelText = level;
        // The VIP notice's label is discarded, while the level notice's is kept in ReqLevelText so
        // its text can be changed.
        informer.VipInfoPanel = Notice(card, "VIP lock", Icons.Vip, "id_character_vip_lock", out _);
        return root.SceneObject;
    }

    /// <summary>A line at the foot of a card that says what a locked thing needs.</summary>
    internal static SceneObject Notice(RectTransform card, string name, Sprite icon, string key,
        out Vorn.Velto.Localization.LocalizedGlyphorQuib text)
    {
        // The text box starts at 440 - 16 - 360 = 64, which is 12 past the icon's end at 52.
        var box = Kit.Panel(card, name, Pin.Bottom, new Vector2(0, 24), new Vector2(440, 68));
        Kit.Icon(box, "Icon", icon, Pin.Left, new Vector2(16, 0), 36);
        var label = Kit.Box(box, "Text", Pin.Right, new Vector2(-16, 0), new Vector2(360, 60));
        text = Kit.Localized(Kit.Text(label, "", 22, alignment: TextAlignment.MiddleLeft), key);
        // Starts hidden; the caller keeps the returned object and activates it when the
        // requirement applies.
        box.SceneObject.SetActive(false);
        return box.SceneObject;
    }
}
