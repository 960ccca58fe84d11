/*
 * Checks that keyboard keys can stand in for the pointer, through KeyShortcut on a button and
 * KeyboardStick on a joystick. The shortcut tests build their buttons with the Shortcut helper,
 * whose listeners write button names to a list, and send keys with Tap; the order of names in that
 * list is the result they compare. A key that should do nothing is therefore seen as a list that
 * has not grown.
 */
using System.Globalization;
using Stage.Interface;
using Stage.Tests.Interface;

namespace Stage.Tests.Immediate;

public class KeyShortcutTests : InterfaceFixture
{
    /// <summary>
    /// Without a list the button gets one of its own; passing the same list to two calls puts both
    /// buttons' clicks in one sequence, which shows who answered which tap.
    /// </summary>
    private (Button Button, KeyShortcut Shortcut, List<string> Clicks) Shortcut(string name, KeyCode key, float x,
        List<string>? clicks = null)
    {
        clicks ??= [];
        var button = MakeButton(name, name, x, 100);
        var seen = clicks;
        button.OnClick.AddListener(() => seen.Add(name));
        var shortcut = button.SceneObject.AddComponent<KeyShortcut>();
        shortcut.Key = key;
        return (button, shortcut, clicks);
    }

    /// <summary>
    /// One frame sees the press and another the release, so the key is up again when Tap returns
    /// and the next Tap counts as a new press.
    /// </summary>
    private void Tap(KeyCode key)
    {
        Input.ReportKey(key, true);
        Frame();
        Input.ReportKey(key, false);
        Frame();
    }

    [Fact]
    public void A_key_presses_its_button_only_while_a_click_could_reach_it()
    {
        var (button, shortcut, clicks) = Shortcut("Attack", KeyCode.F, 100);
        Frame();
        Assert.Equal("F", shortcut.KeyLabel!.Text);

        Tap(KeyCode.F);
        Assert.Equal(["Attack"], clicks);

        button.Interactable = false;
        Tap(KeyCode.F);
        button.Interactable = true;
        // The popup's Image spans the button, so a click at the button would land on the popup;
        // the key is refused for the same reason. The list still has its single entry after both
        // refused taps.
        var cover = Box("Popup", 0, 0, 1280, 720);
        cover.SceneObject.AddComponent<Image>();
        Frame();
        Tap(KeyCode.F);
        Assert.Equal(["Attack"], clicks);

        cover.SceneObject.SetActive(false);
        Input.ReportKey(KeyCode.F, true);
        Input.ReportText("f");
        Frame();
        Assert.Equal(["Attack", "Attack"], clicks);
        // The shortcut has consumed the key, so game code polling in the same frame does not act
        // on it too. The text reported beside it does not stop the click.
        Assert.False(Input.GetKeyDown(KeyCode.F));
    }

    [Fact]
    public void Of_two_shortcuts_on_one_key_the_newer_answers_and_the_older_stays_quiet()
    {
        var clicks = new List<string>();
        Shortcut("Scoreboard", KeyCode.Tab, 100, clicks);
        Frame();
        Tap(KeyCode.Tab);
        var (close, _, _) = Shortcut("Close", KeyCode.Tab, 400, clicks);
        Frame();
        Tap(KeyCode.Tab);
        // Hiding the newer button hands the key back to the older one, so the third tap is logged
        // as Scoreboard again.
        close.SceneObject.SetActive(false);
        Frame();
        Tap(KeyCode.Tab);
        Assert.Equal(["Scoreboard", "Close", "Scoreboard"], clicks);
    }

    [Fact]
    public void Keys_push_the_stick_and_let_it_go()
    {
        var stick = Box("Stick", 100, 100, 200, 200);
        stick.SceneObject.AddComponent<Image>();
        var joystick = stick.SceneObject.AddComponent<Joystick>();
        stick.SceneObject.AddComponent<KeyboardStick>();
        Input.ReportKey(KeyCode.W, true);
        Input.ReportKey(KeyCode.D, true);
        Frame();
        Assert.True(joystick.IsTouching);
        // Two keys together push along the diagonal at length one, about 0.707 on each axis, where
        // the bare sum would be (1, 1).
        Assert.True(joystick.Axes == new Vector2(1, 1).Normalized, string.Create(CultureInfo.InvariantCulture,
            $"{joystick.Axes}"));
        Input.ReportKey(KeyCode.W, false);
        Input.ReportKey(KeyCode.D, false);
        Frame();
        Assert.False(joystick.IsTouching);
    }
}
