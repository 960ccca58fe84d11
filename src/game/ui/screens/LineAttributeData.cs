using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>One attribute's line: its level, the price of its next level and the buy button.</summary>
public sealed class LineAttributeData
{
    [Authored]
    internal Label Level = null!;
    [Authored]
    internal Label Price = null!;
    [Authored]
    internal Button BuyButton = null!;

    /// <summary>Shown at the maximum level.</summary>
    [Authored]
    internal SceneObject MaxPanel = null!;

    /// <summary>Holds the price and the button.</summary>
    [Authored]
    internal SceneObject PricePanel = null!;
}
