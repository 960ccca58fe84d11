/*
 * Drives the on-screen keyboard through the fixture's driver and checks the status each way of
 * ending leaves on the keyboard object that Open returned.
 */
using Stage.Interface;

namespace Stage.Tests.Interface;

public class KeyboardTests : InterfaceFixture
{
    [Fact]
    public void The_entry_box_ends_done_on_enter_cancelled_on_escape_and_lost_on_a_click_beside_it()
    {
        var keyboard = OnScreenKeyboard.Open("Hi");
        Assert.True(OnScreenKeyboard.IsOpen);
        Assert.True(EventSystem.Current!.IsTyping);
        Driver.Type(" there");
        Driver.Key(InterfaceKey.Enter);
        Assert.Equal((KeyboardStatus.Done, "Hi there"), (keyboard.Status, keyboard.Text));
        // The status is set at once, but the closed state and the missing scene object are checked
        // only after a frame has run.
        Frame();
        Assert.False(OnScreenKeyboard.IsOpen);
        Assert.Null(Driver.TryFind("On-screen keyboard"));

        var cancelled = OnScreenKeyboard.Open("");
        Driver.Type("x");
        Driver.Key(InterfaceKey.Escape);
        Assert.Equal(KeyboardStatus.Canceled, cancelled.Status);

        var lost = OnScreenKeyboard.Open("");
        Driver.ClickAt(new Vector2(640, 700));
        Assert.Equal(KeyboardStatus.LostFocus, lost.Status);

        // Only one entry box is current, so opening the second cancels the first.
        var first = OnScreenKeyboard.Open("a");
        var second = OnScreenKeyboard.Open("b");
        Assert.Equal(KeyboardStatus.Canceled, first.Status);
        Assert.Same(second, OnScreenKeyboard.Current);
    }
}
