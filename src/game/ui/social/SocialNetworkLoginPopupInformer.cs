/*
 * Holds the authored button references of a login popup: close, Google, Facebook and guest,
 * without behaviour.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

public sealed class SocialNetworkLoginPopupInformer : UiInformer
{
    [Authored]
    internal Button CloseButton = null!;
    [Authored]
    internal Button GoogleButton = null!;
    [Authored]
    internal Button FacebookButton = null!;
    [Authored]
    internal Button GuestButton = null!;
}
