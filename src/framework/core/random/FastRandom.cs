using System;

namespace Vorn;

/// <summary>
/// A seeded xorshift128 generator whose whole state can travel in a payload, so that two peers holding the same
/// state draw the same numbers.
/// </summary>
public partial class FastRandom
{
    private const double REAL_UNIT_INT = 1.0 / (int.MaxValue + 1.0);
    private const double REAL_UNIT_UINT = 1.0 / (uint.MaxValue + 1.0);
    private const uint Y = 842502087;
    private const uint Z = 3579807591;
    private const uint W = 273326509;

    private uint x;
    private uint y;
    private uint z;
    private uint w;
    private int _randomGenerations;
    private uint bitBuffer;
    private uint bitMask = 1;

    public const int TypeID = 1;

    public int BufferIndex { get; set; }

    // Drawn from the engine's source, so a seeded engine gives seeded generators too.
    public FastRandom() : this(Stage.Random.Range(int.MinValue, int.MaxValue))
    {
    }

    public FastRandom(int seed) => Reinitialise(seed);

    /// <summary>Restarts the sequence from <paramref name="seed"/>; the bit buffer and the counter stay.</summary>
    public void Reinitialise(int seed)
    {
        x = (uint)seed;
        y = Y;
        z = Z;
        w = W;
    }

    /// <summary>The current first state word, which is the seed only until the first draw.</summary>
    public uint SeedX => x;

    /// <summary>A counter kept for the owner; no draw changes it.</summary>
    public int RandomGenerations
    {
        get => _randomGenerations;
        set => _randomGenerations = value;
    }

    private uint Step()
    {
        var t = x ^ (x << 11);
        x = y;
        y = z;
        z = w;
        w = w ^ (w >> 19) ^ t ^ (t >> 8);
        return w;
    }

    private double Frac() => (Step() & 0x7FFFFFFF) * REAL_UNIT_INT;

    /// <summary>A number in [0, 2^31 - 2].</summary>
    public int Next()
    {
        var result = Step() & 0x7FFFFFFF;
        while (result == 0x7FFFFFFF)
        {
            result = Step() & 0x7FFFFFFF;
        }
        return (int)result;
    }

    public int Next(int upperBound) => (int)(Frac() * upperBound);

    public int Next(int lowerBound, int upperBound)
    {
        var range = unchecked(upperBound - lowerBound);
        if (range >= 0)
        {
            return lowerBound + (int)(Frac() * range);
        }
        return lowerBound + (int)(Step() * REAL_UNIT_UINT * ((long)upperBound - lowerBound));
    }

    public int NextInt() => (int)(Step() & 0x7FFFFFFF);

    public uint NextUInt() => Step();

    public double NextDouble() => Frac();

    public float NextFloat() => (float)Frac();

    public float NextFloat(float max) => (float)Frac() * max;

    public float NextFloat(float min, float max) => (max - min) * (float)Frac() + min;

    public float NextFloatZeroCenter() => ((float)Frac() - 0.5f) * 2f;

    /// <summary>A fixed-point number in [0, 1).</summary>
    public FInt NextFixed() => new((int)(Frac() * FInt.OneRaw));

    public FInt NextScalar() => NextFixed();

    public FInt NextScalar(FInt max) => NextFixed() * max;

    public FInt NextScalar(FInt min, FInt max) => min + NextFixed() * (max - min);

    /// <summary>Hands out the 32 bits of one step one by one, from bit 31 down.</summary>
    public bool NextBool()
    {
        if (bitMask == 1)
        {
            bitBuffer = Step();
            bitMask = 0x80000000;
        }
        else
        {
            bitMask >>= 1;
        }
        return (bitBuffer & bitMask) == 0;
    }

    /// <summary>Fills the buffer four little-endian bytes per step.</summary>
    public void NextBytes(byte[] buffer)
    {
        var i = 0;
        while (i + 4 <= buffer.Length)
        {
            var word = Step();
            buffer[i++] = (byte)word;
            buffer[i++] = (byte)(word >> 8);
            buffer[i++] = (byte)(word >> 16);
            buffer[i++] = (byte)(word >> 24);
        }
        if (i < buffer.Length)
        {
            var word = Step();
            while (i < buffer.Length)
            {
                buffer[i++] = (byte)word;
                word >>= 8;
            }
        }
    }
}
