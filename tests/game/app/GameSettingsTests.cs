/*
 * Checks how GameSettings swaps the shared render target when the resolution factor, the filter or
 * the window size changes, and that a chosen quality level reaches the preference file. The
 * constructor sets the window to 1920 by 1080 and makes a context before the settings object, so
 * the target sizes in the tests are known in advance.
 */
using Stage;
using Tovik.Core;
using Tovik.Core.Storage;
using Tovik.Vardelin;

namespace Game.Tests.App;

[Collection(AppStageCollection.Name)]
public sealed class GameSettingsTests : IDisposable
{
    private readonly AppStage _stage = new();
    private readonly GameSettings _settings;

    public GameSettingsTests()
    {
        Stage.Screen.SetSize(1920, 1080);
        ContextStage.Make();
        _settings = new GameSettings();
    }

    public void Dispose()
    {
        // The target is shared by every settings object; the next test starts without one.
        _settings.ChangeResoultion(1f, false);
        _stage.Dispose();
    }

    [Fact]
    public void A_reduced_resolution_renders_into_a_target_of_the_window_times_the_factor()
    {
        _settings.ChangeResoultion(0.5f, false);

        var target = GameSettings.RenderTarget!;
        // Half of 1920 by 1080 gives 960 by 540; the third value is the filter flag that was
        // passed in.
        Assert.Equal((960, 540, false), (target.Width, target.Height, target.PointFilter));
        Assert.Equal(0.5f, _settings.ResolutionCoef);
    }

    [Fact]
    public void The_same_factor_keeps_the_target_and_a_new_filter_replaces_it()
    {
        _settings.ChangeResoultion(0.5f, false);
        var first = GameSettings.RenderTarget;

        _settings.ChangeResoultion(0.5f, false);
        Assert.Same(first, GameSettings.RenderTarget);

        _settings.ChangeResoultion(0.5f, true);
        // The stage runs before the old target is looked at, so it need not be gone at the very
        // moment of the change.
        _stage.Run(0.02);
        Assert.NotSame(first, GameSettings.RenderTarget);
        Assert.False(EngineObject.IsAlive(first));
        Assert.True(_settings.IsPointFilter);
    }

    [Fact]
    public void Full_resolution_draws_to_the_screen_again()
    {
        _settings.ChangeResoultion(0.75f, false);
        var target = GameSettings.RenderTarget;

        _settings.ChangeResoultion(1f, false);
        _stage.Run(0.02);

        Assert.Null(GameSettings.RenderTarget);
        Assert.False(EngineObject.IsAlive(target));
        Assert.Equal(1f, _settings.ResolutionCoef);
    }

    [Fact]
    public void A_resized_window_gets_a_target_of_its_new_size_and_the_old_one_is_released()
    {
        _settings.ChangeResoultion(0.5f, true);
        var first = GameSettings.RenderTarget;

        Stage.Screen.SetSize(1280, 720);
        // No settings call follows the resize, so the new target has to come from running the
        // stage alone. 1280 by 720 times 0.5 gives 640 by 360, and the point filter carries over.
        _stage.Run(0.04);

        var target = GameSettings.RenderTarget!;
        Assert.Equal((640, 360, true), (target.Width, target.Height, target.PointFilter));
        Assert.False(EngineObject.IsAlive(first));
    }

    [Fact]
    public void A_quality_chosen_in_the_menu_is_stored_and_saved_and_applies_nothing_yet()
    {
        _settings.ChangeQuality(GraphicsQualityLevel.High);

        Assert.Equal(GraphicsQualityLevel.High, _settings.GraphicsQuality);
        Assert.Null(GameSettings.RenderTarget);
        // Dropping the loaded preferences makes the next read go to the file, so the 2 that stands
        // for High was really saved and not just held in memory.
        PreferenceFile.Unload();
        Assert.Equal(2, new StorageService().GetInt(GameSettings.QUALITY_OPTION));
    }
}
