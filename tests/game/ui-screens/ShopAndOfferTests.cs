/*
 * Covers the windows that deal with balances and offers: the shop, the offer popup, the header
 * panel and the button that slides in beside the balances. Most checks read texts from a view's
 * informer after opening it through MenuStage. The slide test instead steps frame by frame and
 * compares screen positions, which need a layout refresh before each reading.
 */
using System.Globalization;
using Tovik.Vardelin;

namespace Game.Tests.UiScreens;

[Collection(MenuCollection.Name)]
public class ShopAndOfferTests
{
    [Fact]
    public void Without_vip_the_shop_lists_the_vip_row_which_opens_the_offer()
    {
        using var stage = new MenuStage();
        var shop = Assert.IsType<ShopPopup>(stage.Ui.ShowPopup(PopupType.ShopPopup,
            new ShopPopupDataArgs(CurrencyType.Points)));
        stage.Run();

        Assert.Equal(4, shop.Items.Count);
        var informer = shop.Resource!.GetComponent<ShopPopupInformer>()!;
        // These are the stage's default gems and points, and the points appear under the name of
        // tokens.
        Assert.Equal("500", informer.gemsCount.Text);
        Assert.Equal("300", informer.tokensCount.Text);
        Assert.InRange(informer.ScrollRect.HorizontalNormalizedPosition, 0, 1);

        // Single also checks the count: it throws if there is no VIP row or more than one.
        var vip = shop.Items.Single(item => item.Data.IsVip);
        MenuStage.Click(vip.Resource!.GetComponent<ShopItemInformer>()!.BuyButton);
        Assert.NotNull(stage.Ui.GetPopup(PopupType.OfferPopup));
        // The offer opens on top of the shop and doesn't replace it.
        Assert.False(shop.Destroyed);
    }

    [Fact]
    public void The_offer_shows_its_two_periods_and_writes_the_countdown_about_once_a_second()
    {
        using var stage = new MenuStage();
        var offer = stage.Ui.ShowPopup(PopupType.OfferPopup, null);
        var informer = offer.Resource!.GetComponent<OfferPopupInformer>()!;
        // The account has no VIP time, so the popup offers the purchase and hides the panel with
        // the time left.
        Assert.True(informer.GetVIPPanel.ActiveSelf);
        Assert.False(informer.LeftTimePanel.ActiveSelf);
        Assert.Equal("150", informer.Item1.Price.Text);
        Assert.Equal("30", informer.Item2.TimeSpan.Text);

        // 100 seconds are 1 minute and 40 seconds, so the seconds field reads 40. At 99.5 only
        // half a second has passed since that was written, so the text stays, and at 99.0 a full
        // second has passed and it becomes 39.
        informer.SetLeftTime(100.0);
        Assert.Equal("40", informer.LefttimeS.Text);
        informer.SetLeftTime(99.5);
        Assert.Equal("40", informer.LefttimeS.Text);
        informer.SetLeftTime(99.0);
        Assert.Equal("39", informer.LefttimeS.Text);

        informer.UpdateLeftTimeText(new TimeSpan(1, 2, 3, 4));
        Assert.Equal(["01", "02", "03", "04"],
            [informer.LefttimeD.Text, informer.LefttimeH.Text, informer.LefttimeM.Text, informer.LefttimeS.Text]);
        // Two digits are a minimum and not a limit: 123 days are written in full.
        informer.UpdateLeftTimeText(TimeSpan.FromDays(123));
        Assert.Equal("123", informer.LefttimeD.Text);
    }

    [Fact]
    public void The_header_shows_the_player_of_a_new_sign_in_when_it_is_shown_again()
    {
        using var stage = new MenuStage();
        var header = stage.Ui.ShowPanel(PanelType.PersistentHeader);
        var informer = header.Resource!.GetComponent<PersistentHeaderInformer>()!;
        Assert.Equal("Ann", informer.PlayerNameText.Text);
        stage.Ui.HidePanel(PanelType.PersistentHeader);

        // The account gets a whole new player while the header is hidden, so showing it again has
        // to read the account afresh. Level index 8 is shown as level 9.
        stage.Account.SetPlayerInfo(new Tovik.Vardelin.PlayerInfo { Name = "Bob", LevelIndex = 8, Gems = 7 });
        stage.Ui.ShowPanel(PanelType.PersistentHeader);

        // The informer is the one taken at the first showing, so these checks also need the panel
        // to have kept its view while hidden.
        Assert.Equal("Bob", informer.PlayerNameText.Text);
        Assert.Equal("Lvl 9", informer.PlayerLevelText.Text);
        Assert.Equal("7", informer.GemsCounterText.Text);
    }

    [Fact]
    public void The_offer_button_slides_into_the_header_without_ever_covering_the_balances()
    {
        using var stage = new MenuStage();
        // The size is fixed before the windows open, because the positions compared below depend
        // on it.
        Stage.Screen.SetSize(1280, 720);
        stage.Ui.TransitionToScreen(ScreenType.MainMenu);
        var header = stage.Ui.GetPanel(PanelType.PersistentHeader)!.Resource!.GetComponent<PersistentHeaderInformer>()!;
        var balances = Span(header.GoldCounterText.Transform.Parent!);
        var offer = stage.Ui.GetPanel(PanelType.GetOffer)!.Resource!;
        var fade = offer.GetComponent<Stage.Interface.CanvasGroup>()!;

        // Frame by frame through the slide: whatever shows of the button keeps left of the balances.
        for (var frame = 0; frame < 40; frame++)
        {
            stage.Run(0.02);
            // The canvases are refreshed by hand so that the corners read below belong to this
            // frame's layout and not to the one before.
            foreach (var canvas in Stage.Interface.Canvas.All)
                canvas.Refresh();
            // The balances reach their final place only after the first refresh, so the span
            // measured before the loop is replaced once here.
            if (frame == 0)
                balances = Span(header.GoldCounterText.Transform.Parent!);
            var (left, right) = Span(offer.Transform);
            // A fully transparent button may be anywhere, since nothing of it is seen. Otherwise
            // its right edge must not pass the left edge of the balances, with 0.01 allowed for
            // float rounding.
            Assert.True(fade.Alpha == 0 || right <= balances.Left + 0.01f,
                string.Create(CultureInfo.InvariantCulture,
                    $"frame {frame}: the offer, at {left}..{right} with alpha {fade.Alpha}, covers the balances at "
)
                + string.Create(CultureInfo.InvariantCulture, $"{balances.Left}..{balances.Right}"));
        }
        // Forty frames of 20 ms make 0.8 seconds, by which time the button must be fully shown.
        // Without this check a button that never appeared would pass the loop.
        Assert.Equal(1, fade.Alpha);
    }

    /// <summary>
    /// Gives the horizontal extent of a transform in world units, from two opposite corners. The
    /// transform must be a RectTransform, or the cast throws.
    /// </summary>
    private static (float Left, float Right) Span(Stage.Transform transform)
    {
        Span<Stage.Vector3> corners = stackalloc Stage.Vector3[4];
        ((Stage.Interface.RectTransform)transform).GetWorldCorners(corners);
        return (corners[0].X, corners[2].X);
    }
}
