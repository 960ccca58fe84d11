/*
 * Checks how raw reports of keys, mouse, text and lost focus become the state that game code polls
 * through Input. A test makes one or more Input.Report calls and then runs Frame; the getters
 * answer for the frame just run, so the asserts belong right after it. Reports made before the
 * same Frame are taken together, which the tests of fast taps, fast clicks and typed text depend
 * on. The later tests add interface controls, to show whether a key or press goes to an edited
 * text, to a button or to the game.
 */
using Stage.Interface;
using Stage.Tests.Interface;

namespace Stage.Tests.Immediate;

public class InputTests : InterfaceFixture
{
    [Fact]
    public void A_key_tapped_between_two_frames_is_seen_in_one_frame_and_gone_in_the_next()
    {
        // Press and release both come before the frame, so that one frame has to answer true for
        // down, held and up together, and the next has nothing left of the tap.
        Input.ReportKey(KeyCode.Space, true);
        Input.ReportKey(KeyCode.Space, false);
        Frame();
        Assert.Equal((true, true, true), (Input.GetKeyDown(KeyCode.Space), Input.GetKey(KeyCode.Space),
            Input.GetKeyUp(KeyCode.Space)));
        Assert.True(Input.GetButton("Jump"));
        Frame();
        Assert.Equal((false, false, false), (Input.GetKeyDown(KeyCode.Space), Input.GetKey(KeyCode.Space),
            Input.GetKeyUp(KeyCode.Space)));

        Input.ReportKey(KeyCode.Space, true);
        // Held over two frames, the key is past its down frame: GetButtonDown is false again while
        // GetButton stays true.
        Frames(2);
        Assert.Equal((false, true), (Input.GetButtonDown("Jump"), Input.GetButton("Jump")));
        Assert.Throws<ArgumentException>(() => Input.GetButton("Fire"));
        Assert.Throws<ArgumentException>(() => Input.GetAxis("Sideways"));
    }

    [Theory]
    [InlineData(new[] { KeyCode.W }, 0f, 1f)]
    [InlineData(new[] { KeyCode.UpArrow, KeyCode.D }, 1f, 1f)]
    [InlineData(new[] { KeyCode.A, KeyCode.S }, -1f, -1f)]
    [InlineData(new[] { KeyCode.A, KeyCode.RightArrow, KeyCode.DownArrow }, 0f, -1f)]
    public void Movement_keys_make_the_axes_by_where_they_stand(KeyCode[] keys, float horizontal, float vertical)
    {
        // Opposite keys cancel: A and RightArrow give -1 + 1 = 0. The axes are reckoned apart, so
        // UpArrow with D reads (1, 1) and is not shortened to length one.
        foreach (var key in keys)
            Input.ReportKey(key, true);
        Frame();
        Assert.Equal((horizontal, vertical), (Input.GetAxis("Horizontal"), Input.GetAxis("Vertical")));
    }

