/*
 * Tests the building blocks of the synthesiser one by one: envelopes, oscillators, noise, limiter,
 * filter, instruments and the click detector. Most tests render a short stretch of samples and
 * measure it, and those about pitch or harmonics go through Spectrum, usually as a level relative
 * to the fundamental. The tolerances come from the theory of each wave or filter, so a changed
 * bound means a changed sound.
 */
using System.Globalization;
using Vardelin.Content.Sounds;

namespace Game.Tests.Sounds;

public sealed class SynthesisTests
{
    public static TheoryData<Envelope, float> Envelopes => new()
    {
        { new Envelope(0.01f, 0.2f, 0.6f, 0.3f), 0.5f },
        { Envelope.Percussive(0.002f, 0.1f, 0.05f), 0.02f },
        // A gate shorter than the attack: the release must start from wherever the rise had got to.
        { new Envelope(0.5f, 1f, 0.8f, 0.2f), 0.1f },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void Envelopes_rise_from_silence_and_fall_back_to_it_without_a_step(Envelope envelope, float gate)
    {
        // The 100 frames past the envelope's end show that Render leaves silence there.
        var levels = new float[Synth.Frames(envelope.Length(gate)) + 100];
        envelope.Render(levels, gate);

        Assert.Equal(0f, levels[0]);
        Assert.All(levels[^100..], level => Assert.Equal(0f, level));
        var steepest = levels.Zip(levels.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        // The shorter ramp, in frames, sets the largest step allowed. A straight 0.01 s ramp lasts
        // 441 frames and moves 1/441 per sample; the factor of two leaves room for curved ramps.
        var fastest = Math.Min(envelope.Attack, envelope.Release) * Synth.SampleRate;
        Assert.True(steepest < 2f / fastest, string.Create(CultureInfo.InvariantCulture,
            $"the envelope steps by {steepest}"));
        // Level computes one moment and Render fills a whole array, so the two must agree, here to
        // two decimals at every 97th sample.
        for (var i = 0; i < levels.Length; i += 97)
            Assert.Equal(envelope.Level(i / (float)Synth.SampleRate, gate), levels[i], 2);
    }

    [Fact]
    public void Band_limited_waves_keep_their_harmonics_and_fold_none_back()
    {
        // A 5 kHz saw has harmonics at 35 and 40 kHz that a naive wave folds back to 9.1 and 4.1 kHz.
        var saw = new Oscillator();
        var sawSamples = new float[8192];
        for (var i = 0; i < sawSamples.Length; i++)
            sawSamples[i] = saw.Saw(5000f);
        // A saw's second harmonic has half the amplitude of its fundamental, about -6 dB.
        Assert.InRange(Relative(sawSamples, 5000, 10000), -8, -4);
        // Folded back in full, the seventh and eighth harmonics would sit near -17 and -18 dB, so
        // -30 tells a band-limited saw from a naive one.
        Assert.True(Relative(sawSamples, 5000, 9100) < -30);
        Assert.True(Relative(sawSamples, 5000, 4100) < -30);

        // Summed harmonics leave nothing at all where a 3 kHz square's 9th and 11th harmonics would fold.
        foreach (var wave in new[] { Wave.Square, Wave.Triangle, Wave.Saw })
        {
            var summed = new HarmonicWave(wave);
            var samples = new float[8192];
            for (var i = 0; i < samples.Length; i++)
                samples[i] = summed.Next(3000f);
            // The third harmonic: a ninth of the fundamental in a triangle, a third in the others.
            var third = wave == Wave.Triangle ? -19.1 : -9.5;
            // A third of the fundamental is -9.5 dB and a ninth is -19.1 dB.
            Assert.InRange(Relative(samples, 3000, 9000), third - 1.5, third + 1.5);
            Assert.True(Relative(samples, 3000, 17100) < -80, $"{wave} folds back");
            Assert.True(Relative(samples, 3000, 11100) < -80, $"{wave} folds back");
        }
    }

    /// <summary>
    /// Dividing by the fundamental cancels the overall level of the wave, so differently scaled
    /// waves can share the same bounds.
    /// </summary>
    private static double Relative(float[] samples, double fundamental, double frequency) =>
        Spectrum.Decibels(Spectrum.Amplitude(samples, frequency) / Spectrum.Amplitude(samples, fundamental));

    [Fact]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds()
    {
        // Separate generators with the same seed show that the sequence depends on the seed and
        // not on shared state.
        Noise a = new(7), b = new(7), c = new(8);
        var first = Enumerable.Range(0, 64).Select(_ => a.White()).ToArray();

        Assert.Equal(first, Enumerable.Range(0, 64).Select(_ => b.White()));
        Assert.NotEqual(first, Enumerable.Range(0, 64).Select(_ => c.White()));
        Assert.All(first, value => Assert.InRange(value, -1f, 1f));
    }

    [Fact]
    public void The_limiter_leaves_quiet_samples_alone_and_keeps_loud_ones_under_the_ceiling_in_order()
    {
        // The knee at -6 dB is a gain of about 0.501, so the first two samples lie below it and
        // must come through unchanged.
        float[] samples = [0.1f, -0.4f, 0.6f, 0.9f, 1.5f, -8f, 40f];
        SoftLimiter.Apply(samples, ceilingDbfs: -1.2f, kneeDbfs: -6f);

        Assert.Equal([0.1f, -0.4f], samples[..2]);
        var ceiling = Synth.DbToGain(-1.2f);
        Assert.All(samples, sample => Assert.True(MathF.Abs(sample) <= ceiling));
        // Strict order rules out plain clipping, which would make 1.5 and 40 equal at the ceiling.
        Assert.True(samples[2] < samples[3] && samples[3] < samples[4] && samples[4] < samples[6]);
        Assert.True(samples[5] < 0f);
    }

    [Fact]
    public void The_state_variable_filter_passes_its_band_and_stops_the_rest()
    {
        // Feeds a sine through a fresh low-pass at 1000 Hz and returns the amplitude that comes
        // out.
        static double Gain(float frequency)
        {
            var filter = new StateVariableFilter(1000f, 0.707f);
            var tone = new Oscillator();
            var output = new float[8192];
            for (var i = 0; i < output.Length; i++)
            {
                filter.Process(tone.Sine(frequency));
                output[i] = filter.Low;
            }
            // The first 4096 samples are skipped so that the filter's start-up transient does not
            // count.
            return Spectrum.Amplitude(output.AsSpan(4096), frequency);
        }

        Assert.InRange(Gain(100f), 0.95, 1.05);
        // With a Q of 0.707 the gain at the cutoff is 0.707, about -3 dB. Two poles then fall by
        // 40 dB per decade, hence the bound of -36 at 10 kHz.
        Assert.InRange(Spectrum.Decibels(Gain(1000f)), -4, -2);
        Assert.True(Spectrum.Decibels(Gain(10000f)) < -36);
    }

    [Fact]
    public void Instrument_notes_start_and_end_in_silence_and_sit_at_their_pitch()
    {
        // Reflection takes in each public field of Instruments, so a new instrument is tested
        // without being listed here. A field of another type would fail the cast.
        var instruments = typeof(Instruments).GetFields().ToDictionary(field => field.Name,
            field => (Instrument)field.GetValue(null)!);
        // Guards against the reflection finding too little, which would let the loop pass without
        // testing anything.
        Assert.True(instruments.Count >= 10);
        foreach (var (name, instrument) in instruments)
        {
            var note = new float[instrument.Frames(0.6f)];
            instrument.Render(note, 440f, 0.6f, 0.8f, seed: 3);

            Assert.True(MathF.Abs(note[0]) < 1e-3f && MathF.Abs(note[^1]) < 1e-3f, $"{name} starts or ends aloud");
            // Of the pitches a near miss would give, the note itself must be the strongest.
            var body = note[Synth.Frames(0.1)..(Synth.Frames(0.1) + 4096)];
            // The candidates include the semitone above (466), the fifth (660) and the octave
            // (880). The stretch starts 0.1 s in, past the onset.
            var strongest = new[] { 330.0, 440, 466, 550, 660, 880 }.MaxBy(hertz => Spectrum.Amplitude(body, hertz));
            Assert.True(strongest == 440, string.Create(CultureInfo.InvariantCulture,
                $"{name} sounds at {strongest} Hz"));
        }
    }

    [Fact]
    public void The_detector_finds_steps_but_not_smooth_sound()
    {
        var sine = new Oscillator();
        // 4410 samples hold exactly 44 cycles of 440 Hz, so the sine loops whole; the 4300 samples
        // used below hold about 42.9 and do not.
        var samples = Enumerable.Range(0, 4410).Select(_ => 0.5f * sine.Sine(440f)).ToArray();
        var smooth = new float[samples.Length];
        var envelope = Envelope.Percussive(0.005f, 0.05f, 0.02f);
        envelope.Render(smooth, 0.08f);
        for (var i = 0; i < smooth.Length; i++)
            smooth[i] *= samples[i];
        // A copy, so that the step goes into one version only and smooth stays a clean reference.
        var stepped = (float[])smooth.Clone();
        // One sample is displaced at 2000, which is also one of the boundaries passed to the
        // detector.
        stepped[2000] += 0.05f;

        Assert.Equal(0, ClickDetector.CountAll(new SoundBuffer(smooth, 1), [1000, 2000], loops: false));
        Assert.Equal(1, ClickDetector.CountAll(new SoundBuffer(stepped, 1), [1000, 2000], loops: false));
        // A bare sine cut off mid-cycle clicks as it starts or stops, and as a loop that does not come round whole.
        Assert.Equal(1, ClickDetector.CountAll(new SoundBuffer(samples, 1), [], loops: false));
        Assert.Equal(1, ClickDetector.CountAll(new SoundBuffer(samples[..4300], 1), [], loops: true));
        Assert.Equal(0, ClickDetector.CountAll(new SoundBuffer(samples, 1), [], loops: true));
    }
}
