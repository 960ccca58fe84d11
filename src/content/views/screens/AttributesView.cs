/*
 * Builds the attributes screen as a tree of boxes and hands its changing parts to an informer
 * component. Build makes the root, adds the informer, then fills the informer's fields while it
 * creates four attribute lines on the left and ten statistics rows on the right. Line makes one
 * attribute line and returns references to its parts; BattleHeader makes a hidden title strip.
 * Nothing is kept between calls, so each build gives a new tree.
 */
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>The four attributes with their levels and prices on the left, the statistics on the right.</summary>
public static class AttributesView
{
    /// <summary>
    /// The step from one line's top to the next. The panel itself is 12 shorter, so 72 units of
    /// panel are followed by a gap of 12.
    /// </summary>
    private const float LineHeight = 84;

    public static SceneObject Build()
    {
        var root = View.Root("AttributesPlayerScreen");
        var informer = root.SceneObject.AddComponent<AttributesPlayerScreenInformer>();
        informer.Header = BattleHeader(root, "id_player_tab_attributes");
        var lines = Kit.Box(root, "Attributes", Pin.TopLeft, Vector2.Zero, new Vector2(540, 4 * LineHeight));
        informer.Health = Line(lines, "Health", "id_attribute_health", Icons.Health, 0);
        informer.Defence = Line(lines, "Defence", "id_attribute_defence", Icons.Defence, 1);
        informer.Attack = Line(lines, "Attack", "id_attribute_attack", Icons.Attack, 2);
        informer.Speed = Line(lines, "Speed", "id_attribute_speed", Icons.Speed, 3);

        var stats = Kit.Panel(root, "Statistics", Pin.TopRight, Vector2.Zero, new Vector2(440, 420), true);
        // Pairs each text key with the informer field that receives its value label, so one loop
        // can build all the rows. The order here is the order on screen, and the key also names
        // the row's box.
        var rows = new (string Key, System.Action<Label> Keep)[]
        {
            ("id_stat_level", label => informer.LevelValue = label),
            ("id_stat_experience", label => informer.ExperienceValue = label),
            ("id_stat_hunted", label => informer.HuntAnimalsValue = label),
            ("id_stat_killed", label => informer.KilledEnemiesValue = label),
            ("id_stat_health", label => informer.HealthValue = label),
            ("id_stat_speed", label => informer.MovementSpeedValue = label),
            ("id_stat_damage", label => informer.DamageValue = label),
            ("id_stat_attack_speed", label => informer.AttackSpeedValue = label),
            ("id_stat_defence", label => informer.DefenceValue = label),
            ("id_stat_critical", label => informer.CritChanceValue = label),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows are 36 high at a step of 39. The tenth (i = 9) starts at -367 and ends 403
            // down, inside the panel's 420; an eleventh would end at 442, so adding one needs a
            // taller panel.
            var row = Kit.Box(stats, rows[i].Key, Pin.TopLeft, new Vector2(20, -16 - (i * 39)), new Vector2(400, 36));
            var name = Kit.Box(row, "Name", Pin.Left, Vector2.Zero, new Vector2(270, 36));
            Kit.Localized(Kit.Text(name, "", 19, InterfaceTheme.QuietText, TextAlignment.MiddleLeft), rows[i].Key);
            var value = Kit.Box(row, "Value", Pin.Right, Vector2.Zero, new Vector2(130, 36));
            rows[i].Keep(Kit.Text(value, "0", 20, alignment: TextAlignment.MiddleRight, bold: true));
        }
        return root.SceneObject;
    }

    /// <summary>The title strip a sub-screen shows only in battle, where it stands alone in the menu.</summary>
    internal static SceneObject BattleHeader(RectTransform root, string key)
    {
        // With the pivot at the top and y growing upwards, 56 lifts the strip clear above the
        // root: its lower edge is 8 units over the root's top.
        var header = Kit.Box(root, "Battle header", Pin.Top, new Vector2(0, 56), new Vector2(600, 48));
        Kit.Caption(header, "Title", key, 30, bold: true);
        header.SceneObject.SetActive(false);
        return header.SceneObject;
    }

    private static LineAttributeData Line(RectTransform parent, string name, string key, Sprite icon, int index)
    {
        var line = Kit.Panel(parent, name, Pin.TopLeft, new Vector2(0, -index * LineHeight),
            new Vector2(540, LineHeight - 12), true);
        Kit.Icon(line, "Icon", icon, Pin.Left, new Vector2(16, 0), 44);
        var label = Kit.Box(line, "Name", Pin.Left, new Vector2(72, 8), new Vector2(200, 32));
        Kit.Localized(Kit.Text(label, "", 22, alignment: TextAlignment.MiddleLeft, bold: true), key);
        var levelBox = Kit.Box(line, "Level", Pin.Left, new Vector2(72, -16), new Vector2(200, 28));
        var levelCaption = Kit.Box(levelBox, "Caption", Pin.Left, Vector2.Zero, new Vector2(90, 28));
        Kit.Localized(Kit.Text(levelCaption, "", 18, InterfaceTheme.QuietText, TextAlignment.MiddleLeft),
            "id_level_short");
        var level = Kit.Text(Kit.Box(levelBox, "Value", Pin.Left, new Vector2(90, 0), new Vector2(100, 28)), "1", 18,
            InterfaceTheme.Text, TextAlignment.MiddleLeft, true);

        var pricePanel = Kit.Box(line, "Price", Pin.Right, new Vector2(-12, 0), new Vector2(230, 56));
        Kit.Icon(pricePanel, "Points", Icons.Points, Pin.Left, Vector2.Zero, 36);
        var price = Kit.Text(Kit.Box(pricePanel, "Value", Pin.Left, new Vector2(42, 0), new Vector2(100, 56)), "0", 22,
            InterfaceTheme.Text, TextAlignment.MiddleLeft, true);
        var buy = Kit.IconButton(pricePanel, "Buy", Icons.Plus, Style.Accent, Pin.Right, Vector2.Zero, 56);

        var max = Kit.Box(line, "Max", Pin.Right, new Vector2(-24, 0), new Vector2(160, 48));
        Kit.Paint(max, new Color(1f, 0.8f, 0.3f, 0.18f), InterfaceTheme.Radius);
        Kit.Caption(max, "Text", "id_max_level", 22, Look.Coin, bold: true);
        // The price panel and this one share the right end of the line, so one of them has to be
        // off. A new line starts with the price showing, and both objects are returned so that
        // they can be switched.
        max.SceneObject.SetActive(false);
        return new LineAttributeData
        {
            Level = level,
            Price = price,
            BuyButton = buy,
            MaxPanel = max.SceneObject,
            PricePanel = pricePanel.SceneObject,
        };
    }
}
