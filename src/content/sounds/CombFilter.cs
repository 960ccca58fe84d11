namespace Vardelin.Content.Sounds;

/// <summary>A feedback delay whose echoes lose their highs as they repeat, the body of the reverb.</summary>
internal sealed class CombFilter(int delay)
{
    private readonly float[] _line = new float[delay];
    private int _index;
    private float _damped;

    public float Process(float input, float feedback, float damping)
    {
        var output = _line[_index];
        _damped = (output * (1f - damping)) + (_damped * damping);
        _line[_index] = input + (_damped * feedback);
        if (++_index == _line.Length)
            _index = 0;
        return output;
    }
}
