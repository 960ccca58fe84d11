/*
 * Checks playback through SoundUtil: throttling, timed ends, pooling, fades, random choice, music
 * channels and mixer switches. Playing a sound returns a handle with a Source and a Task; the task
 * ends the sound as the manual clock advances, and both then go back for reuse. Tests move time
 * only through Run. The constructor rebuilds the static pieces, namely the task host, the player
 * and the state of SoundUtil.
 */
using Qap;
using Stage;
using Vorn.Sound;
using Vorn.Tests.EngineLayer.Singletons;

namespace Vorn.Tests.EngineLayer.Sound;

public sealed class SoundTests : IDisposable
{
    private readonly ManualClock _clock = Engine.ResetForTests();
    private readonly SoundPlayer _player;

    public SoundTests()
    {
        // A new host leaves behind tasks of earlier tests, and it is in place before the player is
        // created.
        TaskHost.Main = new TaskHost();
        Leftovers.Forget<SoundPlayer>();
        SoundUtil.Reset();
        _player = SoundPlayer.Instance;
    }

    public void Dispose() => Engine.ResetForTests();

    private static AudioClip Clip(float seconds) => AudioClip.FromFunction("tone", seconds, 1000, _ => 0.1f);

    private static AudioClipSound SoundOf(AudioClip clip, float delay = 0, bool loop = false) =>
        new() { Data = new() { Clip = clip, Volume = 1, Delay = delay, IsLooping = loop } };

    private void Run(double seconds, double frame = 0.1)
    {
        // The small tolerance stops rounding from adding a frame. Ten steps of 0.1 add up to
        // slightly less than 1, so Run(1) would otherwise take eleven.
        for (var t = 0.0; t < seconds - 1e-9; t += frame)
        {
            Engine.Step(_clock, frame);
        }
    }

    [Fact]
    public void A_sound_is_throttled_by_its_delay_and_an_instance_starts_at_the_time_within_its_clip()
    {
        var sound = SoundOf(Clip(2), delay: 0.5f);
        Run(1);
        Assert.True(SoundUtil.PlayInstance(sound, Vector3.Zero, time: 7.5f).IsPlaying);
        var started = SoundUtil.PlayInstance(sound, Vector3.Zero);
        // A throttled call doesn't throw; it returns a handle that has no source and isn't
        // playing.
        Assert.False(started.IsPlaying);
        Assert.Null(started.Source);
        Run(0.2);
        Assert.Null(SoundUtil.PlayInstance(sound, Vector3.Zero).Source);
        // Now 0.6 seconds after the sound that played, but only 0.4 after the last refusal. A
        // refused call therefore doesn't restart the delay of 0.5.
        Run(0.4);
        var later = SoundUtil.PlayInstance(sound, Vector3.Zero, time: 7.5f);
        // The start time wraps around the clip length: 7.5 less three rounds of 2 seconds is 1.5.
        Assert.Equal(1.5f, later.Source!.Time, 3);
    }

    [Fact]
    public void Instances_end_by_the_clock_and_come_back_clean_from_their_pool()
    {
        var sound = SoundOf(Clip(10));
        // The duration is shorter than the clip of 10 seconds, so it sets the end: still active at
        // 2.9, finished at 3.1.
        var timed = SoundUtil.PlayInstance(sound, new Vector3(1, 2, 3), duration: 3);
        Assert.Equal(new Vector3(1, 2, 3), timed.Source!.Transform.Position);
        Run(2.9);
        Assert.Equal(TaskState.Active, timed.Task!.State);
        Run(0.2);
        Assert.Equal(TaskState.None, timed.Task.State);
        Assert.False(timed.Source.SceneObject.ActiveSelf);

        // Dirties the pooled source on purpose. The next sound must get its own volume of 1 back
        // and must not inherit the duration of 3.
        timed.Source.Volume = 0.3f;
        var shortOne = SoundUtil.PlayInstance(SoundOf(Clip(0.25f)), Vector3.Zero);
        Assert.Same(timed.Task, shortOne.Task);
        Assert.Null(shortOne.Task!.Duration);
        // With no duration given the clip length of 0.25 decides, so the task is active at 0.2 and
        // done at 0.4.
        Run(0.2);
        Assert.Equal(TaskState.Active, shortOne.Task.State);
        Run(0.2);
        Assert.Equal(TaskState.None, shortOne.Task.State);
        Assert.Equal(1f, shortOne.Source!.Volume);
    }

