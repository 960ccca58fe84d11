/*
 * Passes a press to the scroll script as one of four directions; the script does the moving.
 */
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
    internal Vorn.Side isDownButton;

    /// <summary>
    /// Called once per press. The release is not handled here: the scroll script watches the mouse
    /// button itself and stops on its own.
    /// </summary>
    public void OnPointerDown(PointerEventData data)
    {
        switch (isDownButton)
        {
            case Vorn.Side.Top:
                scrollRectScript?.ButtonUpIsPressed();
                break;
            case Vorn.Side.Right:
                scrollRectScript?.ButtonRightIsPressed();
                break;
            case Vorn.Side.Bottom:
                scrollRectScript?.ButtonDownIsPressed();
                break;
            case Vorn.Side.Left:
                scrollRectScript?.ButtonLeftIsPressed();
                break;
        }
    }
}
