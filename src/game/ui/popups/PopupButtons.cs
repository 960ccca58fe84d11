using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>Wraps a popup's button widgets: each wrapper runs its handler on a click.</summary>
internal static class PopupButtons
{
    public static ButtonBase? Wrap(Button? widget, ButtonBase.OnButtonDelegate handler)
    {
        if (widget is null)
            return null;
        var button = new ButtonBase();
        button.Init(widget, false);
        button.OnClick += handler;
        return button;
    }

    public static void Release(ButtonBase? button, ButtonBase.OnButtonDelegate handler)
    {
        if (button is null)
            return;
        button.OnClick -= handler;
        button.Dispose();
    }
}
