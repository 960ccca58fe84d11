using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views;

// The attack button, the ability slots and their anchors, the tabs and the tab menu.
public static partial class HudViews
{
    private static void Fight(RectTransform root, InGameScreenInformer informer)
    {
        informer.AttackBtn = View.IconButton(root, "AttackButton", Icon.Claw, LowerRight, AttackSize,
            new Vector2(-56, 56), Style.Accent).Key(KeyCode.F);
        // The slots sit round the attack button; with the menu open they line up along the right edge, in the
        // attack button's place and below the alpha buttons.
        (informer.AbilityBasicButton, informer.AbilityBasicOriginalAnchor, informer.AbilityBasicTargetAnchor) =
            Ability(root, "Basic", new Vector2(-230, 48), new Vector2(-44, 16), KeyCode.Alpha1);
        (informer.AbilityAuraButton, informer.AbilityAuraOriginalAnchor, informer.AbilityAuraTargetAnchor) =
            Ability(root, "Aura", new Vector2(-196, 176), new Vector2(-44, 120), KeyCode.Alpha2);
        (informer.AbilitySpecialButton, informer.AbilitySpecialOriginalAnchor, informer.AbilitySpecialTargetAnchor) =
            Ability(root, "Special", new Vector2(-70, 232), new Vector2(-44, 224), KeyCode.Alpha3);
    }

    private static (Button, Transform, Transform) Ability(RectTransform root, string name, Vector2 at, Vector2 aside,
        KeyCode key)
    {
        var button = View.IconButton(root, "Ability" + name, Icon.Lock, LowerRight, AbilitySize, at).Key(key);
        // The slot shows the ability's own icon; the drawn lock is what an empty slot shows.
        var glyph = button.SceneObject.Transform.Find("Icon")!.SceneObject;
        glyph.Name = "LockIcon";
        Cooldown(button, AbilitySize);
        var original = View.Box(root, name + "Original", LowerRight, new Vector2(AbilitySize, AbilitySize), at);
        var target = View.Box(root, name + "Target", LowerRight, new Vector2(AbilitySize, AbilitySize), aside);
        return (button, original, target);
    }

    private static void Menus(RectTransform root, InGameScreenInformer informer)
    {
        var lockPanel = View.Box(root, "LockPanel");
        lockPanel.Paint(Look.Dim with { A = 0.55f }, 0).RaycastTarget = true;
        lockPanel.SceneObject.SetActive(false);
        informer.LockPanel = lockPanel.SceneObject;
        // Between the header and the tabs, clear of the column the ability buttons slide to.
        var viewer = View.Panel(root, "MenusViewer", Centre, new Vector2(1000, 536), new Vector2(-40, -4));
        viewer.SceneObject.SetActive(false);
        informer.MenusViewer = viewer.SceneObject;
        // The menu's tabs are laid out for the main menu's larger room, so here they are drawn a little smaller:
        // the area under the title, 968 by 456, holds a tab of 1030 by 485 at this scale.
        var container = View.Box(viewer, "MenusContainer", Centre, new Vector2(1030, 485), new Vector2(0, -24));
        container.LocalScale = new Vector3(MenuScale, MenuScale, 1);
        informer.MenusContainer = container.SceneObject;
        informer.CloseButton = View.CloseButton(viewer).KeyBeside(KeyCode.Tab);
    }

    private const float TabWidth = 160;

    private const float MenuScale = 0.94f;

    private static void Tabs(RectTransform root, InGameScreenInformer informer)
    {
        var bar = View.Box(root, "Tabs", new Vector2(0.5f, 0), new Vector2((4 * TabWidth) + (3 * Look.Step(1)), 56),
            new Vector2(-40, Look.Step(3)));
        View.Row(bar, Look.Step(1));
        informer.SkillsButton = Tab(bar, "SkillsTab", "id_tab_skills", Icon.Skills);
        informer.SocialButton = Tab(bar, "SocialTab", "id_tab_social", Icon.Social);
        informer.AttributesButton = Tab(bar, "AttributesTab", "id_tab_attributes", Icon.Attributes);
        informer.ScoreboardButton = Tab(bar, "ScoreboardTab", "id_tab_scoreboard", Icon.Trophy).Key(KeyCode.Tab);
    }

    /// <summary>A tab: the selected one is not pressable and shows in the accent instead of greying out.</summary>
    internal static Button Tab(RectTransform bar, string name, string key, Icon icon)
    {
        var box = View.Box(bar, name, new Vector2(0, 1), new Vector2(TabWidth, 56));
        var button = View.Button(box, key, Style.Quiet, icon, Look.Small);
        button.Looks = StateLooks.Default with { DisabledTint = Color.White };
        var helper = box.SceneObject.AddComponent<TabButtonHelper>();
        helper.Icon = box.Transform.Find("Icon")?.SceneObject.GetComponent<Image>();
        helper.TextButton = box.SceneObject.GetComponentInChildren<Label>();
        helper.NormalColor = Look.Text;
        helper.DisabledColor = Look.Accent;
        return button;
    }
}
