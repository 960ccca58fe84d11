namespace Stage.Interface;

// What components on interface objects implement to be reached by the pointer and the keyboard. A handler is
// looked for on the object hit and then on each parent in turn; the first enabled one found takes the event.

public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEventData data);

    void OnPointerExit(PointerEventData data);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>A press and release over the same handler without a drag between them.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEventData data);

    void OnDrag(PointerEventData data);

    void OnEndDrag(PointerEventData data);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}

/// <summary>Becomes the selected object when pressed, and so gets keys and typed text.</summary>
public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect();

    void OnText(string text);

    void OnKey(InterfaceKey key, KeyModifiers modifiers);
}
