/*
 * Builds the shop popup, the card objects used as its rows, and the list of descriptions that ties
 * products to those cards. Shop creates an empty scrolling row and stores its content box in the
 * informer; it adds no cards itself. Item makes the general card and VipItem adapts one for the
 * offer, after which Rows takes both objects and sets them as the prefabs of its descriptions.
 * Both cards must therefore exist before Rows is called.
 */
using System.Collections.Generic;
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>The shop popup with its rows, and the VIP offer popup with its two periods and countdown.</summary>
public static class ShopViews
{
    /// <summary>
    /// The panel's width, the row's height and the inner parts of a card are worked out from this
    /// size. With the present values the panel is 4 * 220 + 3 * 20 + 2 * 24 = 988 wide, and the
    /// viewport inside its margins is 940, exactly four cards and three gaps.
    /// </summary>
    private static readonly Vector2 ItemSize = new(220, 300);
    private const float Spacing = 20;
    private const float Margin = 24;

    /// <summary>As wide as the four cards of <see cref="Rows"/> with their gaps, so the row ends at the edge.</summary>
    private static float PanelWidth => (4 * ItemSize.X) + (3 * Spacing) + (2 * Margin);

    public static SceneObject Shop()
    {
        var root = Kit.Dialog("ShopPopup", new Vector2(PanelWidth, 520), "id_shop_title", out var panel, out var close);
        var informer = root.SceneObject.AddComponent<ShopPopupInformer>();
        informer.BtnClose = close;
        // The two balances stand side by side: the first covers 24 to 184 and the second starts at
        // 200, so widening the box in Balance means moving the second one too.
        informer.tokensCount = Balance(panel, "Points", Icons.Points, new Vector2(24, -24));
        informer.gemsCount = Balance(panel, "Gems", Icons.Gem, new Vector2(200, -24));
        // The larger top inset leaves room for the title and the balances. The mask on this box
        // clips cards that are scrolled past its edges.
        var viewport = Kit.Fill(panel, "Items", Margin, Margin, Margin, 96);
        viewport.SceneObject.AddComponent<Mask>();
        var content = Kit.Box(viewport, "Content", Pin.Left, Vector2.Zero, new Vector2(1200, ItemSize.Y));
        // The layout only positions the cards and leaves their size alone, so they keep the
        // ItemSize given to them in Item.
        var row = content.SceneObject.AddComponent<RowLayout>();
        row.Spacing = Spacing;
        row.ControlChildWidth = false;
        row.ControlChildHeight = false;
        // The width of 1200 is only a starting value: the fitter takes the width from the row's
        // content, which sets how far it can scroll, while the height stays at ItemSize.Y.
        var fitter = content.SceneObject.AddComponent<ContentFitter>();
        fitter.Horizontal = FitMode.Preferred;
        fitter.Vertical = FitMode.Unconstrained;
        informer.shopItemsContent = content;
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Vertical = false;
        informer.ScrollRect = scroll;
        return root.SceneObject;
    }

    private static Label Balance(RectTransform panel, string name, Sprite icon, Vector2 at)
    {
        var box = Kit.Box(panel, name, Pin.TopLeft, at, new Vector2(160, 48));
        Kit.Paint(box, Look.Backdrop, 24);
        Kit.Icon(box, "Icon", icon, Pin.Left, new Vector2(8, 0), 34);
        return Kit.Text(Kit.Box(box, "Count", Pin.Right, new Vector2(-14, 0), new Vector2(104, 40)), "0", 22,
            alignment: TextAlignment.MiddleRight, bold: true);
    }

