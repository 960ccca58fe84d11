/*
 * Checks the controls that hold a value: toggles, input fields, scroll views and the joystick. The
 * Make helpers build each control from boxes, a graphic that can be hit and the parts it refers
 * to; the tests then work it through Driver, or through InterfaceInput where a pointer must stay
 * down between asserts. Listeners added before the action record what was raised, so a test can
 * tell a changed value from a reported one. Clipboard and EventSystem.Current are shared outside
 * the control, and the typing test reads both.
 */
using System.Globalization;
using Stage.Interface;
using Stage.Interface.Testing;

namespace Stage.Tests.Interface;

public class ControlTests : InterfaceFixture
{
    /// <summary>
    /// The Image on the box gives the pointer something to hit; the one on the inner box is only
    /// the tick, which the toggle switches on and off with its value.
    /// </summary>
    private Toggle MakeToggle(string name, float x)
    {
        var box = Box(name, x, 100, 60, 60);
        box.SceneObject.AddComponent<Image>();
        var check = Box("Check", box, 10, 10, 40, 40).SceneObject.AddComponent<Image>();
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.Checkmark = check;
        return toggle;
    }

    [Fact]
    public void A_toggle_raises_only_on_a_change_and_a_group_keeps_one_on()
    {
        var toggle = MakeToggle("Sound", 100);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        Driver.Click("Sound");
        Assert.Equal([true], seen);
        Assert.True(toggle.Checkmark!.Enabled);
        // IsOn is already true, so setting it raises nothing. SetIsOnWithoutNotify does change the
        // value and raises nothing by design, yet the checkmark has to follow it.
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal([true], seen);
        Assert.False(toggle.Checkmark.Enabled);

        var group = Root.SceneObject.AddComponent<ToggleGroup>();
        var other = MakeToggle("Music", 300);
        group.Register(toggle);
        group.Register(other);
        Driver.Click("Sound");
        Driver.Click("Music");
        Assert.Equal((false, true), (toggle.IsOn, other.IsOn));
        // Clicking the toggle that is already on would leave the group with none, so the group
        // keeps it on.
        Driver.Click("Music");
        Assert.True(other.IsOn);
    }

    private InputField MakeField(string name)
    {
        var box = Box(name, 100, 300, 400, 50);
        box.SceneObject.AddComponent<Image>();
        var text = Box("Text", box, 0, 0, 400, 50).SceneObject.AddComponent<Label>();
        // Left alignment starts the text at the label's left edge. The caret test counts on that
        // when it adds a caret offset to Rect.X.
        text.Alignment = Text.TextAlignment.MiddleLeft;
        var hint = Box("Hint", box, 0, 0, 400, 50).SceneObject.AddComponent<Label>();
        hint.Text = "Name";
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextLabel = text;
        field.Placeholder = hint;
        return field;
    }

    [Fact]
    public void An_input_field_takes_typing_at_the_caret_with_selection_and_the_clipboard()
    {
        var field = MakeField("NameField");
        var selected = 0;
        field.OnSelect.AddListener(_ => selected++);
        Driver.Type("NameField", "Зоя <b>");
        Assert.Equal(1, selected);
        Assert.Equal("Зоя <b>", field.Text);
        // The field keeps the raw text, while the label gets < as an entity; otherwise a typed tag
        // would be read as markup and vanish from view.
        Assert.Equal("Зоя &lt;b>", field.TextLabel!.Text);
        Assert.False(field.Placeholder!.Enabled);
        Assert.True(EventSystem.Current!.IsTyping);

        // Home and two shifted steps select the first two letters for the copy. End drops the
        // selection, so Backspace removes only the closing > and the paste goes in at the end of
        // the text.
        Driver.Key(InterfaceKey.Home);
        Driver.Key(InterfaceKey.Right, KeyModifiers.Shift);
        Driver.Key(InterfaceKey.Right, KeyModifiers.Shift);
        Driver.Key(InterfaceKey.C, KeyModifiers.Control);
        Assert.Equal("Зо", Clipboard.Text);
        Driver.Key(InterfaceKey.End);
        Driver.Key(InterfaceKey.Backspace);
        Driver.Key(InterfaceKey.V, KeyModifiers.Control);
        Assert.Equal("Зоя <bЗо", field.Text);
        Driver.Key(InterfaceKey.A, KeyModifiers.Control);
        // Typing replaces the whole selection. Tab, carriage return and line feed are dropped, so
        // only x and y arrive.
        Driver.Type("x\ty\r\n");
        Assert.Equal("xy", field.Text);

        field.CharacterLimit = 3;
        // Two of the three allowed characters are in use, so one more is taken and the rest of the
        // typed text is cut off.
        Driver.Type("abcdef");
        Assert.Equal("xya", field.Text);

        var ended = "";
        field.OnEndEdit.AddListener(text => ended = text);
        Driver.Key(InterfaceKey.Enter);
        Assert.Equal("xya", ended);
        Assert.False(EventSystem.Current.IsTyping);
        // Enter has ended the editing and with it the focus, so text typed now reaches no field.
        Driver.Type("zz");
        Assert.Equal("xya", field.Text);
    }

