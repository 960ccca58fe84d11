/*
 * Checks the sound VoiceMixer makes from a list of voices, without an audio device. Each test
 * hands Update the voices that should be playing, then has Mix fill a buffer of interleaved stereo
 * floats, left before right, and compares samples. Most voices are panned hard left, so a clip's
 * value arrives unscaled in the even slots.
 */
using Stage;
using Vardelin.Desktop;

namespace Window.Tests;

public sealed class VoiceMixerTests
{
    /// <summary>
    /// At 1000 samples a second, one output frame is one clip sample at pitch 1.
    /// </summary>
    const int Rate = 1000;

    /// <summary>A clip of one channel at the mixer's rate, holding one value throughout.</summary>
    static AudioClip Steady(float value, int samples) => AudioClip.FromFunction("steady", samples / (float)Rate, Rate,
        _ => value);

    static AudioVoice Voice(int id, AudioClip clip, float pan = 0f, float gain = 1f, bool loop = false,
        float pitch = 1f, double time = 0) => new(id, null!, clip, time, pitch, loop, gain, pan, Stage.Vector3.Zero);

    /// <summary>
    /// Equal power gives each side the square root of a half at the centre, so 0.5 becomes about
    /// 0.354; hard to one side, that side gets the full 0.5.
    /// </summary>
    public static TheoryData<float, float, float> Pans => new()
    {
        { 0f, 0.5f * MathF.Sqrt(0.5f), 0.5f * MathF.Sqrt(0.5f) },
        { -1f, 0.5f, 0f },
        { 1f, 0f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Pans))]
    public void A_voice_is_heard_from_its_side_at_equal_power(float pan, float left, float right)
    {
        var mixer = new VoiceMixer(Rate);
        mixer.Update([Voice(1, Steady(0.5f, 100), pan)]);
        var output = new float[20];

        mixer.Mix(output);

        Assert.Equal(left, output[0], 1e-4f);
        Assert.Equal(right, output[1], 1e-4f);
    }

    [Fact]
    public void A_16_bit_stereo_clip_is_heard_as_its_samples()
    {
        var clip = AudioClip.Create16("music", 4, 2, Rate);
        // Left and right samples alternate; panned hard left, only the left one is heard, and the
        // -0.25 reaches neither side.
        clip.SetData([0.5f, -0.25f, 0.5f, -0.25f, 0.5f, -0.25f, 0.5f, -0.25f], 0);
        var mixer = new VoiceMixer(Rate);
        mixer.Update([Voice(1, clip, pan: -1f)]);
        var output = new float[4];

        mixer.Mix(output);

        Assert.Equal(0.5f, output[0], 1e-4f);
        Assert.Equal(0f, output[1], 1e-4f);
    }

    [Theory]
    [InlineData(false, 1f, 100)]
    [InlineData(false, 2f, 50)]
    [InlineData(true, 1f, 256)]
    public void A_clip_ends_after_its_length_at_its_pitch_unless_it_loops(bool loop, float pitch, int heardFrames)
    {
        var mixer = new VoiceMixer(Rate);
        mixer.Update([Voice(1, Steady(0.5f, 100), pan: -1f, loop: loop, pitch: pitch)]);
        var output = new float[256 * 2];

        mixer.Mix(output);

        // The clip is never zero, so a zero on the left means the voice has ended: 100 samples at
        // pitch 2 last 50 frames, while a loop fills all 256.
        int heard = Enumerable.Range(0, 256).Count(frame => output[frame * 2] != 0f);
        Assert.Equal(heardFrames, heard);
    }

    [Fact]
    public void A_voice_that_leaves_the_list_stops_and_a_new_one_starts_where_stage_says()
    {
        // Each sample equals its own time in seconds, so the first one heard shows where playback
        // began.
        var clip = AudioClip.FromFunction("ramp", 1f, Rate, t => t);
        var mixer = new VoiceMixer(Rate);
        mixer.Update([Voice(1, clip, pan: -1f, time: 0.5)]);
        var output = new float[4];

        mixer.Mix(output);
        Assert.Equal(0.5f, output[0], 0.01f);

        mixer.Update([]);
        // The buffer still holds the ramp, so Mix has to overwrite it with silence.
        mixer.Mix(output);
        Assert.Equal(0, mixer.PlayingCount);
        Assert.All(output, sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void Voices_add_up_and_the_sum_is_clipped()
    {
        var mixer = new VoiceMixer(Rate);
        mixer.Update([Voice(1, Steady(0.3f, 50), pan: -1f), Voice(2, Steady(0.3f, 50), pan: -1f),
            Voice(3, Steady(0.9f, 50), pan: 1f), Voice(4, Steady(0.9f, 50), pan: 1f)]);
        var output = new float[2];

        mixer.Mix(output);

        // Left sums to 0.3 + 0.3; right would be 1.8 and is held at 1.
        Assert.Equal(0.6f, output[0], 1e-4f);
        Assert.Equal(1f, output[1]);
    }
}
