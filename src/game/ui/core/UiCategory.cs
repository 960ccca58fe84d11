/*
 * Window kinds; UiManager.UpdateWindowFocus moves the dim layer only for Popup.
 */
namespace Tovik.Vardelin;

public enum UiCategory
{
    Widget = 1,
    Popup = 2,
    Panel = 3,
    Screen = 4,
    Bootscren = 5,
    Blocker = 6,
}
