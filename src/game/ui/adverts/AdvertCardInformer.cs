using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>The advert card's view: a skip button and the seconds left.</summary>
public sealed class AdvertCardInformer : UiInformer
{
    [Authored]
    internal Button? SkipBtn;

    [Authored]
    internal Label? SecondsLeft;
}
