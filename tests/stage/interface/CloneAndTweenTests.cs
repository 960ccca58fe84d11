/*
 * Checks three things that change or copy live controls: cloning a button, tweening its look and
 * place, and choosing from a drop-down. The clone test sets state first, clones, and then compares
 * the copy with what was set. The tween tests count frames to know how far a tween has come, so
 * their numbers depend on the fixture's time step. The drop-down is worked through Driver clicks,
 * as a user would, with a listener recording the chosen indexes.
 */
using Stage.Interface;

namespace Stage.Tests.Interface;

public class CloneAndTweenTests : InterfaceFixture
{
    [Fact]
    public void Cloning_a_live_subtree_copies_its_present_state_but_not_its_listeners()
    {
        var button = MakeButton("Buy", "Buy", 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var label = button.GetComponentInChildren<Label>()!;
        label.Text = "<color=#ff0000ff>12</color>";
        button.GetComponent<Image>()!.FillAmount = 0.3f;
        button.Interactable = false;

        var copy = EngineObject.Clone(button, Root);
        Assert.Equal("<color=#ff0000ff>12</color>", copy.GetComponentInChildren<Label>()!.Text);
        Assert.Equal(0.3f, copy.GetComponent<Image>()!.FillAmount);
        Assert.False(copy.Interactable);
        // The copy's reference must lead to its own Image. If it still led to the first button's,
        // changes of state on the copy would tint the wrong button.
        Assert.Same(copy.GetComponent<Image>(), copy.TargetGraphic);
        Assert.Equal(SelectionState.Disabled, copy.State);
        Assert.Equal(0, copy.OnClick.Count);
        Assert.Equal(new Vector2(200, 60), ((RectTransform)copy.Transform).Size);

        // The copy is enabled and moved to x 600, clear of the first button, so the click lands on
        // the copy alone. The count stays 0 because the listener was not cloned with it.
        copy.Interactable = true;
        ((RectTransform)copy.Transform).AnchoredPosition = new Vector2(600, 100);
        Driver.Click(copy);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Tweens_fade_fill_scale_and_move_and_a_duration_of_zero_ends_at_once()
    {
        var image = Box("Dim", 0, 0, 100, 100).SceneObject.AddComponent<Image>();
        // No frame runs between this call and the assert: a duration of zero has to set the end
        // value within the call.
        image.Fade(0, 0);
        Assert.Equal(0, image.Alpha);
        var done = 0;
        image.Fade(0.7f, 0.2f).SetEase(Ease.Linear).OnComplete(() => done++);
        // The values fit a step of 0.02 s with the first frame adding no time: 5 x 0.02 = 0.1 s,
        // half of 0.2 s, so half of 0.7. Five more frames reach the end, and OnComplete has run
        // once.
        Frames(6);
        Assert.Equal(0.35f, image.Alpha, 4);
        Frames(5);
        Assert.Equal(0.7f, image.Alpha, 4);
        Assert.Equal(1, done);

        image.Type = ImageType.Filled;
        image.FillAmount = 0;
        image.TweenFill(1, 1).SetEase(Ease.Linear);
        // By the same count, 25 x 0.02 = 0.5 s of a one second fill, hence 0.5.
        Frames(26);
        Assert.Equal(0.5f, image.FillAmount, 4);

        var box = (RectTransform)image.Transform;
        box.TweenMove(new Vector3(300, 200, 0), 0.1f);
        box.TweenScale(2, 0.1f);
        Frames(6);
        Assert.Equal(new Vector2(300, 200), box.AnchoredPosition);
        Assert.Equal(new Vector3(2, 2, 2), box.LocalScale);

        box.TweenAnchoredX(10.7f, 0);
        Assert.Equal(10.7f, box.AnchoredPosition.X, 4);
        // The one second fill is still under way, as only 32 frames have passed since it began.
        // The assert below thus shows that destroying the object ends its tweens.
        EngineObject.Destroy(box.SceneObject);
        Frames(2);
        Assert.False(Tweens.IsTweening(image));
    }

    [Fact]
    public void A_drop_down_lists_its_options_and_a_choice_sets_its_value()
    {
        var box = Box("Region", 100, 400, 300, 50);
        box.SceneObject.AddComponent<Image>();
        var caption = Box("Caption", box, 0, 0, 300, 50).SceneObject.AddComponent<Label>();
        var dropdown = box.SceneObject.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.AddOptions(["Europe", "Asia", "<b>America</b>"]);
        Assert.Equal("Europe", caption.Text);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);

        Driver.Click("Region");
        Assert.True(dropdown.IsExpanded);
        Driver.Click("<b>America</b>");
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], chosen);
        // The option is found by its raw text, but the caption holds it with each < escaped, so
        // that markup in an option is shown as letters and not applied.
        Assert.Equal("&lt;b>America&lt;/b>", caption.Text);

        Driver.Click("Region");
        // A click away from the list closes it without a choice: no second index is recorded, and
        // after one more frame the item objects are gone.
        Driver.ClickAt(new Vector2(1200, 700));
        Frame();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], chosen);
        Assert.Null(Driver.TryFind("Item 0: Europe"));
    }
}
