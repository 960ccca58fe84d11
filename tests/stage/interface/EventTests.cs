/*
 * Checks how pointer input finds its target and what the target is told. Input enters by three
 * roads: Driver for whole gestures, InterfaceInput for single pointer events, and Input.Report
 * calls for raw mouse data; the last two take effect when Frame runs. Hit testing then picks the
 * topmost object that accepts rays, and EventSystem keeps a pressed pointer tied to that object
 * until release or cancel. Listeners and the DragRecorder write down the calls in order, so a test
 * can also prove that something was not raised. The world canvas tests follow the same path
 * through a camera.
 */
using Stage.Interface;
using Stage.Interface.Testing;

namespace Stage.Tests.Interface;

public class EventTests : InterfaceFixture
{
    [Fact]
    public void A_click_reaches_the_button_on_top_and_not_one_covered_or_disabled()
    {
        var clicks = new List<string>();
        var play = MakeButton("Play", "Play", 100, 100);
        play.OnClick.AddListener(() => clicks.Add("play"));
        Driver.Click("Play");
        Assert.Equal(["play"], clicks);

        var cover = Box("Cover", 0, 0, 1280, 720);
        cover.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
        // The driver clicks at the button's centre, where the half transparent cover now lies on
        // top. A graphic blocks whatever its tint, so the button gets nothing.
        Driver.Click(play);
        Assert.Equal(["play"], clicks);
        Assert.False(InterfaceHitTest.CanClick(play));

        cover.SceneObject.SetActive(false);
        play.Interactable = false;
        Driver.Click("Play");
        Assert.Equal(["play"], clicks);
        Assert.Equal(SelectionState.Disabled, play.State);

        play.Interactable = true;
        Frame();
        // The cover is inactive by now, so vertex 0 belongs to the button and serves as its
        // enabled look for the comparison below.
        var enabledColor = Canvas.DrawList.Vertices[0].Color;
        // The button's own Interactable remains true; a closed group is enough both to stop the
        // click and to fade the button.
        play.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        Driver.Click("Play");
        Assert.Equal(["play"], clicks);
        Assert.True(Canvas.DrawList.Vertices[0].Color.A < enabledColor.A, "a closed group shows the disabled look");
        // A closed group still catches the pointer. With BlocksRaycasts off nothing is hit here at
        // all, so the pointer would pass through to whatever lay behind.
        play.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        Assert.Null(InterfaceHitTest.TopAt(InterfaceDriver.CenterOf(play.SceneObject)));
    }

    [Fact]
    public void A_button_of_text_alone_catches_the_pointer_though_plain_labels_do_not()
    {
        var box = Box("Link", 100, 100, 200, 40);
        box.SceneObject.AddComponent<Label>().Text = "Terms of use";
        var clicks = 0;
        // The Button makes the label a target, so the text itself can be clicked. The note has a
        // label and no control, and a ray goes through it.
        box.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var note = Box("Note", 400, 100, 200, 40);
        note.SceneObject.AddComponent<Label>().Text = "Just text";
        Driver.Click("Terms of use");
        Assert.Equal(1, clicks);
        Assert.Null(InterfaceHitTest.TopAt(InterfaceDriver.CenterOf(note.SceneObject)));
    }

