namespace Vardelin.Content.Sounds;

/// <summary>A delay that passes every frequency alike but smears echoes in time, turning repeats into a wash.</summary>
internal sealed class AllPassFilter(int delay)
{
    private const float Feedback = 0.5f;
    private readonly float[] _line = new float[delay];
    private int _index;

    public float Process(float input)
    {
        var delayed = _line[_index];
        _line[_index] = input + (delayed * Feedback);
        if (++_index == _line.Length)
            _index = 0;
        return delayed - input;
    }
}
