using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

public sealed class GetOfferInformer : UiInformer
{
    [Authored]
    internal Button Btn = null!;

    /// <summary>Seconds of the slide in and out.</summary>
    [Authored]
    internal float Duration = 0.4f;

    /// <summary>Anchored X of the hidden and the shown button.</summary>
    [Authored]
    internal float HidePosition;

    [Authored]
    internal float ShowPosition;
}
