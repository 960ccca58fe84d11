namespace Stage;

/// <summary>A small generator of a system's own, so its particles do not disturb the engine's random sequence.</summary>
internal struct ParticleRandom(int seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : (uint)seed;

    /// <summary>A number from 0 to 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / (float)(1 << 24);
    }

    /// <summary>A point inside the unit sphere.</summary>
    public Vector3 InsideSphere()
    {
        while (true)
        {
            var point = new Vector3((Next() * 2f) - 1f, (Next() * 2f) - 1f, (Next() * 2f) - 1f);
            if (point.SqrMagnitude <= 1f)
                return point;
        }
    }
}
