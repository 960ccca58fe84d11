using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// The start screen: the game's name over a warm glow, Play, and the signed-in account's button. The link buttons
/// are made but hidden, for the game has no pages to send a player to.
/// </summary>
public static class StartScreenView
{
    public static SceneObject Build()
    {
        var root = View.Root("StartScreen");
        var card = Kit.Box(root, "Card", Pin.Centre, new Vector2(0, 60), new Vector2(720, 420));
        Kit.Paint(card, InterfaceTheme.Panel with { A = 0.82f }, InterfaceTheme.Radius * 2);
        var title = Kit.Box(root, "Title", Pin.Centre, new Vector2(0, 130), new Vector2(900, 120));
        Kit.Text(title, "Vardelin", 96, InterfaceTheme.Text, TextAlignment.MiddleCenter, true);
        var tagline = Kit.Box(root, "Tagline", Pin.Centre, new Vector2(0, 50), new Vector2(900, 40));
        Kit.Caption(tagline, "Text", "id_start_tagline", 24, InterfaceTheme.QuietText);
        Kit.Icon(root, "Paw", Icons.Paw, Pin.Centre, new Vector2(0, 216), 64, InterfaceTheme.Accent);

        var informer = root.SceneObject.AddComponent<StartScreenInformer>();
        informer.StartBtn = Kit.Button(root, "Play", "id_play", Style.Accent, Pin.Centre, new Vector2(0, -70),
            new Vector2(320, 84), 34);
        informer.LogInBtn = Kit.IconButton(root, "Account", Icons.Person, Style.Quiet, Pin.TopRight,
            new Vector2(-24, -24), 64);

        var links = Kit.Box(root, "Links", Pin.Bottom, new Vector2(0, 24), new Vector2(700, 56));
        informer.FacebookBtn = Link(links, "Social page", -240);
        informer.InstagramBtn = Link(links, "Picture page", -120);
        informer.TwitterBtn = Link(links, "News page", 0);
        informer.MoreGamesBtn = Link(links, "More games", 120);
        informer.PrivatePolicyBtn = Link(links, "Privacy policy", 240);
        var version = Kit.Box(root, "Version", Pin.BottomRight, new Vector2(-16, 8), new Vector2(240, 28));
        Kit.Text(version, "v" + Application.Version, 16, InterfaceTheme.QuietText, TextAlignment.MiddleRight);
        return root.SceneObject;
    }

    /// <summary>A link button, hidden: there is no address behind it.</summary>
    private static Button Link(RectTransform row, string name, float x)
    {
        var button = Kit.IconButton(row, name, Icons.Globe, Style.Quiet, Pin.Centre, new Vector2(x, 0), 52);
        button.SceneObject.SetActive(false);
        return button;
    }
}
