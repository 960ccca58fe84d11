/*
 * Checks AudioSource playback against the engine clock, with no sound device involved. The helpers
 * build a sine clip and a speaker object; the tests start the source, step time with Frame or
 * Frames, then read IsPlaying, Time or the list in Audio.Voices. Expected positions follow from
 * the frame lengths added up, scaled by pitch and wrapped or reset at the clip's end.
 */
using Stage;

namespace Stage.Tests;

public sealed class AudioSourceTests : EngineFixture
{
    private static AudioClip Tone(float seconds, float hertz = 440f, int frequency = 8000) =>
        AudioClip.FromFunction("tone", seconds, frequency, t => MathF.Sin(2f * MathF.PI * hertz * t));

    private static AudioSource Source(AudioClip? clip = null)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    [Fact]
    public void A_sound_ends_by_the_clock_with_no_device()
    {
        var source = Source(Tone(0.5f));
        source.Play();
        Frames(4, 0.1);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.Time, 3);

        // The fifth step reaches 0.5 s, the clip's length, which stops the source and puts its
        // position back to 0.
        Frame(0.1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_one_shot_plays_over_the_clip_and_keeps_the_source_playing_until_it_ends()
    {
        var source = Source();
        source.PlayOneShot(Tone(0.3f), 0.5f);
        Frame(0.1);
        Assert.True(source.IsPlaying);
        Assert.Null(source.Clip);
        var voice = Assert.Single(Audio.Voices.ToArray());
        // The second argument of PlayOneShot scales the gain of that one voice.
        Assert.Equal(0.5f, voice.Gain, 4);

        Frames(3, 0.1);
        Assert.False(source.IsPlaying);
        Assert.Empty(Audio.Voices.ToArray());
    }

    [Fact]
    public void A_loop_wraps_round_and_a_pitch_runs_it_faster()
    {
        var source = Source(Tone(0.5f));
        source.Loop = true;
        source.Pitch = 2f;
        source.Play();
        Frames(4, 0.1);
        Assert.True(source.IsPlaying);
        // 0.4 s at pitch 2 is 0.8 s of clip, and 0.8 - 0.5 leaves 0.3 after one wrap.
        Assert.Equal(0.3f, source.Time, 3);
    }

    [Fact]
    public void A_position_set_before_play_is_where_it_starts_and_play_again_starts_over()
    {
        var source = Source(Tone(2f));
        source.Time = 1.5f;
        source.Play();
        Assert.Equal(1.5f, source.Time, 4);
        Frame(0.1);
        Assert.Equal(1.6f, source.Time, 3);

        // A position set beforehand serves only the first start; playing again goes to 0, not back
        // to 1.5.
        source.Play();
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Deactivating_silences_it_and_a_source_that_is_off_refuses_to_play()
    {
        var source = Source(Tone(5f));
        // The source is already enabled here, so this matters only when the object is switched on
        // again below; the first start needs its own Play.
        source.PlayOnEnabled = true;
        source.Play();
        Frame();
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Frame();
        Assert.Empty(Audio.Voices.ToArray());

        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Contains(Problems, line => line.Contains("switched off", StringComparison.Ordinal));

        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Pausing_holds_the_position_and_time_scale_does_not_slow_sound()
    {
        var source = Source(Tone(2f));
        source.Play();
        Frame(0.1);
        Time.TimeScale = 0f;
        Frame(0.1);
        // Sound advanced by a full 0.1 s although the time scale was 0.
        Assert.Equal(0.2f, source.Time, 3);

        source.Pause();
        Assert.False(source.IsPlaying);
        Frame(0.1);
        source.UnPause();
        Frame(0.1);
        // The frame spent paused adds nothing: 0.2 s before the pause plus 0.1 s after it.
        Assert.Equal(0.3f, source.Time, 3);
    }

    [Fact]
    public void The_spectrum_peaks_at_the_tone_and_is_empty_in_silence()
    {
        var source = Source(Tone(1f, hertz: 1000f));
        var bands = new float[256];
        source.GetSpectrumData(bands, 0, FftWindow.Hanning);
        // Reading a source that is not playing fills the buffer with zeros instead of failing.
        Assert.All(bands, band => Assert.Equal(0f, band));

        source.Play();
        Frame();
        Frames(10);
        source.GetSpectrumData(bands, 0, FftWindow.Rectangular);
        var peak = Array.IndexOf(bands, bands.Max());
        // 256 bands share 0 to 4000 Hz, so 1000 Hz falls in band 64.
        Assert.InRange(peak, 63, 65);
        Assert.True(MathF.Log(bands[0]) + 10f < 0f, "no sound at 0 Hz");
        // Adding 10 to the natural logarithm puts the threshold at e^-10, about 0.000045: the peak
        // must lie above it and the lowest band below it.
        Assert.True(MathF.Log(bands[peak]) + 10f > 0f);

        Assert.Throws<ArgumentException>(() => source.GetSpectrumData(new float[100], 0, FftWindow.Hanning));
    }
}
