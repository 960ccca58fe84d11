namespace Vardelin.Content.Sounds;

/// <summary>A seeded source of white and pink noise and of the random choices made while composing.</summary>
public struct Noise
{
    private uint _state;
    private float _pink0, _pink1, _pink2;

    public Noise(int seed)
    {
        // Spread small seeds over the whole state; xorshift must never hold zero.
        _state = ((uint)seed * 2654435761u) ^ 0x9E3779B9u;
        if (_state == 0)
            _state = 1;
        _pink0 = _pink1 = _pink2 = 0f;
    }

    /// <summary>A uniform value in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / 16777216f);
    }

    public int Next(int count) => Math.Min((int)(Next() * count), count - 1);

    public float Range(float low, float high) => low + ((high - low) * Next());

    /// <summary>A uniform value in [-1, 1).</summary>
    public float White() => (2f * Next()) - 1f;

    /// <summary>Noise whose power falls by about 3 dB an octave, softer than white, like wind and rain.</summary>
    public float Pink()
    {
        var white = White();
        _pink0 = (0.99765f * _pink0) + (white * 0.0990460f);
        _pink1 = (0.96300f * _pink1) + (white * 0.2965164f);
        _pink2 = (0.57000f * _pink2) + (white * 1.0526913f);
        return (_pink0 + _pink1 + _pink2 + (white * 0.1848f)) * 0.25f;
    }
}
