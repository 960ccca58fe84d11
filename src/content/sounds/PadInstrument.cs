namespace Vardelin.Content.Sounds;

/// <summary>
/// A soft chord pad: detuned band-limited saws through a low-pass filter that opens with the envelope and breathes
/// slowly, so a held chord keeps moving.
/// </summary>
public sealed class PadInstrument : Instrument
{
    public required Envelope Envelope { get; init; }

    /// <summary>Spread of the three saws, in cents.</summary>
    public float Spread { get; init; } = 8f;

    /// <summary>Filter cutoff as a multiple of the note's frequency when closed and when fully open.</summary>
    public float ClosedCutoff { get; init; } = 1.5f;

    public float OpenCutoff { get; init; } = 4f;

    /// <summary>Rate in hertz of the filter's slow breathing.</summary>
    public float Breathing { get; init; } = 0.15f;

    /// <summary>Level of a sine an octave down, which gives warmth without brightness.</summary>
    public float Sub { get; init; } = 0.3f;

    public override float Release => Envelope.Release;

    public override void Render(Span<float> output, float frequency, float gate, float velocity, int seed)
    {
        var noise = new Noise(seed);
        var envelope = ScratchA(output.Length);
        Envelope.Render(envelope, gate);
        Span<float> pitches =
        [
            frequency * MathF.Pow(2f, -Spread / 1200f), frequency, frequency * MathF.Pow(2f, Spread / 1200f),
        ];
        Span<Oscillator> saws = [new(noise.Next()), new(noise.Next()), new(noise.Next())];
        var sub = new Oscillator();
        var lfo = new Oscillator(noise.Next());
        var filter = new StateVariableFilter(frequency * ClosedCutoff, 0.8f);
        for (var i = 0; i < output.Length; i++)
        {
            var level = envelope[i];
            // Retuning is the costly part of the filter, and the cutoff moves slowly: once every 32 frames will do.
            if ((i & 31) == 0)
            {
                var breath = 0.5f + (0.5f * lfo.Sine(Breathing * 32f));
                var opening = level * (0.7f + (0.3f * breath));
                var cutoff = frequency * (ClosedCutoff + ((OpenCutoff - ClosedCutoff) * opening));
                filter.Tune(MathF.Min(cutoff, 12000f), 0.8f);
            }
            var sum = 0f;
            for (var s = 0; s < saws.Length; s++)
                sum += saws[s].Saw(pitches[s]);
            filter.Process(sum * 0.33f);
            output[i] += (filter.Low + (Sub * sub.Sine(frequency * 0.5f))) * level * velocity;
        }
    }
}