    [Fact]
    public void Pressing_on_one_button_and_releasing_on_another_clicks_neither()
    {
        var clicks = 0;
        var a = MakeButton("A", "A", 100, 100);
        var b = MakeButton("B", "B", 400, 100);
        a.OnClick.AddListener(() => clicks++);
        b.OnClick.AddListener(() => clicks++);
        // A click needs press and release on the same control. Both listeners raise the same
        // counter, so one assert covers either button.
        Driver.Drag(InterfaceDriver.CenterOf(a.SceneObject), InterfaceDriver.CenterOf(b.SceneObject));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Hover_and_press_show_on_the_target_graphic()
    {
        var button = MakeButton("Go", "Go", 100, 100);
        var image = button.GetComponent<Image>()!;
        var centre = InterfaceDriver.CenterOf(button.SceneObject);
        Frame();
        var normal = Canvas.DrawList.Vertices[0].Color;
        InterfaceInput.PointerMove(0, centre);
        Frame();
        Assert.Equal(SelectionState.Highlighted, button.State);
        var hovered = Canvas.DrawList.Vertices[0].Color;
        // Hovering lightens the button and pressing darkens it below its normal colour, which
        // tells the two states apart on screen.
        Assert.True(hovered.R > normal.R);
        InterfaceInput.PointerDown(0, centre);
        Frame();
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.True(Canvas.DrawList.Vertices[0].Color.R < normal.R);
        InterfaceInput.PointerUp(0, centre);
        // The pointer has to leave as well as let go: a release over the button alone would leave
        // it under the pointer and thus highlighted.
        InterfaceInput.PointerMove(0, new Vector2(1200, 700));
        Frame();
        Assert.Equal(SelectionState.Normal, button.State);
        // The tint for a state is applied when drawing and never written to the graphic, so the
        // colour set on it is still there afterwards.
        Assert.Equal(new Color(0.2f, 0.2f, 0.25f), image.Color);
    }

    [Fact]
    public void Pointer_triggers_get_down_and_up_and_a_pressed_pointer_stays_with_what_it_pressed()
    {
        var button = MakeButton("Attack", "Attack", 100, 100);
        var log = new List<string>();
        var trigger = button.SceneObject.AddComponent<PointerTrigger>();
        trigger.Add(PointerTrigger.Kind.PointerDown, _ => log.Add("down"));
        trigger.Add(PointerTrigger.Kind.PointerUp, _ => log.Add("up"));
        button.OnClick.AddListener(() => log.Add("click"));
        Driver.Press("Attack");
        Assert.Equal(["down"], log);
        Assert.Same(button.SceneObject, EventSystem.Current!.CapturedBy(0));
        // The release is far from the button, yet the button gets its up call because it holds the
        // pointer. No click follows, and the capture is given up.
        Driver.Release(new Vector2(1000, 600));
        Assert.Equal(["down", "up"], log);
        Assert.Null(EventSystem.Current.CapturedBy(0));
    }

    [Fact]
    public void Ray_casts_list_every_target_under_a_point_top_first()
    {
        var back = Box("Back", 0, 0, 500, 500);
        back.SceneObject.AddComponent<Image>();
        var front = Box("Front", back, 100, 100, 100, 100);
        front.SceneObject.AddComponent<Image>();
        var label = Box("Text", front, 0, 0, 100, 100);
        label.SceneObject.AddComponent<Label>().Text = "x";
        var other = Canvas.Create("Over", sortOrder: 5);
        var top = Box("Top", other.RectTransform, 150, 150, 10, 10);
        top.SceneObject.AddComponent<Image>();
        var hits = new List<InterfaceHit>();
        EventSystem.Current!.RaycastAll(new Vector2(155, 155), hits);
        // The point (155, 155) lies within all four boxes. The canvas with the higher order comes
        // first, then the child before its parent; the plain label is left out since it takes no
        // rays.
        Assert.Equal(["Top", "Front", "Back"], hits.Select(hit => hit.Object.Name));
        // Emptied here so that the next assert speaks only of the second cast.
        hits.Clear();
        EventSystem.Current.RaycastAll(new Vector2(600, 600), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void A_suspended_event_system_drops_that_frames_input_and_takes_the_next()
    {
        var clicks = 0;
        var button = MakeButton("Ok", "Ok", 100, 100);
        button.OnClick.AddListener(() => clicks++);
        // The suspension swallows the next click and then lifts by itself: the second click
        // arrives without any call to resume.
        EventSystem.Current!.SuspendForOneFrame();
        Driver.Click("Ok");
        Assert.Equal(0, clicks);
        Driver.Click("Ok");
        Assert.Equal(1, clicks);

        EventSystem.Current.Enabled = false;
        Driver.Click("Ok");
        Assert.Equal(1, clicks);
        // A disabled system is not current, and as it is the only one, Current is null. Code that
        // reads Current has to allow for that.
        Assert.Null(EventSystem.Current);
    }

    [Fact]
    public void Cancelling_the_pointers_ends_a_held_drag_without_a_click_and_keeps_the_system_current()
    {
        var box = Box("Knob", 100, 100, 100, 100);
        box.SceneObject.AddComponent<Image>();
        var drag = box.SceneObject.AddComponent<DragRecorder>();
        var system = EventSystem.Current!;
        // The second system gives Current something else to return, so the asserts at the end
        // would notice if cancelling cost the first one its place.
        var other = EventSystem.Create();
        system.Enabled = false;
        system.Enabled = true;
        // Press and move arrive in one frame and still have to come out as three calls in order:
        // down, then begin, then drag.
        Input.ReportMouseButton(0, true, new Vector2(150, 150));
        Input.ReportMouseMove(new Vector2(200, 150));
        Frame();
        Assert.Equal(["down", "begin", "drag"], drag.Calls);
        Assert.Equal(box.SceneObject, system.CapturedBy(0));

        // The cancel comes before the next move and release are reported, so neither adds a call
        // of its own: there is no second drag and no click. The dragged object still gets up and
        // end, so it can put its state back.
        system.CancelPointers();
        Input.ReportMouseMove(new Vector2(250, 150));
        Input.ReportMouseButton(0, false, new Vector2(250, 150));
        Frame();
        Assert.Equal(["down", "begin", "drag", "up", "end"], drag.Calls);
        Assert.Null(system.CapturedBy(0));
        Assert.Same(system, EventSystem.Current);
        Assert.NotSame(other, EventSystem.Current);
    }

    /// <summary>
    /// Writes each pointer call down by name. It listens for clicks too, so that an unwanted click
    /// would show up in the list.
    /// </summary>
    private sealed class DragRecorder : Behaviour, IDragHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler
    {
        public List<string> Calls { get; } = [];

        public void OnPointerDown(PointerEventData data) => Calls.Add("down");

        public void OnPointerUp(PointerEventData data) => Calls.Add("up");

        public void OnPointerClick(PointerEventData data) => Calls.Add("click");

        public void OnBeginDrag(PointerEventData data) => Calls.Add("begin");

        public void OnDrag(PointerEventData data) => Calls.Add("drag");

        public void OnEndDrag(PointerEventData data) => Calls.Add("end");
    }

    [Fact]
    public void A_world_canvas_is_drawn_and_hit_through_its_camera()
    {
        var cameraObject = new SceneObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var plate = Canvas.CreateInWorld("Plate", new Vector2(2, 1), camera);
        plate.SceneObject.AddComponent<Image>();
        var clicks = 0;
        plate.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        Frame();
        var vertices = plate.DrawList.Vertices.ToArray();
        Assert.Equal(6, vertices.Length);
        // The plate is drawn within 100 pixels of the window's centre at 640, so the vertices are
        // window pixels and not world units.
        Assert.All(vertices, v => Assert.InRange(v.Position.X, 540, 740));
        // The centre of the 1280 x 720 window: the hit test has to find the plate through the same
        // camera that draws it.
        Driver.ClickAt(new Vector2(640, 360));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_world_panel_lands_on_the_window_over_a_stretched_picture_and_not_at_all_behind_the_camera()
    {
        var cameraObject = new SceneObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        // The battle's reduced picture: half the window, shown stretched over all of it.
        camera.TargetTexture = new RenderTexture(640, 360);
        camera.TargetOnScreen = true;
        var plate = Canvas.CreateInWorld("Plate", new Vector2(2, 1), camera);
        plate.SceneObject.AddComponent<Image>();
        Frame();
        // The picture is only 640 wide, so its own centre is at 320. The plate must land round 640
        // instead, because the picture is stretched over the window.
        Assert.All(plate.DrawList.Vertices.ToArray(), v => Assert.InRange(v.Position.X, 540, 740));

        // The camera sees the plate from -10, so at 0.2 it has just passed it, and at 10 it is far
        // beyond. In both places the plate is behind it and must give no vertices, since
        // projecting such points would put a mirrored plate on the screen.
        cameraObject.Transform.Position = new Vector3(0, 0, 0.2f);
        Frame();
        Assert.Empty(plate.DrawList.Vertices.ToArray());
        cameraObject.Transform.Position = new Vector3(0, 0, 10);
        Frame();
        Assert.Empty(plate.DrawList.Vertices.ToArray());
    }

    [Fact]
    public void A_shortcut_clicks_a_control_only_where_a_click_would_reach_it()
    {
        var log = new List<string>();
        var attack = MakeButton("Attack", "Attack", 100, 100);
        attack.OnClick.AddListener(() => log.Add("click"));
        attack.SceneObject.AddComponent<PointerTrigger>().Add(PointerTrigger.Kind.PointerDown, _ => log.Add("down"));
        Frame();
        // ClickCentre runs the whole gesture within the call, without a frame: the trigger hears
        // the press, the click follows, and the button is not left pressed.
        Assert.True(InterfaceHitTest.ClickCentre(attack));
        Assert.Equal(["down", "click"], log);
        Assert.Equal(SelectionState.Normal, attack.State);

        var menu = Box("Menu", 0, 0, 600, 600);
        menu.SceneObject.AddComponent<Image>();
        // The menu lies over the button's centre, so the call returns false and raises nothing,
        // not even the press: the log keeps its two entries.
        Assert.False(InterfaceHitTest.ClickCentre(attack));
        Assert.Equal(2, log.Count);
    }
}
