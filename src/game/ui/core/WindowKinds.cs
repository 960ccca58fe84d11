/*
 * Four abstract bases that each pin Category for one kind of window; showing, hiding and focus
 * stay in UiWindow, and Type is left to subclasses.
 */
namespace Tovik.Vardelin;

public abstract class UiPanel : UiWindow
{
    public override UiCategory Category => UiCategory.Panel;
}

public abstract class UiWidget : UiWindow
{
    public override UiCategory Category => UiCategory.Widget;
}

public abstract class UiBlocker : UiWindow
{
    public override UiCategory Category => UiCategory.Blocker;
}

public abstract class UiBootscreen : UiWindow
{
    public override UiCategory Category => UiCategory.Bootscren;
}
