using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>The persistent header along the top, and the VIP offer button that slides in from the right edge.</summary>
public static class PanelViews
{
    public static SceneObject Header()
    {
        var root = RectTransform.Create("PersistentHeader");
        root.AnchorMin = new Vector2(0, 1);
        root.AnchorMax = new Vector2(1, 1);
        root.Pivot = new Vector2(0.5f, 1);
        root.SizeDelta = new Vector2(0, MainScreenView.HeaderHeight);
        var bar = Kit.Fill(root, "Bar", 16, 8, 16, 12);
        Kit.Paint(bar, InterfaceTheme.Panel, InterfaceTheme.Radius);
        var informer = root.SceneObject.AddComponent<PersistentHeaderInformer>();
        informer.HidePosition = MainScreenView.HeaderHeight + 20;
        informer.ShowPosition = 0;

        var avatar = Kit.Box(bar, "Avatar", Pin.Left, new Vector2(10, 0), new Vector2(60, 60));
        Kit.Paint(avatar, InterfaceTheme.PanelRaised, 30);
        informer.Avatar = Kit.Paint(Kit.Fill(avatar, "Portrait", 2, 2, 2, 2), Color.White, 28);
        informer.Avatar.Sprite = Icons.Paw;
        informer.PlayerLevelText = Kit.Text(Kit.Box(bar, "Level", Pin.TopLeft, new Vector2(82, -6),
            new Vector2(110, 30)), "Lvl 1", 22, Look.Coin, TextAlignment.MiddleLeft, true);
        informer.ExpiriencesProgressBar = Bar(bar, "Experience", new Vector2(82, -42), new Vector2(260, 18),
            InterfaceTheme.Accent);
        // In battle the health takes the row of the name, which is hidden there, so both bars stay readable.
        informer.HealthProgressBar = Bar(bar, "Health", new Vector2(196, -12), new Vector2(260, 18),
            new Color(0.86f, 0.3f, 0.3f, 1));

        var nick = Kit.Box(bar, "Nickname", Pin.TopLeft, new Vector2(196, -4), new Vector2(260, 34));
        informer.NicknamePanel = nick.SceneObject;
        informer.PlayerNameText = Kit.Text(Kit.Box(nick, "Name", Pin.Left, Vector2.Zero, new Vector2(216, 34)), "",
            22, InterfaceTheme.Text, TextAlignment.MiddleLeft, true);
        informer.PlayerNameText.Rich = false;
        informer.ChangePlayerNameButton = Kit.IconButton(nick, "Rename", Icons.Pencil, Style.Bare, Pin.Right,
            Vector2.Zero, 34, InterfaceTheme.QuietText);

        informer.vipStatusBtn = Kit.IconButton(bar, "VIP", Icons.Vip, Style.Bare, Pin.Right, new Vector2(-420, 0), 56,
            Color.White);
        informer.GoldCounterText = Wallet(bar, "Points", Icons.Points, -220, out informer.GoldBuyBtn);
        informer.GemsCounterText = Wallet(bar, "Gems", Icons.Gem, -12, out informer.GemsBuyBtn);
        return root.SceneObject;
    }

    private static ProgressBar Bar(RectTransform parent, string name, Vector2 at, Vector2 size, Color color)
    {
        var box = Kit.Box(parent, name, Pin.TopLeft, at, size);
        Kit.Paint(box, Look.Backdrop, size.Y / 2);
        var fill = Kit.Fill(box, "Fill");
        var image = Kit.Paint(fill, color, size.Y / 2);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        // Full from the left end, as a bar of health or experience is read.
        image.FillOrigin = 0;
        var text = Kit.Text(Kit.Box(box, "Text", Pin.Right, new Vector2(90, 0), new Vector2(84, 24)), "", 15,
            InterfaceTheme.QuietText, TextAlignment.MiddleLeft);
        var bar = box.SceneObject.AddComponent<ProgressBar>();
        bar.ForegroundImage = image;
        bar.Color = color;
        bar.ProgressText = text;
        return bar;
    }

    /// <summary>A balance with its icon and a plus that opens the shop on that currency.</summary>
    private static Label Wallet(RectTransform bar, string name, Sprite icon, float x, out Button buy)
    {
        var box = Kit.Box(bar, name, Pin.Right, new Vector2(x, 0), new Vector2(196, 56));
        Kit.Paint(box, Look.Backdrop, 28);
        Kit.Icon(box, "Icon", icon, Pin.Left, new Vector2(8, 0), 40);
        var count = Kit.Text(Kit.Box(box, "Count", Pin.Left, new Vector2(54, 0), new Vector2(90, 48)), "0", 24,
            InterfaceTheme.Text, TextAlignment.MiddleLeft, true);
        buy = Kit.IconButton(box, "Buy", Icons.Plus, Style.Accent, Pin.Right, new Vector2(-6, 0), 44);
        return count;
    }

    private const float OfferShown = -452;

    private const float OfferWidth = 200;

    /// <summary>
    /// The offer's right edge, from the window's, when its left edge meets the end of the name's box. The layout is
    /// always the design's width, 1280.
    /// </summary>
    private const float OfferHidden = -(1280 - (16 + 196 + 260 + OfferWidth));

    public static SceneObject Offer()
    {
        // It sits in the header's row, where the VIP button of a VIP player would be, and slides in from the end of
        // the name: it is drawn over the header, so a slide from the window's edge would pass over the balances.
        var root = RectTransform.Create("GetOfferPanel");
        root.AnchorMin = root.AnchorMax = new Vector2(1, 1);
        root.Pivot = new Vector2(1, 1);
        root.SizeDelta = new Vector2(OfferWidth, 60);
        var informer = root.SceneObject.AddComponent<GetOfferInformer>();
        informer.HidePosition = OfferHidden;
        informer.ShowPosition = OfferShown;
        root.AnchoredPosition = new Vector2(informer.HidePosition, -20);
        var fade = root.SceneObject.AddComponent<SlideFade>();
        (fade._hidden, fade._shown) = (OfferHidden, OfferShown);
        fade._group = root.SceneObject.AddComponent<CanvasGroup>();
        informer.Duration = 0.4f;
        var box = Kit.Fill(root, "Button");
        informer.Btn = Kit.Plain(box, Style.Quiet);
        Kit.Icon(box, "Crown", Icons.Vip, Pin.Left, new Vector2(10, 0), 44);
        var label = Kit.Box(box, "Label", Pin.Right, new Vector2(-10, 0), new Vector2(136, 52));
        var text = Kit.Text(label, "", 22, Look.Coin, bold: true);
        text.Wrap = true;
        Kit.Localized(text, "id_get_vip");
        return root.SceneObject;
    }
}