    [Fact]
    public void Clicking_in_the_text_puts_the_caret_at_the_nearest_boundary()
    {
        var field = MakeField("Field");
        field.Text = "hello";
        Driver.Click("Field");
        var label = field.TextLabel!;
        var caretX = label.Layout.CaretPosition(2).X;
        var rect = label.RectTransform;
        // Half a pixel right of boundary 2 is still nearest to 2. The local point is turned into a
        // screen point because the driver clicks in screen pixels.
        var at = InterfaceHitTest.ToScreen(rect, new Vector2(rect.Rect.X + caretX + 0.5f, 0))!.Value;
        Driver.ClickAt(at);
        Assert.Equal(2, field.CaretPosition);
        Driver.Type("--");
        Assert.Equal("he--llo", field.Text);

        // The caret stands after the typed text, drawn over the label in the text's colour.
        var caret = Canvas.DrawList.Items.ToArray().Last(item => item.Kind == DrawKind.Triangles);
        Assert.Equal("Caret", caret.Source.Name);
        var left = Canvas.DrawList.Vertices.Slice(caret.First, caret.Count).ToArray().Min(v => v.Position.X);
        var caretAt = new Vector2(rect.Rect.X + label.Layout.CaretPosition(4).X, 0);
        var expected = InterfaceHitTest.ToScreen(rect, caretAt)!.Value.X;
        // The caret's left edge lies one pixel left of boundary 4, which is 2 plus the two typed
        // characters.
        Assert.Equal(expected - 1, left, 2);
        Driver.Key(InterfaceKey.Left, KeyModifiers.Shift);
        Driver.Key(InterfaceKey.Left, KeyModifiers.Shift);
        Assert.Equal("--", field.SelectedText);
        caret = Canvas.DrawList.Items.ToArray().Last(item => item.Kind == DrawKind.Triangles);
        // A rectangle takes two triangles, or 6 vertices, so 12 make room for two: the selected
        // range and the caret.
        Assert.Equal(12, caret.Count);
    }

    private (ScrollView View, RectTransform Content) MakeList()
    {
        var viewport = Box("List", 100, 100, 300, 200);
        viewport.SceneObject.AddComponent<Image>();
        viewport.SceneObject.AddComponent<Mask>();
        var content = RectTransform.Create("Content", viewport);
        // Anchored to the top edge and stretched across the width, the content hangs down 1000
        // from a viewport 200 high. That leaves 800 to scroll, the number by which the scroll test
        // divides.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(0, 1000);
        content.AnchoredPosition = Vector2.Zero;
        var column = content.SceneObject.AddComponent<ColumnLayout>();
        column.Spacing = 0;
        for (var i = 0; i < 10; i++)
            MakeButton(string.Create(CultureInfo.InvariantCulture,
                $"Row {i}"), string.Create(CultureInfo.InvariantCulture, $"Row {i}"), 0, 0, content);
        var view = viewport.SceneObject.AddComponent<ScrollView>();
        view.Content = content;
        view.Horizontal = false;
        return (view, content);
    }

    [Fact]
    public void A_scroll_view_moves_by_drag_and_wheel_within_its_content()
    {
        var (view, _) = MakeList();
        Frame();
        Assert.Equal(1, view.VerticalNormalizedPosition, 4);
        var seen = new List<Vector2>();
        view.OnValueChanged.AddListener(seen.Add);

        Driver.Scroll("List", -2);
        // Position 1 is the top and 0 the bottom. Two wheel steps move 80 of the 800, leaving 0.9;
        // ten steps back would overshoot and are held at 1.
        Assert.Equal(1 - (80f / 800), view.VerticalNormalizedPosition, 4);
        Driver.Scroll("List", 10);
        Assert.Equal(1, view.VerticalNormalizedPosition, 4);

        var clicks = 0;
        Driver.Find<Button>("Row 1").OnClick.AddListener(() => clicks++);
        var start = InterfaceDriver.CenterOf(Driver.Find("Row 1"));
        // Pulling up by 400 of 800 gives 0.5. The press began on a row's button, but once it
        // becomes a drag the scroll view has it and the row must not click.
        Driver.Drag(start, start + new Vector2(0, 400));
        Assert.Equal(0, clicks);
        Assert.Equal(0.5f, view.VerticalNormalizedPosition, 4);
        Assert.NotEmpty(seen);

        view.VerticalNormalizedPosition = 0;
        Frame();
        Assert.True(Driver.IsShown("Row 9"));
        // Row 0 now lies above the viewport. The mask has to keep it from being hit as well as
        // from being seen, or hidden rows would take clicks.
        Assert.Null(InterfaceHitTest.TopAt(InterfaceDriver.CenterOf(Driver.Find("Row 0"))));
    }

    [Fact]
    public void The_joystick_reads_a_push_within_its_radius_and_keys_push_it_when_no_pointer_does()
    {
        var pad = Box("Stick", 100, 100, 200, 200);
        pad.SceneObject.AddComponent<Image>();
        var handle = Box("Knob", pad, 75, 75, 50, 50);
        var stick = pad.SceneObject.AddComponent<Joystick>();
        stick.Handle = handle;
        Assert.False(stick.IsTouching);

        var centre = InterfaceDriver.CenterOf(pad.SceneObject);
        // The pad is 200 wide, so its radius is 100 and a push of 50 reads 0.5. The later pull of
        // 500 is far outside and is held to length one.
        InterfaceInput.PointerDown(0, centre + new Vector2(50, 0));
        Frame();
        Assert.True(stick.IsTouching);
        Assert.Equal(new Vector2(0.5f, 0), stick.Axes);
        InterfaceInput.PointerMove(0, centre + new Vector2(0, -500));
        Frame();
        Assert.Equal(new Vector2(0, -1), stick.Axes);
        InterfaceInput.PointerUp(0, centre);
        Frame();
        Assert.Equal((false, Vector2.Zero), (stick.IsTouching, stick.Axes));

        // No pointer is down, so the keys drive the stick at once, without a frame. The diagonal
        // is shortened to length one, about 0.707 on each axis.
        stick.SetKeyInput(new Vector2(1, 1));
        Assert.True(stick.IsTouching);
        Assert.Equal(1, stick.Axes.Magnitude, 4);
    }
}
