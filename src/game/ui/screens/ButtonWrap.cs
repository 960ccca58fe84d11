using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>Wraps a view button in a <see cref="ButtonBase"/> without down and up, with one click handler.</summary>
public static class ButtonWrap
{
    public static ButtonBase Of(Button button, ButtonBase.OnButtonDelegate onClick)
    {
        var wrapper = new ButtonBase();
        wrapper.Init(button, false);
        wrapper.OnClick += onClick;
        return wrapper;
    }

    /// <summary>A price button on the label, which turns to the alert colour while the player's gems fall short.</summary>
    public static PriceButton Priced(Button button, Label priceText, int price, ButtonBase.OnButtonDelegate onClick)
    {
        var wrapper = new PriceButton();
        wrapper.Init(button, priceText, price, false);
        wrapper.OnClick += onClick;
        return wrapper;
    }
}
