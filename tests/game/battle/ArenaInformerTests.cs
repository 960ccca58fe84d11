/*
 * Drives an arena informer frame by frame without a network or a built arena. Battle makes the
 * informer and its controller, the tests fill the controller's Players and Mobs lists by hand, and
 * Run steps the fixture's Clock so that the periodic sleep check and the music can act.
 */
using Game.Tests.ArenaScenes;
using Stage;
using Tovik;
using Tovik.Core;
using Tovik.Informers;
using Tovik.Vardelin;
using Vorn.Sound;

namespace Game.Tests.Battle;

/// <summary>The arena informer puts far mobs to sleep, wakes near ones, and plays the arena's themes in turn.</summary>
public sealed class ArenaInformerTests : ArenaFixture
{
    private static (ArenaInformer Informer, ArenaController Controller) Battle(ArenaVisualData? visual = null)
    {
        var informer = new SceneObject("Arena").AddComponent<ArenaInformer>();
        var controller = ControllerFactory.Create<ArenaController>(informer);
        controller.Data = new ArenaData { Name = "Fixture" };
        // The path ends in the data's Name, and the asset has to be registered before Initialise
        // for the music to be set up from it.
        if (visual != null)
            Assets.Register("VisualData/Arenas/Fixture", () => visual);
        informer.Initialise(controller);
        return (informer, controller);
    }

    /// <summary>Frames of the fixed step's length, as the game runs them.</summary>
    private void Run(double seconds)
    {
        // The small margin keeps rounding in the summed steps from adding a frame: one second is
        // 50 frames.
        for (var t = 0.0; t < seconds - 1e-9; t += 0.02)
            Engine.Step(Clock, 0.02);
    }

    private static Unit UnitAt(Vector3 position)
    {
        var unit = new SceneObject("Unit").AddComponent<Unit>();
        unit.Transform.Position = position;
        return unit;
    }

    [Fact]
    public void Mobs_sleep_beyond_the_wake_range_on_the_ground_plane_and_wake_within_it()
    {
        var (_, controller) = Battle();
        var player = UnitAt(Vector3.Zero);
        controller.Players.Add(player);
        // Height must not count: this unit is 80 m away on the ground but about 85.4 m in space,
        // and stays awake. The next is about 80.04 m away on the ground, just past the range.
        var edge = UnitAt(new Vector3(80, 30, 0));
        var far = UnitAt(new Vector3(56.6f, 0, 56.6f));
        controller.Mobs.AddRange([edge, far]);

        Run(1.01);
        Assert.True(edge.SceneObject.ActiveSelf);
        Assert.False(far.SceneObject.ActiveSelf);
        Assert.True(far.IsInDistanceSleep);

        player.Transform.Position = new Vector3(40, 0, 40);
        Run(1);
        Assert.True(far.SceneObject.ActiveSelf);
        Assert.False(far.IsInDistanceSleep);

        // With no player left there is nobody to be near, so both mobs sleep.
        controller.Players.Clear();
        Run(1);
        Assert.False(edge.SceneObject.ActiveSelf);
        Assert.False(far.SceneObject.ActiveSelf);
    }

    [Fact]
    public void One_theme_played_once_stops_for_the_delay_and_starts_again()
    {
        // 88200 samples at 44100 a second last 2 s. With one play and a 3 s delay the music stops
        // at 2 s and returns at about 5 s, so the checks fall at 2.1, 4.1 and 5.2 s. The sound's
        // own IsLooping must not keep it going.
        var clip = AudioClip.Create("Theme", 44100 * 2, 1, 44100);
        var theme = new AudioClipSound { Data = new Sound.SoundData { Clip = clip, Volume = 1, IsLooping = true } };
        var visual = new ArenaVisualData { _musicThemes = [theme], _trackPlaysCount = 1, _trackDelayDuration = 3 };
        var music = Battle(visual).Informer.MusicSource!;
        Assert.Same(clip, music.Clip);
        Assert.True(music.IsPlaying);
        Run(2.1);
        Assert.False(music.IsPlaying);
        Run(2);
        Assert.False(music.IsPlaying);
        Run(1.1);
        Assert.True(music.IsPlaying);
    }
}
