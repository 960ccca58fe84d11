/*
 * Holds each sound of the catalogue to limits on level, length, channels and clicks, and checks
 * that rendering is repeatable, names are unique and clips match their buffers. The main test runs
 * once per catalogue name, so a new entry is covered as soon as it is in All. Music and effects
 * follow different rules: music loops, is stereo and lasts at least a minute, while effects are
 * mono and stay under four seconds.
 */
using System.Globalization;
using Vardelin.Content.Sounds;

namespace Game.Tests.Sounds;

public sealed class SoundCatalogueTests
{
    public static TheoryData<string> Names => [.. SoundCatalogue.All.Select(entry => entry.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_stays_below_minus_one_dbfs_and_never_clicks(string name)
    {
        var entry = SoundCatalogue.Find(name)!;
        var (sound, boundaries) = entry.Render();

        Assert.Equal(Synth.SampleRate, sound.Frequency);
        Assert.True(sound.PeakDbfs < -1f, string.Create(CultureInfo.InvariantCulture,
            $"{name} peaks at {sound.PeakDbfs:G7} dBFS"));
        // The floor catches a sound that rendered to almost nothing, which would pass the peak and
        // click checks.
        Assert.True(sound.PeakDbfs > -30f, $"{name} is nearly silent");
        Assert.All(sound.Samples, sample => Assert.True(float.IsFinite(sample)));
        // Clicks are looked for with the boundaries the render reports, and with the loop seam too
        // when the entry loops.
        Assert.Equal(0, ClickDetector.CountAll(sound, boundaries, entry.Loops));
        if (entry.Kind == SoundKind.Music)
        {
            Assert.True(entry.Loops);
            Assert.Equal(2, sound.Channels);
            Assert.True(sound.Duration >= 60, string.Create(CultureInfo.InvariantCulture,
                $"{name} loops after {sound.Duration:G7} s"));
        }
        else
        {
            Assert.Equal(1, sound.Channels);
            Assert.True(sound.Duration < 4, string.Create(CultureInfo.InvariantCulture,
                $"{name} lasts {sound.Duration:G7} s"));
        }
    }

    [Fact]
    public void Sounds_render_the_same_every_time_and_takes_differ()
    {
        // The kept Buffer is compared with a fresh render, so a generator that carried state from
        // one render to the next would fail here.
        foreach (var entry in SoundCatalogue.All.Where(entry => entry.Kind == SoundKind.Effect))
            Assert.Equal(entry.Buffer.Samples, entry.Render().Buffer.Samples);
        Assert.Equal(SoundCatalogue.MusicForest.Render().Buffer.Samples, SoundCatalogue.MusicForest.Render().Buffer.Samples);

        var steps = SoundCatalogue.StepsSoft.Select(entry => entry.Buffer.Samples).ToList();
        // Arrays compare by reference by default, which would make two identical takes count as
        // different; the comparer looks at the samples.
        Assert.Equal(steps.Count, steps.Distinct(new SamplesComparer()).Count());
    }

    [Fact]
    public void Names_are_unique_and_found_by_name()
    {
        Assert.Equal(SoundCatalogue.All.Count, SoundCatalogue.All.Select(entry => entry.Name).Distinct().Count());
        Assert.Same(SoundCatalogue.UiClick, SoundCatalogue.Find("ui_click"));
        Assert.Null(SoundCatalogue.Find("no_such_sound"));
        Assert.Equal(5, SoundCatalogue.All.Count(entry => entry.Kind == SoundKind.Music));
    }

    [Fact]
    public void Clips_carry_the_samples_rate_and_channels_of_their_sound_and_music_is_kept_as_16_bit()
    {
        foreach (var entry in new[] { SoundCatalogue.UiClick, SoundCatalogue.MusicMeadow })
        {
            var clip = entry.CreateClip();
            var buffer = entry.Render().Buffer;
            var music = entry.Kind == SoundKind.Music;

            Assert.Equal(entry.Name, clip.Name);
            Assert.Equal((buffer.FrameCount, buffer.Channels, 44100, music), (clip.Samples, clip.Channels,
                clip.Frequency, clip.Is16Bit));
            var read = new float[buffer.Samples.Length];
            clip.GetData(read, 0);
            var error = read.Zip(buffer.Samples, (a, b) => MathF.Abs(a - b)).Max();
            // Rounding to 16 bits is off by at most half a step, 0.5 / 32767, and the extra 0.01
            // leaves room for float arithmetic. Effects must come back exactly.
            Assert.True(error <= (music ? 0.51f / 32767 : 0), string.Create(CultureInfo.InvariantCulture,
                $"{entry.Name} is off by {error:G7}"));
            // CreateClip builds a new clip on each call, while SharedClip keeps handing out one.
            Assert.NotSame(clip, entry.CreateClip());
            Assert.Same(entry.SharedClip, entry.SharedClip);
            Assert.NotSame(entry.SharedClip, clip);
        }
    }

    private sealed class SamplesComparer : IEqualityComparer<float[]>
    {
        public bool Equals(float[]? x, float[]? y) => x.AsSpan().SequenceEqual(y);

        /// <summary>
        /// Equal arrays have equal lengths, so the hash is valid; takes of the same length collide
        /// and are then told apart by Equals.
        /// </summary>
        public int GetHashCode(float[] obj) => obj.Length;
    }
}