    /// <summary>A row of the shop: its picture, title, what it gives and its price in gems.</summary>
    public static SceneObject Item(string name, Sprite? picture)
    {
        var root = RectTransform.Create(name);
        // Both anchors and the pivot are the same point, the middle of the left edge, so SizeDelta
        // is the card's actual size and does not stretch with the parent.
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0, 0.5f);
        root.SizeDelta = ItemSize;
        Kit.Paint(root, InterfaceTheme.PanelRaised, InterfaceTheme.Radius);
        var informer = root.SceneObject.AddComponent<ShopItemInformer>();
        // The parts are stacked by fixed offsets within the 300 units of height: title 12 to 48,
        // picture 56 to 166, reward 176 to 212, and the button from 226 to 286. Changing one
        // height means shifting its neighbours.
        var title = Kit.Box(root, "Title", Pin.Top, new Vector2(0, -12), new Vector2(ItemSize.X - 20, 36));
        informer.Title = Kit.Localized(Kit.Text(title, "", 22, bold: true), "id_shop_vip");
        informer.Icon = Kit.Icon(root, "Picture", picture ?? Icons.Points, Pin.Top, new Vector2(0, -56), 110);
        var reward = Kit.Box(root, "Reward", Pin.Top, new Vector2(0, -176), new Vector2(ItemSize.X - 20, 36));
        informer.Reward = new CurrencyPair
        {
            Container = reward.SceneObject,
            Icon = Kit.Icon(reward, "Icon", Icons.Points, Pin.Left, new Vector2(30, 0), 30),
            CountText = Kit.Text(Kit.Box(reward, "Count", Pin.Right, new Vector2(-30, 0), new Vector2(120, 36)), "",
                24, alignment: TextAlignment.MiddleRight, bold: true),
        };
        var buy = Kit.Box(root, "Buy", Pin.Bottom, new Vector2(0, 14), new Vector2(ItemSize.X - 28, 60));
        informer.BuyButton = Kit.Plain(buy, Style.Accent);
        // The price has its own box inside the button, so it can be hidden while the button stays
        // visible and usable. VipItem depends on this.
        var price = Kit.Fill(buy, "Price");
        informer.PriceGems = new CurrencyPair
        {
            Container = price.SceneObject,
            Icon = Kit.Icon(price, "Icon", Icons.Gem, Pin.Left, new Vector2(20, 0), 32),
            CountText = Kit.Text(Kit.Box(price, "Count", Pin.Right, new Vector2(-20, 0), new Vector2(110, 52)), "",
                26, InterfaceTheme.Panel, TextAlignment.MiddleRight, true),
        };
        return root.SceneObject;
    }

    /// <summary>The VIP row: a crown and the offer's name; its button opens the offer.</summary>
    public static SceneObject VipItem()
    {
        var view = Item("VIP offer", Icons.Vip);
        var informer = view.GetComponent<ShopItemInformer>()!;
        // The offer has no amount and no gem price, so those parts of the general card are emptied
        // or hidden rather than removed, and the informer's references to them stay valid.
        informer.Reward.CountText.Text = "";
        informer.Reward.Icon.SceneObject.SetActive(false);
        informer.PriceGems.Container.SetActive(false);
        // The caption is a child of the button and not of the price box, because that box has just
        // been deactivated and would hide it as well.
        var open = Kit.Box((RectTransform)informer.BuyButton.Transform, "Open", Pin.Centre, Vector2.Zero,
            new Vector2(180, 52));
        Kit.Localized(Kit.Text(open, "", 24, InterfaceTheme.Panel, bold: true), "id_shop_vip_open");
        return view;
    }

    /// <summary>The shop's rows: three packs of points for gems, then the VIP offer.</summary>
    public static List<ShopItemDescription> Rows(SceneObject item, SceneObject vip) =>
    [
        Points("points_small", 20, 200, "id_shop_points_small", item),
        Points("points_medium", 45, 500, "id_shop_points_medium", item),
        Points("points_large", 80, 1000, "id_shop_points_large", item),
        new()
        {
            productId = "vip",
            IsVip = true,
            title = "VIP",
            TitleId = "id_shop_vip",
            icon = Icons.Vip,
            shopItemPrefab = vip,
        },
    ];

    /// <summary>
    /// Fills in what the point packs have in common, with price in gems and count in points. The
    /// larger packs give more per gem: 200 for 20 is 10 each, 500 for 45 is about 11, and 1000 for
    /// 80 is 12.5. The id also serves as the plain title, next to the localization key.
    /// </summary>
    private static ShopItemDescription Points(string id, int price, int count, string key, SceneObject item) => new()
    {
        productId = id,
        isPoints = true,
        price = price,
        priceIcon = Icons.Gem,
        title = id,
        TitleId = key,
        itemsCount = count,
        icon = Icons.Points,
        smallIcon = Icons.Points,
        shopItemPrefab = item,
    };
}
