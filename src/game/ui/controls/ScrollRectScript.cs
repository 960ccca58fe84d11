/*
 * Scrolls the view on the same object while a button is held. The press methods set a direction
 * flag together with mouseDown; OnFrame then steps the view each frame until Released sees the
 * mouse button go up and clears both.
 */
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>Press-and-hold scrolling: while a scroll button is held the view moves a step of its range a frame.</summary>
public sealed class ScrollRectScript : Behaviour
{
    /// <summary>
    /// A share of the whole range per frame, so crossing it takes about 100 frames, whatever the
    /// content's length.
    /// </summary>
    private const float Step = 0.01f;

    private ScrollView? _scrollRect;

    internal bool mouseDown;
    internal bool buttonDown;
    internal bool buttonUp;
    internal bool buttonLeft;
    internal bool buttonRight;

    protected override void OnStarted() => _scrollRect = GetComponent<ScrollView>();

    public void ButtonUpIsPressed() => (buttonUp, mouseDown) = (true, true);

    public void ButtonDownIsPressed() => (buttonDown, mouseDown) = (true, true);

    public void ButtonLeftIsPressed() => (buttonLeft, mouseDown) = (true, true);

    public void ButtonRightIsPressed() => (buttonRight, mouseDown) = (true, true);

    protected override void OnFrame()
    {
        if (!mouseDown)
            return;
        // One direction moves per frame. If several flags are set, down wins over up, then right,
        // then left.
        if (buttonDown)
            StepVertical(ref buttonDown, -Step);
        else if (buttonUp)
            StepVertical(ref buttonUp, Step);
        else if (buttonRight)
            StepHorizontal(ref buttonRight, Step);
        else
            StepHorizontal(ref buttonLeft, -Step);
    }

    private bool Released(ref bool flag)
    {
        // Clears the caller's direction flag through the reference, and the release frame makes no
        // step.
        if (!Input.GetMouseButtonUp(0))
            return false;
        (mouseDown, flag) = (false, false);
        return true;
    }

    private void StepVertical(ref bool flag, float step)
    {
        // Released is tested first so that the flags clear even without a scroll view.
        if (Released(ref flag) || _scrollRect is null)
            return;
        _scrollRect.VerticalNormalizedPosition += step;
    }

    private void StepHorizontal(ref bool flag, float step)
    {
        if (Released(ref flag) || _scrollRect is null)
            return;
        _scrollRect.HorizontalNormalizedPosition += step;
    }
}
