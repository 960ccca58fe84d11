using Stage;
using Stage.Interface;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>The view side of a flip view: its two buttons and how it shows an item.</summary>
public abstract class FlipViewInformer : Behaviour
{
    [Authored]
    internal Button? BackButton;

    [Authored]
    internal Button? NextButton;

    public abstract void SelectItem(object item);
}

/// <summary>Shows each item, a text key, through a localized label.</summary>
public sealed class FlipLocalizationKeyTextViewInformer : FlipViewInformer
{
    [Authored]
    internal LocalizedGlyphorQuib? _text;

    public override void SelectItem(object item)
    {
        if (_text is not null)
            _text.Key = (string)item;
    }
}
