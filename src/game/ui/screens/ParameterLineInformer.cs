using Stage;
using Stage.Interface;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>One line of the details panel: a parameter's localized name and its value.</summary>
public sealed class ParameterLineInformer : UiInformer
{
    [Authored]
    internal LocalizedGlyphorQuib ParameterName = null!;
    [Authored]
    internal Label ParameterValue = null!;
}