    [Fact]
    public void Handles_stop_at_once_or_after_a_fade_that_ends_with_its_task()
    {
        var now = SoundUtil.PlayInstance(SoundOf(Clip(5), loop: true), Vector3.Zero);
        // A fade of zero ends both source and task inside the call, with no frame needed.
        now.Stop(0);
        Assert.False(now.Source!.IsPlaying);
        Assert.Equal(TaskState.None, now.Task!.State);

        var faded = SoundUtil.PlayInstance(SoundOf(Clip(5), loop: true), Vector3.Zero);
        faded.Stop(0.5f);
        // At 0.3 of a 0.5 second fade the volume lies in between and the task still runs; 0.6 is
        // past the end.
        Run(0.3);
        Assert.InRange(faded.Source!.Volume, 0.01f, 0.99f);
        Assert.Equal(TaskState.Active, faded.Task!.State);
        Run(0.3);
        Assert.Equal(TaskState.None, faded.Task.State);

        // A fade of a task stopped early must not silence the task's next user.
        var early = SoundUtil.PlayInstance(SoundOf(Clip(5), loop: true), Vector3.Zero);
        early.Stop(1);
        Run(0.2);
        early.Task!.Stop(false);
        var next = SoundUtil.PlayInstance(SoundOf(Clip(5), loop: true), Vector3.Zero);
        Assert.Same(early.Task, next.Task);
        // Runs well past the 0.8 seconds left of the old fade, so a fade still tied to the reused
        // task would show in the volume or state.
        Run(1.5);
        Assert.Equal((1f, TaskState.Active), (next.Source!.Volume, next.Task!.State));
    }

    [Fact]
    public void A_random_instance_can_be_told_playing_and_stopped()
    {
        // A single entry makes the random choice predictable.
        var sound = new RandomSound { Sounds = [new() { Clip = Clip(3), Volume = 1 }] };
        var info = SoundUtil.PlayInstance(sound, Vector3.Zero);
        Assert.True(info.IsPlaying);
        info.Stop(0);
        Assert.False(info.Source!.IsPlaying);
        Assert.Equal(TaskState.None, info.Task!.State);
        // The chosen entry has no clip, so nothing starts and the handle has no source.
        Assert.Null(SoundUtil.PlayInstance(new RandomSound { Sounds = [new()] }, Vector3.Zero).Source);
    }

    [Fact]
    public void A_music_channel_keeps_its_sound_going_and_remembers_it_while_muted()
    {
        var music = SoundOf(Clip(30), loop: true);
        var started = SoundUtil.PlayFlow(music, 0, 1, true);
        Assert.True(started!.Value.IsPlaying);
        Run(1);
        // The same sound is already on the channel, so no new handle is given and playback goes
        // on; the time near 1 shows that it wasn't restarted.
        Assert.Null(SoundUtil.PlayFlow(music, 0, 1, true));
        Assert.InRange(started.Value.Source!.Time, 0.9f, 1.1f);

        SoundUtil.SetChannelMute(0, true);
        var other = SoundOf(Clip(30), loop: true);
        // While muted, the channel stops what it played and starts nothing, but it notes the
        // requested sound.
        Assert.Null(SoundUtil.PlayFlow(other, 0, 1, true));
        Assert.False(started.Value.Source.IsPlaying);
        SoundUtil.SetChannelMute(0, false);
        var source = started.Value.Source;
        // Unmuting starts the noted sound from its beginning, at full volume, on the same source
        // that the old handle points to.
        Assert.True(source.IsPlaying);
        Assert.Equal((0f, 1f), (source.Time, source.Volume));
        Assert.Same(other.Data.Clip, source.Clip);
    }

    [Fact]
    public void The_switches_set_the_mixer_volumes()
    {
        var mixer = new AudioMixer();
        mixer.ExposeVolume("fxVolume", mixer.AddGroup("Fx"));
        mixer.ExposeVolume("musicVolume", mixer.AddGroup("Music"));
        _player._mixer = mixer;
        _player.SetMusicEnabled(false);
        Assert.True(mixer.GetFloat("musicVolume", out var music) && music == -80);
        // The first argument is for music and the second for effects. An enabled group goes to 0
        // and a disabled one to -80.
        _player.ApplySettings(true, false);
        mixer.GetFloat("fxVolume", out var fx);
        mixer.GetFloat("musicVolume", out music);
        Assert.Equal((-80f, 0f), (fx, music));
    }
}
