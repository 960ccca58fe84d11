namespace Vardelin.Content.Sounds;

/// <summary>
/// Lays enveloped segments (tones, filtered noise, instrument notes) into a mono buffer, then finishes it with an
/// optional room, a gentle high-pass and the level set. It notes where each segment starts and ends.
/// </summary>
internal sealed class EffectBuilder(double seconds, int seed)
{
    private readonly List<int> _boundaries = [];
    private float[] _samples = new float[Synth.Frames(seconds)];
    private Noise _noise = new(seed);

    /// <summary>A value in [low, high) from the effect's seed, for varying details between takes.</summary>
    public float Vary(float low, float high) => _noise.Range(low, high);

    /// <summary>A tone gliding exponentially from one frequency to another, with an optional vibrato.</summary>
    public void Tone(double at, double length, float from, float to, Wave wave, Envelope envelope, float level,
        float vibratoRate = 0f, float vibratoDepth = 0f) =>
        Tone(at, length, [from, to], wave, envelope, level, vibratoRate, vibratoDepth);

    /// <summary>A tone whose pitch passes through the given frequencies, evenly spaced in time.</summary>
    public void Tone(double at, double length, float[] contour, Wave wave, Envelope envelope, float level,
        float vibratoRate = 0f, float vibratoDepth = 0f)
    {
        var segment = Segment(at, length);
        var levels = EnvelopeLevels(segment.Length, envelope);
        var oscillator = new HarmonicWave(wave);
        var lfo = new Oscillator();
        var legs = contour.Length - 1;
        for (var i = 0; i < segment.Length; i++)
        {
            var position = i * legs / (float)segment.Length;
            var leg = Math.Min((int)position, legs - 1);
            var frequency = contour[leg] * MathF.Pow(contour[leg + 1] / contour[leg], position - leg);
            if (vibratoDepth > 0f)
                frequency *= 1f + (vibratoDepth * lfo.Sine(vibratoRate));
            segment[i] += oscillator.Next(frequency) * levels[i] * level;
        }
    }

    /// <summary>
    /// An animal's voice: a rich tone following the pitch contour, shaped by two resonances of the throat and mouth
    /// (the formants) that glide from one vowel to another.
    /// </summary>
    public void Voice(double at, double length, float[] contour, (float First, float Second) from,
        (float First, float Second) to, Envelope envelope, float level, float vibratoRate, float vibratoDepth)
    {
        var segment = Segment(at, length);
        var levels = EnvelopeLevels(segment.Length, envelope);
        var source = new HarmonicWave(Wave.Saw);
        var lfo = new Oscillator();
        var (first, second) = (new StateVariableFilter(from.First, 4f), new StateVariableFilter(from.Second, 5f));
        var legs = contour.Length - 1;
        for (var i = 0; i < segment.Length; i++)
        {
            var t = i / (float)segment.Length;
            if ((i & 15) == 0)
            {
                first.Tune(from.First * MathF.Pow(to.First / from.First, t), 4f);
                second.Tune(from.Second * MathF.Pow(to.Second / from.Second, t), 5f);
            }
            var position = t * legs;
            var leg = Math.Min((int)position, legs - 1);
            var frequency = contour[leg] * MathF.Pow(contour[leg + 1] / contour[leg], position - leg);
            frequency *= 1f + (vibratoDepth * lfo.Sine(vibratoRate));
            var excitation = source.Next(frequency);
            first.Process(excitation);
            second.Process(excitation);
            segment[i] += (first.Band + (0.5f * second.Band)) * levels[i] * level;
        }
    }

    /// <summary>
    /// Noise through a resonant filter whose centre glides exponentially from one frequency to another.
    /// </summary>
    public void Hiss(double at, double length, NoiseFilter kind, float from, float to, float resonance,
        Envelope envelope, float level, bool pink = false)
    {
        var segment = Segment(at, length);
        var levels = EnvelopeLevels(segment.Length, envelope);
        var filter = new StateVariableFilter(from, resonance);
        // A second stage doubles the slopes, so a band of noise stays a band instead of reaching the top.
        var second = new StateVariableFilter(from, 0.707f);
        for (var i = 0; i < segment.Length; i++)
        {
            if ((i & 15) == 0)
            {
                var cutoff = from * MathF.Pow(to / from, i / (float)segment.Length);
                filter.Tune(cutoff, resonance);
                second.Tune(cutoff, 0.707f);
            }
            filter.Process(pink ? _noise.Pink() : _noise.White());
            var value = kind switch
            {
                NoiseFilter.LowPass => filter.Low,
                NoiseFilter.BandPass => filter.Band,
                _ => filter.High,
            };
            second.Process(value);
            value = kind switch
            {
                NoiseFilter.LowPass => second.Low,
                NoiseFilter.BandPass => second.Band * 1.414f,
                _ => second.High,
            };
            segment[i] += value * levels[i] * level;
        }
    }

