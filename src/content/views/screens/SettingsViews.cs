using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>The settings tab: two tabs along its top, over the language list and the system options.</summary>
public static class SettingsViews
{
    public static SceneObject Settings()
    {
        var root = TabbedPanel("SettingsScreen");
        var informer = root.SceneObject.AddComponent<SettingsScreenInformer>();
        informer.SettingsBtn = TopTab(root, "Options tab", "id_tab_options", Icons.Settings, 0);
        informer.LanguageBtn = TopTab(root, "Language tab", "id_tab_language", Icons.Globe, 1);
        informer.TabContentRoot = TabContents(root);
        return root.SceneObject;
    }

    /// <summary>The panel of a sub-screen whose tabs run along its top.</summary>
    internal static RectTransform TabbedPanel(string name)
    {
        var root = View.Root(name);
        root.Paint(Look.Panel);
        return root;
    }

    /// <summary>The box under a tabbed panel's tabs that holds what the chosen tab shows.</summary>
    internal static SceneObject TabContents(RectTransform root) =>
        Kit.Fill(root, "Tab contents", 24, 24, 24, 96).SceneObject;

    /// <summary>A tab along a panel's top edge: an icon and its name.</summary>
    internal static Button TopTab(RectTransform root, string name, string key, Sprite icon, int index)
    {
        var box = Kit.Box(root, name, Pin.TopLeft, new Vector2(24 + (index * 232), -16), new Vector2(220, 60));
        var button = Kit.Plain(box, Style.Quiet);
        button.Looks = MainScreenView.TabLooks;
        Kit.Icon(box, "Icon", icon, Pin.Left, new Vector2(14, 0), 32);
        var label = Kit.Box(box, "Label", Pin.Right, new Vector2(-10, 0), new Vector2(156, 48));
        Kit.Localized(Kit.Text(label, "", 22, alignment: TextAlignment.MiddleLeft), key);
        return button;
    }

    /// <summary>The language list: one button per language, made from the hidden template button.</summary>
    public static SceneObject Languages()
    {
        var root = View.Root("LanguageSelectScreen");
        var informer = root.SceneObject.AddComponent<LanguageSelectScreenInformer>();
        var title = Kit.Box(root, "Title", Pin.Top, Vector2.Zero, new Vector2(600, 48));
        Kit.Caption(title, "Text", "id_choose_language", 26, bold: true);
        var list = Kit.Box(root, "Languages", Pin.Top, new Vector2(0, -64), new Vector2(420, 400));
        var column = list.SceneObject.AddComponent<ColumnLayout>();
        column.Spacing = Look.Step(1.5f);
        column.ControlChildHeight = false;
        informer.ButtonsContainer = list.SceneObject;
        var template = Kit.Box(list, "Language", Pin.Top, Vector2.Zero, new Vector2(420, 64));
        var button = Kit.Plain(template, Style.Quiet);
        button.Looks = MainScreenView.TabLooks;
        Kit.Text(Kit.Fill(template, "Name"), "Language", 26);
        informer.ReferenceLanguageBtn = template.SceneObject;
        return root.SceneObject;
    }
}
