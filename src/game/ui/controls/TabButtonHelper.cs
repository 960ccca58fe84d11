using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>Colours a tab's icon and label: the selected tab in one colour, the others in another.</summary>
public sealed class TabButtonHelper : Behaviour
{
    [Authored]
    internal Image? Icon;

    [Authored]
    internal Label? TextButton;

    [Authored]
    internal Color NormalColor = Color.White;

    [Authored]
    internal Color DisabledColor = Color.White;

    public void SetColor(Color color)
    {
        if (Icon is not null)
            Icon.Color = color;
        if (TextButton is not null)
            TextButton.Color = color;
    }

    public void ChangeColor(bool disable) => SetColor(disable ? DisabledColor : NormalColor);
}
