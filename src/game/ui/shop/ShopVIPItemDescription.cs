using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>One VIP period for sale: its catalogue id, price in gems, picture and duration.</summary>
public sealed class ShopVIPItemDescription
{
    public string productId = "";
    public int price;
    public Sprite? icon;

    /// <summary>The number shown as the duration.</summary>
    public int timeSpan;

    /// <summary>The text key of the duration's unit, such as days.</summary>
    public string timeSpanTypeLocKey = "";

    public ShopVIPItemDescription Copy() => (ShopVIPItemDescription)MemberwiseClone();
}
