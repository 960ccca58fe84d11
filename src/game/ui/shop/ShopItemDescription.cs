using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>One row of the shop: a pack of points, the VIP offer or a catalogue item, each sold for gems.</summary>
public sealed class ShopItemDescription
{
    /// <summary>The backend catalogue item id.</summary>
    public string productId = "";

    /// <summary>A pack of points bought with gems.</summary>
    public bool isPoints;

    /// <summary>The VIP offer, which opens the offer popup.</summary>
    public bool IsVip;

    /// <summary>The price in gems.</summary>
    public int price;

    public Sprite? priceIcon;

    /// <summary>A plain title handed on to the purchase; not shown.</summary>
    public string title = "";

    public string TitleId = "";

    /// <summary>How much the row gives: points for a points pack.</summary>
    public int itemsCount;

    public Sprite? icon;
    public Sprite? smallIcon;
    public SceneObject? shopItemPrefab;

    public ShopItemDescription Copy() => (ShopItemDescription)MemberwiseClone();
}
