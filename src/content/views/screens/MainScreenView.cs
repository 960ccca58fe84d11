using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>The main menu: a column of three tabs on the left, the tab's content beside it, and Play.</summary>
public static class MainScreenView
{
    public const float TabWidth = 176;
    public const float HeaderHeight = 96;

    public static SceneObject Build()
    {
        var root = View.Root("MainScreen");
        var informer = root.SceneObject.AddComponent<MainScreenInformer>();
        var rail = Kit.Box(root, "Tabs", Pin.TopLeft, new Vector2(16, -HeaderHeight - 16), new Vector2(TabWidth, 336));
        informer.TabBtnPlayer = Tab(rail, "Player tab", "id_tab_player", Icons.Paw, 0);
        informer.TabBtnSocial = Tab(rail, "Social tab", "id_tab_friends", Icons.Friends, 1);
        informer.TabBtnSettings = Tab(rail, "Settings tab", "id_tab_settings", Icons.Settings, 2);

        var contents = Kit.Fill(root, "Tab contents", TabWidth + 32, 16, 16, HeaderHeight + 16);
        informer.TabContents = contents.SceneObject;
        informer.PlayBtn = Kit.Button(root, "Play", "id_play", Style.Accent, Pin.BottomLeft, new Vector2(16, 24),
            new Vector2(TabWidth, 80), 32);
        return root.SceneObject;
    }

    /// <summary>A tab of the rail: an icon over its name; the chosen tab is the one that cannot be pressed.</summary>
    internal static Button Tab(RectTransform rail, string name, string key, Sprite icon, int index)
    {
        var box = Kit.Box(rail, name, Pin.TopLeft, new Vector2(0, -index * 112), new Vector2(TabWidth, 100));
        var button = Kit.Plain(box, Style.Quiet);
        button.Looks = TabLooks;
        Kit.Icon(box, "Icon", icon, Pin.Top, new Vector2(0, -12), 44, InterfaceTheme.Text);
        var label = Kit.Box(box, "Label", Pin.Bottom, new Vector2(0, 8), new Vector2(TabWidth - 16, 32));
        Kit.Localized(Kit.Text(label, "", 20), key);
        return button;
    }

    /// <summary>A chosen tab is disabled; it is drawn lit, in the accent, rather than greyed.</summary>
    internal static StateLooks TabLooks => StateLooks.Default with
    {
        DisabledTint = new Color(5.05f, 3.1f, 0.92f, 1),
    };
}
