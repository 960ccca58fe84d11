/*
 * Carries the references to the carousel's view objects, which CustomizePlayerScreen wraps in
 * buttons or switches on and off as the lock state changes.
 */
using Stage;
using Stage.Interface;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

public sealed class CustomizePlayerScreenInformer : UiInformer
{
    [Authored]
    internal Button NextCharacterBtn = null!;
    [Authored]
    internal Button PreviousCharacterBtn = null!;
    [Authored]
    internal SceneObject CharacterContainer = null!;

    /// <summary>The tint of a locked character; only its red, green and blue are used.</summary>
    internal Color LockedCharacterColor = new(0.25f, 0.25f, 0.3f, 1);

    [Authored]
    internal Image Avatar = null!;
    [Authored]
    internal LocalizedGlyphorQuib CharacterName = null!;
    [Authored]
    internal LocalizedGlyphorQuib CharacterDescription = null!;
    /// <summary>
    /// Shown for a lock of any kind, beside the buy button, LockPanel or VipInfoPanel that tells
    /// which kind it is.
    /// </summary>
    [Authored]
    internal SceneObject LockMarker = null!;
    [Authored]
    internal Button BuyButton = null!;
    /// <summary>
    /// A label and not a button: it is the price text that ButtonWrap.Priced receives together with
    /// BuyButton.
    /// </summary>
    [Authored]
    internal Label PriceButton = null!;
    [Authored]
    internal SceneObject LockPanel = null!;
    [Authored]
    internal SceneObject VipInfoPanel = null!;
    [Authored]
    internal LocalizedGlyphorQuib ReqLevelText = null!;
}