    [Fact]
    public void The_left_button_is_touch_0_from_press_to_release()
    {
        var phases = new List<TouchPhase?>();
        // Null marks a frame without a touch, so the list also shows when touch 0 is gone: one
        // frame after Ended.
        void See() => phases.Add(Input.TouchCount > 0 ? Input.GetTouch(0).Phase : null);

        Input.ReportMouseButton(0, true, new Vector2(100, 100));
        Frame();
        See();
        Frame();
        See();
        Input.ReportMouseMove(new Vector2(140, 90));
        Frame();
        See();
        Assert.Equal(new Vector2(40, -10), Input.GetTouch(0).DeltaPosition);
        // Here 40 pixels to the right read as 2, or 0.05 a pixel. The same distance at the end of
        // the test reads 0, since no button is held then, though MouseDelta still reports it.
        Assert.Equal(2f, Input.GetAxis("CameraX"));
        Input.ReportMouseButton(0, false, new Vector2(140, 90));
        Frame();
        See();
        Frame();
        See();
        // A click between two frames is one frame of a touch that ended there.
        Input.ReportMouseButton(0, true, new Vector2(10, 10));
        Input.ReportMouseButton(0, false, new Vector2(10, 10));
        Frame();
        See();

        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended, null,
            TouchPhase.Ended], phases);
        Assert.Equal(new Vector3(10, 10, 0), Input.MousePosition);
        Input.ReportMouseMove(new Vector2(50, 10));
        Frame();
        Assert.Equal((0f, new Vector2(40, 0)), (Input.GetAxis("CameraX"), Input.MouseDelta));
    }

    [Fact]
    public void Losing_the_focus_lets_every_key_go_and_cancels_a_press_without_a_click()
    {
        var button = MakeButton("Play", "Play", 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Frame();
        var centre = InterfaceHitTest.CenterOnScreen(button.RectTransform)!.Value;
        Input.ReportKey(KeyCode.W, true);
        Input.ReportMouseButton(0, true, centre);
        Frame();
        Assert.Equal(SelectionState.Pressed, button.State);

        // Losing the focus gives W an up frame in which GetKey is already false, unlike a tap
        // inside one frame. The touch ends as Canceled, so the mouse release reported next has no
        // press to complete and raises no click.
        Input.ReportFocusLost();
        Frame();
        Assert.Equal((false, true), (Input.GetKey(KeyCode.W), Input.GetKeyUp(KeyCode.W)));
        Assert.Equal(TouchPhase.Canceled, Input.GetTouch(0).Phase);
        Input.ReportMouseButton(0, false, centre);
        Frame();
        Assert.Equal((0, 0f), (clicks, Input.GetAxis("Vertical")));
        Assert.NotEqual(SelectionState.Pressed, button.State);
    }

    [Fact]
    public void Editing_keys_and_typed_text_reach_a_focused_field_and_mute_the_game_keys()
    {
        var box = Box("Name", 100, 300, 400, 50);
        box.SceneObject.AddComponent<Image>();
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextLabel = Box("Text", box, 0, 0, 400, 50).SceneObject.AddComponent<Label>();
        Frame();
        Driver.Click("Name");

        // Text and keys share one frame and the text goes in first: Backspace and its one repeat
        // then take off the w and the space. InputString still holds the text as reported.
        Input.ReportText("Лиса w");
        Input.ReportKey(KeyCode.W, true);
        Input.ReportKey(KeyCode.Space, true);
        Input.ReportKey(KeyCode.Backspace, true);
        Input.ReportKeyRepeat(KeyCode.Backspace);
        Frame();

        Assert.Equal("Лиса", field.Text);
        Assert.True(Input.GameKeysMuted);
        Assert.Equal((0f, false), (Input.GetAxis("Vertical"), Input.GetButton("Jump")));
        Assert.Equal("Лиса w", Input.InputString);
    }

    [Fact]
    public void Enter_and_Escape_that_end_a_text_go_no_further_and_Escape_is_otherwise_the_back_key()
    {
        var keyboard = MakeButton("Keyboard", "Keyboard", 100, 100);
        var opened = 0;
        keyboard.OnClick.AddListener(() => opened++);
        keyboard.SceneObject.AddComponent<KeyShortcut>().Key = KeyCode.Enter;
        Frame();

        Input.ReportKey(KeyCode.Escape, true);
        Frame();
        Assert.True(Input.BackPressed);
        // Escape is still held here, yet BackPressed is false again: it lasts for the frame of the
        // press, not for as long as the key is down.
        Frame();
        Assert.False(Input.BackPressed);
        Input.ReportKey(KeyCode.Escape, false);

        var box = OnScreenKeyboard.Open("");
        Frame();
        Assert.True(Input.GameKeysMuted);
        Input.ReportText("Fox");
        Input.ReportKey(KeyCode.Enter, true);
        Frame();
        Assert.Equal((KeyboardStatus.Done, "Fox"), (box.Status, box.Text));
        // The Enter that ended the text is used up: muting is already off in this frame, yet
        // GetKeyDown is false, and one frame later the shortcut on the same key has not clicked
        // either.
        Assert.Equal((false, false), (Input.GameKeysMuted, Input.GetKeyDown(KeyCode.Enter)));
        Frame();
        Assert.Equal(0, opened);
        Input.ReportKey(KeyCode.Enter, false);

        box = OnScreenKeyboard.Open("");
        Frame();
        Input.ReportKey(KeyCode.Escape, true);
        Frame();
        Assert.Equal(KeyboardStatus.Canceled, box.Status);
        Assert.False(Input.BackPressed);
        Input.ReportKey(KeyCode.Escape, false);
        // With no keyboard open, a new press of Enter does click, which proves that the shortcut
        // works and that the zero above came from the text taking the key.
        Input.ReportKey(KeyCode.Enter, true);
        Frame();
        Assert.Equal(1, opened);
    }
}
