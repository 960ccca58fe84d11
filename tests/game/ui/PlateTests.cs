/*
 * Exercises the name plate of units, and with it the loading screen's picture and the header's
 * bars. Each test builds its own UiStage, takes a view from the registered assets or the window
 * manager, and steps the driver so that frames pass before it reads the result. Disposing the
 * stage also fails the test if an error was logged.
 */
using Stage;
using Stage.Interface;
using Tovik.Vardelin;
using Vardelin.Content.Views;

namespace Game.Tests.Ui;

[Collection(UiStageCollection.Name)]
public class PlateTests
{
    /// <summary>
    /// Needs a live stage, since building one registers the views. Cloning leaves the loaded asset
    /// itself untouched, so its scale can still serve as the reference.
    /// </summary>
    private static UnitInfoPanel Plate(UiStage stage)
    {
        var plate = EngineObject.Clone(Assets.Load<SceneObject>(ViewPaths.NamePlate)!).GetComponent<UnitInfoPanel>()!;
        stage.Driver.Step();
        return plate;
    }

    [Fact]
    public void A_mob_plate_without_a_name_shows_the_unknown_name_and_an_enemy_turns_red()
    {
        using var stage = new UiStage();
        var plate = Plate(stage);

        plate.SetData("", 7, false);
        plate.SetState(true);
        // 30 of 40 health gives the fill amount of 0.75 checked below.
        plate.Init(30, 40);
        stage.Driver.Step();

        Assert.Equal("Wild animal", plate.Nickname!.Text);
        Assert.Equal("7", plate.Level!.Text);
        Assert.Equal(new Color(1, 0, 0, 1), plate.Nickname.Color);
        Assert.Equal(0.75f, plate.HealthProgressBar!.ForegroundImage!.FillAmount);
    }

    [Fact]
    public void A_player_name_shows_as_typed_even_with_tags_in_it()
    {
        using var stage = new UiStage();
        var plate = Plate(stage);

        plate.SetData("<color=#ff0000>Ann</color>", 3, true);
        stage.Driver.Step();

        Assert.Equal("<color=#ff0000>Ann</color>", plate.Nickname!.Text);
        // The text would compare equal in rich mode too; only with Rich off do the tags show as
        // typed letters.
        Assert.False(plate.Nickname.Rich);
    }

    [Fact]
    public void A_plate_shown_again_still_draws_under_the_screen_interface()
    {
        using var stage = new UiStage();
        var plate = Plate(stage);
        plate.Hide();
        plate.Show();
        stage.Driver.Step();

        var order = Canvas.All.ToList();
        // The place in Canvas.All is read as the drawing order, so a lower index lies underneath.
        var own = order.IndexOf(plate.SceneObject.GetComponent<Canvas>()!);
        // Assert.All passes on an empty sequence, so without this check a stage with no screen
        // canvas would pass unnoticed.
        Assert.Contains(order, canvas => canvas.Mode == CanvasMode.Screen);
        Assert.All(order.Where(canvas => canvas.Mode == CanvasMode.Screen),
            screen => Assert.True(own < order.IndexOf(screen)));
    }

    [Fact]
    public void A_plate_beside_the_camera_shows_no_bigger_than_at_a_few_metres_and_a_far_one_keeps_its_size()
    {
        using var stage = new UiStage();
        var camera = new SceneObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var plate = Plate(stage);
        var far = Assets.Load<SceneObject>(ViewPaths.NamePlate)!.Transform.LocalScale;

        // Half the plate's width on screen, in pixels, with the plate this far in front of the camera.
        float HalfWidthAt(float depth)
        {
            plate.Transform.Position = new Vector3(0, 0, depth);
            stage.Driver.Step();
            // The scale is read after the step, because the plate may have rescaled itself for the
            // new depth.
            var edge = new Vector3(plate.Transform.LocalScale.X * 90, 0, depth);
            return camera.WorldToScreenPoint(edge).X - camera.WorldToScreenPoint(new Vector3(0, 0, depth)).X;
        }

        // Called only to move the plate and run a frame; the width is not used.
        HalfWidthAt(20);
        Assert.Equal(far, plate.Transform.LocalScale);
        // With a fixed scale, perspective would make the plate five times as wide at depth 1 as at
        // depth 5, and ten times at 0.5. Equal widths, within one pixel, show that the scale
        // shrinks as the camera comes near.
        Assert.Equal(HalfWidthAt(5), HalfWidthAt(1), 1f);
        Assert.Equal(HalfWidthAt(5), HalfWidthAt(0.5f), 1f);
    }

    [Fact]
    public void Showing_within_the_delay_keeps_the_plate_and_asking_again_restarts_it()
    {
        using var stage = new UiStage();
        var plate = Plate(stage);

        plate.HideWithDelay();
        stage.Run(2);
        // Show cancels the pending hide: four seconds after the request, longer than the delay,
        // the plate is still active.
        plate.Show();
        stage.Run(2);
        Assert.True(plate.SceneObject.ActiveSelf);

        plate.HideWithDelay();
        stage.Run(2);
        // The second request starts the delay anew. After the next run four seconds have passed
        // since the first request but only two since this one, so the plate stays; 1.2 seconds
        // more hide it.
        plate.HideWithDelay();
        stage.Run(2);
        Assert.True(plate.SceneObject.ActiveSelf);
        stage.Run(1.2);
        Assert.False(plate.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_loading_screen_picks_one_of_its_pictures_each_time_it_shows()
    {
        using var stage = new UiStage();
        stage.Manager.TransitionToScreen(ScreenType.LoadingScreen);
        var picture = stage.Manager.CurrentScreen!.Resource!.GetComponent<Image>()!;
        var pictures = Enumerable.Range(0, Backdrops.Count).Select(Backdrops.Sprite).ToList();

        // The image was fetched once before the loop, so this relies on the loading screen keeping
        // its view. Only membership is checked, as the same picture may come up twice running.
        for (var i = 0; i < 5; i++)
        {
            stage.Manager.TransitionToScreen(ScreenType.LoadingScreen);
            Assert.Contains(picture.Sprite, pictures);
        }
    }

    [Fact]
    public void The_headers_bars_fill_from_their_left_end()
    {
        using var stage = new UiStage();
        var header = EngineObject.Clone(Assets.Load<SceneObject>(ViewPaths.Panel(PanelType.PersistentHeader))!)
            .GetComponent<PersistentHeaderInformer>()!;
        stage.Driver.Step();

        foreach (var bar in new[] { header.HealthProgressBar!, header.ExpiriencesProgressBar! })
        {
            var fill = bar.ForegroundImage!;
            Assert.Equal((FillMethod.Horizontal, 0), (fill.FillMethod, fill.FillOrigin));
        }
    }
}
