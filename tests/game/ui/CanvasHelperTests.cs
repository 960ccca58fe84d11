/*
 * Checks that CanvasHelper reacts to a new window size with one shared event, however many
 * canvases carry it, and changes only the canvas that was given a safe area. The helpers share
 * static state, so the test resets it before and after use.
 */
using Stage;
using Stage.Interface;
using Tovik.Vardelin;
using Vardelin.Content.Views;

namespace Game.Tests.Ui;

[Collection(UiStageCollection.Name)]
public class CanvasHelperTests
{
    [Fact]
    public void A_new_window_size_is_published_once_and_fits_only_canvases_with_a_safe_area()
    {
        using var stage = new UiStage();
        CanvasHelper.ResetShared();
        var published = 0;
        void Count(object? _) => published++;
        var changes = GlobalEventManager.Get.GetEvent<ChangeSafeAreaEvent>();
        changes.Subscribe(Count);
        var plain = Canvas.Create("Plain");
        var untouched = View.Box(plain.RectTransform, "Area");
        // Anchors that differ from the full stretch make any change visible, here an unwanted one
        // and on the other canvas the expected one.
        untouched.AnchorMin = new Vector2(0.2f, 0.2f);
        plain.SceneObject.AddComponent<CanvasHelper>();
        var fitted = Canvas.Create("Fitted");
        var area = View.Box(fitted.RectTransform, "Safe");
        area.AnchorMin = new Vector2(0.3f, 0.3f);
        var helper = fitted.SceneObject.AddComponent<CanvasHelper>();
        helper.SafeAreaRectTransform = area;
        stage.Driver.Step(2);

        Stage.Screen.SetSize(720, 1280);
        stage.Driver.Step(3);
        // The handler is removed and the shared state is reset before the assertions, so a failing
        // one can't leave either behind for the next test.
        changes.Unsubscribe(Count);
        var landscape = CanvasHelper.isLandscape;
        CanvasHelper.ResetShared();

        Assert.Equal(1, published);
        Assert.False(landscape);
        Assert.Equal(new Vector2(0.2f, 0.2f), untouched.AnchorMin);
        // The safe area is the whole window here, so its anchors run from 0 to 1.
        Assert.Equal((Vector2.Zero, Vector2.One), (area.AnchorMin, area.AnchorMax));
    }
}
