namespace Vardelin.Content.Sounds;

/// <summary>
/// A two-pole filter giving low-, band- and high-pass at once. It is the trapezoidal form, which stays stable and in
/// tune while its cutoff moves, even close to the top of the spectrum.
/// </summary>
public struct StateVariableFilter
{
    private float _a1, _a2, _a3, _damping;
    private float _state1, _state2;

    public StateVariableFilter(float cutoff, float resonance)
    {
        _state1 = _state2 = 0f;
        _a1 = _a2 = _a3 = _damping = 0f;
        Tune(cutoff, resonance);
    }

    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    /// <summary>Sets the cutoff in hertz and the resonance as Q, where 0.707 is flat.</summary>
    public void Tune(float cutoff, float resonance)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, Synth.SampleRate * 0.45f) / Synth.SampleRate);
        _damping = 1f / Math.Max(resonance, 0.1f);
        _a1 = 1f / (1f + (g * (g + _damping)));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Filters one sample; read the three outputs after.</summary>
    public void Process(float input)
    {
        var v3 = input - _state2;
        var v1 = (_a1 * _state1) + (_a2 * v3);
        var v2 = _state2 + (_a2 * _state1) + (_a3 * v3);
        _state1 = (2f * v1) - _state1;
        _state2 = (2f * v2) - _state2;
        Low = v2;
        Band = v1;
        High = input - (_damping * v1) - v2;
    }
}
