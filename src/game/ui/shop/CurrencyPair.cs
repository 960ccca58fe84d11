using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>An icon and an amount, held together by one object.</summary>
public sealed class CurrencyPair
{
    [Authored]
    internal Image Icon = null!;
    [Authored]
    internal Label CountText = null!;
    [Authored]
    internal SceneObject Container = null!;
}
