/*
 * Holds the start screen's buttons. StartScreen wraps each of them in OnInit to give it its click
 * action, and hides LogInBtn when there is no social account to show.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

public sealed class StartScreenInformer : UiInformer
{
    [Authored]
    internal Button StartBtn = null!;

    /// <summary>The signed-in account's button.</summary>
    [Authored]
    internal Button LogInBtn = null!;

    [Authored]
    internal Button FacebookBtn = null!;
    [Authored]
    internal Button InstagramBtn = null!;
    [Authored]
    internal Button TwitterBtn = null!;
    [Authored]
    internal Button PrivatePolicyBtn = null!;
    [Authored]
    internal Button MoreGamesBtn = null!;
}
