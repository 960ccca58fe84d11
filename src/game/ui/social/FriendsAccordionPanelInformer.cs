using Stage;
using Stage.Interface;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

public sealed class FriendsAccordionPanelInformer : UiInformer
{
    [Authored]
    internal LocalizedGlyphorQuib HeaderLocalization = null!;
    [Authored]
    internal Button Button = null!;

    /// <summary>Flipped vertically: scale +1 open, −1 closed.</summary>
    [Authored]
    internal Image ButtonArrow = null!;

    [Authored]
    internal SceneObject Content = null!;

    /// <summary>Always the first child of the content.</summary>
    [Authored]
    internal SceneObject HeaderLine = null!;

    /// <summary>The first line itself, and the template of further lines.</summary>
    [Authored]
    internal SceneObject FriendLine = null!;

    /// <summary>Always the last child of the content, shown while open.</summary>
    [Authored]
    internal SceneObject EndLine = null!;
}
