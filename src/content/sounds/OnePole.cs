namespace Vardelin.Content.Sounds;

/// <summary>
/// The gentlest filter: 6 dB an octave. Low-pass for warmth, high-pass for removing rumble and offset.
/// </summary>
public struct OnePole
{
    private float _coefficient;
    private float _state;

    public OnePole(float cutoff)
    {
        _coefficient = 0f;
        _state = 0f;
        SetCutoff(cutoff);
    }

    public void SetCutoff(float cutoff)
    {
        var clamped = Math.Clamp(cutoff, 1f, Synth.SampleRate * 0.45f);
        _coefficient = 1f - MathF.Exp(-2f * MathF.PI * clamped / Synth.SampleRate);
    }

    public float LowPass(float input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
