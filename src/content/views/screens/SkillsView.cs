/*
 * Builds the abilities screen: three group tabs, a panel of abilities for each group, and the
 * details panel on the right. Build creates the parts and stores them in a
 * SkillsPlayerScreenInformer; Group walks the names in Groups and calls Item for each, which adds
 * badges and level dots. The order of names in Groups decides both position and chain, so
 * reordering them changes which abilities are drawn as linked. Colors is shared by the tabs,
 * badges, links and informer, and Dots also serves SkillDetailsView.
 */
using System.Collections.Generic;
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// The abilities: a coloured tab per group, each tab's abilities in two chains of two (the second of a chain
/// needs the first), and the details of the selected ability on the right.
/// </summary>
public static class SkillsView
{
    /// <summary>The abilities of each group, in chains: every second one needs the one before it.</summary>
    public static readonly IReadOnlyDictionary<AbilitiesGroup, string[]> Groups =
        new Dictionary<AbilitiesGroup, string[]>
        {
            [AbilitiesGroup.Basic] = ["Pounce", "SavageBite", "Bound", "ClawSweep"],
            [AbilitiesGroup.Auras] = ["Vigor", "PackSpirit", "Frenzy", "Swiftness"],
            [AbilitiesGroup.Special] = ["Roar", "Quake", "Thornfield", "SpiritWisp"],
        };

    public static Skills.Colors Colors { get; } = new()
    {
        ColorNew = new Color(0.55f, 0.95f, 0.45f, 1),
        ColorLock = new Color(0.4f, 0.4f, 0.46f, 1),
        ColorNormal = new Color(0.95f, 0.93f, 0.9f, 1),
        ColorBasic = new Color(0.96f, 0.55f, 0.25f, 1),
        ColorAuras = new Color(0.4f, 0.78f, 0.95f, 1),
        ColorSpecial = new Color(0.78f, 0.5f, 0.95f, 1),
    };

    private const float ItemSize = 112;

    public static SceneObject Build()
    {
        var root = View.Root("SkillsPlayerScreen");
        var informer = root.SceneObject.AddComponent<SkillsPlayerScreenInformer>();
        informer.Colors = Colors;
        informer.Header = AttributesView.BattleHeader(root, "id_tab_abilities");
        informer.BasicTab = GroupTab(root, "Basic tab", "id_group_basic", Colors.ColorBasic, 0);
        informer.AuraTab = GroupTab(root, "Auras tab", "id_group_auras", Colors.ColorAuras, 1);
        informer.SpecialTab = GroupTab(root, "Special tab", "id_group_special", Colors.ColorSpecial, 2);
        // The three panels are built in the same rectangle and left active, so whatever switches
        // tabs has to show one and hide the others.
        informer.BasicTabContent = Group(root, AbilitiesGroup.Basic);
        informer.AurasTabContent = Group(root, AbilitiesGroup.Auras);
        informer.SpecialTabContent = Group(root, AbilitiesGroup.Special);
        informer.DetailsPanel = SkillDetailsView.Build(root);
        return root.SceneObject;
    }

    private static Button GroupTab(RectTransform root, string name, string key, Color color, int index)
    {
        // Tabs are 150 wide at steps of 158, which leaves gaps of 8. The third ends at 2 * 158 +
        // 150 = 466, within the 470 units of the ability panel below.
        var box = Kit.Box(root, name, Pin.TopLeft, new Vector2(index * 158, 0), new Vector2(150, 52));
        var button = Kit.Plain(box, Style.Quiet);
        var label = Kit.Text(Kit.Fill(box, "Label"), "", 20, InterfaceTheme.QuietText, bold: true);
        Kit.Localized(label, key);
        var helper = box.SceneObject.AddComponent<TabButtonHelper>();
        helper.TextButton = label;
        helper.NormalColor = InterfaceTheme.QuietText;
        // The group's colour belongs to the disabled state, and the white disabled tint below
        // keeps the button from being dimmed in that state.
        helper.DisabledColor = color;
        button.Looks = StateLooks.Default with { DisabledTint = Color.White };
        return button;
    }

