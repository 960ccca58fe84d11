using Stage;
using Stage.Interface;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>A button that scrolls its scroll view in one direction while held.</summary>
public sealed class ScrollButton : Behaviour, IPointerDownHandler
{
    [Authored]
    internal ScrollRectScript? scrollRectScript;

    [Authored]
    internal Side isDownButton;

    public void OnPointerDown(PointerEventData data)
    {
        switch (isDownButton)
        {
            case Side.Top:
                scrollRectScript?.ButtonUpIsPressed();
                break;
            case Side.Right:
                scrollRectScript?.ButtonRightIsPressed();
                break;
            case Side.Bottom:
                scrollRectScript?.ButtonDownIsPressed();
                break;
            case Side.Left:
                scrollRectScript?.ButtonLeftIsPressed();
                break;
        }
    }
}