    /// <summary>A note of an instrument, held for the gate and left to ring out.</summary>
    public void Note(double at, Instrument instrument, float midiPitch, float gate, float velocity, float level = 1f)
    {
        var note = Segment(at, instrument.Frames(gate) / (double)Synth.SampleRate);
        var rendered = new float[note.Length];
        instrument.Render(rendered, Synth.MidiToHz(midiPitch), gate, velocity, (int)(_noise.Next() * int.MaxValue));
        for (var i = 0; i < note.Length; i++)
            note[i] += rendered[i] * level;
    }

    /// <summary>
    /// Finishes the effect: reverberates it when the room is above zero (the buffer grows to hold the tail), takes
    /// out rumble below 30 Hz, softens the top above the darkening frequency when one is given, and sets the peak.
    /// Returns the sound with its segment boundaries.
    /// </summary>
    public RenderedSound Finish(float peakDbfs, float room = 0f, float roomSize = 0.4f, float darken = 0f)
    {
        var samples = room > 0f ? Reverberate(room, roomSize) : _samples;
        var rumble = new OnePole(30f);
        var top = new StateVariableFilter(darken > 0f ? darken : Synth.SampleRate, 0.707f);
        for (var i = 0; i < samples.Length; i++)
        {
            var low = rumble.HighPass(samples[i]);
            top.Process(low);
            samples[i] = darken > 0f ? top.Low : low;
        }
        Levels.Normalize(samples, peakDbfs);
        SoftLimiter.Apply(samples);
        samples = TrimTail(samples);
        var length = samples.Length;
        int[] boundaries = [.. _boundaries.Select(frame => Math.Min(frame, length))];
        return new RenderedSound(new SoundBuffer(samples, 1), boundaries);
    }

    /// <summary>The frames of a segment; the buffer grows when a segment rings past its end.</summary>
    private Span<float> Segment(double at, double length)
    {
        var start = Synth.Frames(at);
        var end = start + Synth.Frames(length);
        if (end > _samples.Length)
            Array.Resize(ref _samples, end);
        _boundaries.Add(start);
        _boundaries.Add(end);
        return _samples.AsSpan(start, end - start);
    }

    /// <summary>The envelope of a segment: its release closes exactly at the segment's end.</summary>
    private static float[] EnvelopeLevels(int frames, Envelope envelope)
    {
        var levels = new float[frames];
        envelope.Render(levels, (frames / (float)Synth.SampleRate) - envelope.Release);
        return levels;
    }

    /// <summary>Cuts the sound once it has fallen below -80 dBFS for good, fading out over its last 10 ms.</summary>
    private static float[] TrimTail(float[] samples)
    {
        const float Floor = 1e-4f;
        var last = Array.FindLastIndex(samples, sample => MathF.Abs(sample) > Floor);
        var fade = Synth.Frames(0.01);
        var length = Math.Min(samples.Length, last + 1 + fade);
        var trimmed = samples[..length];
        for (var i = Math.Max(0, length - fade); i < length; i++)
            trimmed[i] *= (length - 1 - i) / (float)fade;
        return trimmed;
    }

    private float[] Reverberate(float wet, float size)
    {
        var reverb = new Reverb(size, 0.5f);
        var tail = Synth.Frames(Math.Min(reverb.TailSeconds, 1.5f));
        var length = _samples.Length + tail;
        var dry = new float[length];
        _samples.CopyTo(dry, 0);
        var send = new float[length];
        for (var i = 0; i < _samples.Length; i++)
            send[i] = _samples[i] * wet;
        var left = new float[length];
        var right = new float[length];
        reverb.Process(send, send, left, right);
        // The tail is cut where it has fallen far; a short fade makes the cut itself silent.
        var fade = Synth.Frames(0.05);
        for (var i = 0; i < length; i++)
        {
            var closing = Math.Min(1f, (length - 1 - i) / (float)fade);
            dry[i] += 0.5f * (left[i] + right[i]) * closing * closing;
        }
        return dry;
    }
}
