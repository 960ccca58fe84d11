/*
 * Builds the VIP popup and supplies the rows for its two periods. Build lays two panels over the
 * same area, one with the purchase cards from Period and one with the countdown boxes from Unit,
 * and leaves only the first active. The controls that change later are stored on the
 * OfferPopupInformer and the two card informers, so those fields are the link between this layout
 * and the code that fills it. Rows is separate from the layout: ScreenViews.AddShop puts its
 * entries into the settings.
 */
using System.Collections.Generic;
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>The VIP offer: what VIP gives, two periods for gems, and while VIP runs, the time left.</summary>
public static class OfferView
{
    public static SceneObject Build()
    {
        var root = Kit.Dialog("OfferPopup", new Vector2(760, 500), "id_vip_title", out var panel, out var close);
        var informer = root.SceneObject.AddComponent<OfferPopupInformer>();
        informer.BtnClose = close;
        Kit.Icon(panel, "Crown", Icons.Vip, Pin.TopLeft, new Vector2(28, -16), 64);
        var perks = Kit.Paragraph(panel, "Perks", Pin.Top, new Vector2(0, -80), new Vector2(680, 70), 20);
        Kit.Localized(perks, "id_vip_perks");

        // The perks end 80 + 70 = 150 below the panel's top, so the 160 here leaves a gap of 10;
        // the countdown panel must keep the same insets to take this one's place.
        var buy = Kit.Fill(panel, "Buy", 24, 24, 24, 160);
        informer.GetVIPPanel = buy.SceneObject;
        // Cards 300 wide, centred 170 to either side, leave 40 between them.
        informer.Item1 = Period(buy, "Short", -170);
        informer.Item2 = Period(buy, "Long", 170);

        var left = Kit.Fill(panel, "Time left", 24, 24, 24, 160);
        informer.LeftTimePanel = left.SceneObject;
        var caption = Kit.Box(left, "Caption", Pin.Top, Vector2.Zero, new Vector2(600, 40));
        Kit.Caption(caption, "Text", "id_vip_time_left", 24, Look.Coin, bold: true);
        // The boxes are 130 wide and stand 150 apart, so four of them spread evenly about the
        // middle with gaps of 20.
        informer.LefttimeD = Unit(left, "Days", "id_days_short", -225);
        informer.LefttimeH = Unit(left, "Hours", "id_hours_short", -75);
        informer.LefttimeM = Unit(left, "Minutes", "id_minutes_short", 75);
        informer.LefttimeS = Unit(left, "Seconds", "id_seconds_short", 225);
        // Both panels fill the same area, so one has to be off; whoever shows the time left must
        // also hide GetVIPPanel.
        left.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    /// <summary>
    /// Builds one card with empty texts and hands back its informer, through which the number, unit
    /// and price are set.
    /// </summary>
    private static ShopVIPItemInformer Period(RectTransform parent, string name, float x)
    {
        var card = Kit.Panel(parent, name, Pin.Centre, new Vector2(x, 0), new Vector2(300, 280), true);
        var informer = card.SceneObject.AddComponent<ShopVIPItemInformer>();
        informer.Icon = Kit.Icon(card, "Picture", Icons.Vip, Pin.Top, new Vector2(0, -16), 84);
        // The number is right-aligned and ends at -54 + 50 = -4, the unit is left-aligned and
        // starts at 72 - 60 = 12, so the pair reads as one phrase whatever the number's length.
        informer.TimeSpan = Kit.Text(Kit.Box(card, "Span", Pin.Top, new Vector2(-54, -108), new Vector2(100, 52)), "",
            44, Look.Coin, TextAlignment.MiddleRight, true);
        informer.TimeSpanType = Kit.Text(Kit.Box(card, "Unit", Pin.Top, new Vector2(72, -112), new Vector2(120, 44)),
            "", 24, InterfaceTheme.Text, TextAlignment.MiddleLeft);
        var buy = Kit.Box(card, "Buy", Pin.Bottom, new Vector2(0, 18), new Vector2(240, 64));
        informer.BuyButton = Kit.Plain(buy, Style.Accent);
        Kit.Icon(buy, "Gem", Icons.Gem, Pin.Left, new Vector2(22, 0), 34);
        informer.Price = Kit.Text(Kit.Box(buy, "Price", Pin.Right, new Vector2(-22, 0), new Vector2(140, 56)), "", 28,
            InterfaceTheme.Panel, TextAlignment.MiddleRight, true);
        return informer;
    }

    /// <summary>
    /// Returns just the number's label; the unit below it is fixed by its key and needs no further
    /// handle.
    /// </summary>
    private static Label Unit(RectTransform parent, string name, string key, float x)
    {
        var box = Kit.Panel(parent, name, Pin.Centre, new Vector2(x, -20), new Vector2(130, 150), true);
        var value = Kit.Text(Kit.Box(box, "Value", Pin.Top, new Vector2(0, -14), new Vector2(120, 80)), "00", 56,
            InterfaceTheme.Text, TextAlignment.MiddleCenter, true);
        Kit.Caption(Kit.Box(box, "Unit", Pin.Bottom, new Vector2(0, 10), new Vector2(120, 36)), "Text", key, 18,
            InterfaceTheme.QuietText);
        return value;
    }

    /// <summary>The two VIP periods for sale.</summary>
    public static List<ShopVIPItemDescription> Rows() =>
    [
        new() { productId = "vip_week", price = 150, icon = Icons.Vip, timeSpan = 7, timeSpanTypeLocKey = "id_days" },
        new() { productId = "vip_month", price = 450, icon = Icons.Vip, timeSpan = 30, timeSpanTypeLocKey = "id_days" },
    ];
}