    private static SceneObject Group(RectTransform root, AbilitiesGroup group)
    {
        var panel = Kit.Box(root, group + " abilities", Pin.TopLeft, new Vector2(0, -72), new Vector2(470, 400));
        var names = Groups[group];
        for (var i = 0; i < names.Length; i++)
        {
            // Each pair of names fills one column from top to bottom, so a chain reads downwards.
            // For i = 3 the column is 1 and the row is 1, which gives the position (270, -210).
            var column = i / 2;
            var row = i % 2;
            var at = new Vector2(40 + (column * 230), -20 - (row * 190));
            if (row == 1)
            {
                // The link belongs to the lower ability and reaches up to the one above. Its x
                // offset of 112 / 2 - 3 = 53 centres the 6 unit bar on the frame. Rows are 190
                // apart and frames 112 high, so the gap is 78; the 80 unit bar fills it and
                // overlaps the upper frame by 2.
                var link = Kit.Box(panel, "Link " + names[i], Pin.TopLeft, at + new Vector2((ItemSize / 2) - 3, 80),
                    new Vector2(6, 80));
                Kit.Paint(link, Colors.ColorLock, 3).RaycastTarget = false;
            }
            Item(panel, names[i], at);
        }
        return panel.SceneObject;
    }

    /// <summary>One ability: its framed icon, badges on the corners, and its level dots under the frame.</summary>
    private static void Item(RectTransform panel, string ability, Vector2 at)
    {
        var back = Kit.Box(panel, ability, Pin.TopLeft, at, new Vector2(ItemSize, ItemSize));
        var informer = back.SceneObject.AddComponent<SkillItemInformer>();
        // The name from Groups is what identifies this item to its informer, so it has to match
        // the ability's real name and is not display text.
        informer.NameSkill = ability;
        informer.BackAbility = Kit.Paint(back, Colors.ColorNormal, 24);
        informer.Button = back.SceneObject.AddComponent<Button>();
        informer.Button.TargetGraphic = informer.BackAbility;
        // The inner panel is inset by 6, so the back shows as a coloured rim around it. It ignores
        // raycasts so that presses reach the back, which is the button's target graphic.
        var inner = Kit.Fill(back, "Inner", 6, 6, 6, 6);
        Kit.Paint(inner, InterfaceTheme.Panel, 20).RaycastTarget = false;
        informer.Outline = back.SceneObject.AddComponent<Outline>();
        informer.Outline.Width = 3;
        informer.MarkLocked = Badge(back, "Locked", Icons.Lock, Colors.ColorLock, Pin.TopLeft, new Vector2(-8, 8));
        // The new and active badges share the top right corner, so they are meant to be shown one
        // at a time; the locked badge has the left corner to itself.
        informer.MarkNew = Badge(back, "New", Icons.Sparkle, Colors.ColorNew, Pin.TopRight, new Vector2(8, 8));
        informer.MarkActive = Badge(back, "Active", Icons.Tick, Colors.ColorBasic, Pin.TopRight, new Vector2(8, 8));
        // The dots hang below the frame: their box starts 26 under its lower edge and is 16 high,
        // which leaves a gap of 10.
        var dots = Kit.Box(back, "Level", Pin.Bottom, new Vector2(0, -26), new Vector2(ItemSize, 16));
        informer.ProgressBarDots = Dots(dots, 14);
    }

    /// <summary>
    /// Makes a round badge, since the radius of 18 is half its size, and leaves it hidden until its
    /// state applies. The callers' offsets of 8 push it partly outside the frame's corner.
    /// </summary>
    private static SceneObject Badge(RectTransform box, string name, Sprite icon, Color color, Pin pin, Vector2 at)
    {
        var badge = Kit.Box(box, name, pin, at, new Vector2(36, 36));
        Kit.Paint(badge, color, 18).RaycastTarget = false;
        Kit.Icon(badge, "Icon", icon, Pin.Centre, Vector2.Zero, 22, InterfaceTheme.Panel);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    /// <summary>A row of level dots: the first dot is the template of the others.</summary>
    internal static ProgressBarDots Dots(RectTransform box, float dot)
    {
        // The row centres the dots and keeps their size. With 14 unit dots and gaps of 4, n dots
        // take 18 * n - 4 units, so the 112 unit box under an ability holds at most 6, which take
        // 104.
        var row = box.SceneObject.AddComponent<RowLayout>();
        row.Spacing = 4;
        row.ChildAlignment = TextAlignment.MiddleCenter;
        row.ControlChildWidth = false;
        row.ControlChildHeight = false;
        var first = Kit.Box(box, "Dot", Pin.Left, Vector2.Zero, new Vector2(dot, dot));
        // Half the size as radius makes the dot a circle, and white lets the enabled and disabled
        // colours set below show unaltered.
        var image = Kit.Paint(first, Color.White, dot / 2);
        image.RaycastTarget = false;
        var dots = box.SceneObject.AddComponent<ProgressBarDots>();
        dots.Dot = image;
        dots.ColorEnable = InterfaceTheme.Accent;
        dots.ColorDisable = new Color(1, 1, 1, 0.18f);
        return dots;
    }
}
