/*
 * Keeps the generator's four words as a value that can be copied, compared and put back. FromSeed
 * fills them from one integer and Next steps them in place, so Next must run on the stored field:
 * stepping a copy leaves the sequence where it was. All-zero words would give zero for ever.
 */
namespace Stage;

public static partial class Random
{
    /// <summary>The four words of the generator; never all zero.</summary>
    public struct State : IEquatable<State>
    {
        public uint S0;
        public uint S1;
        public uint S2;
        public uint S3;

        internal readonly bool IsZero => (S0 | S1 | S2 | S3) == 0;

        internal static State FromSeed(int seed)
        {
            // Spread the seed over the four words so that neighbouring seeds start far apart.
            var x = (uint)seed;
            var state = new State { S0 = Mix(ref x), S1 = Mix(ref x), S2 = Mix(ref x), S3 = Mix(ref x) };
            if (state.IsZero) state.S0 = 1;
            return state;
        }

        internal uint Next()
        {
            // The oldest word is used before the shift drops it; the new word enters at S3.
            var t = S0 ^ (S0 << 11);
            S0 = S1;
            S1 = S2;
            S2 = S3;
            S3 = S3 ^ (S3 >> 19) ^ t ^ (t >> 8);
            return S3;
        }

        /// <summary>
        /// Moves x on by reference, so four calls in a row give four different words.
        /// </summary>
        private static uint Mix(ref uint x)
        {
            x += 0x9E3779B9u;
            var z = x;
            z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
            z = (z ^ (z >> 13)) * 0xC2B2AE35u;
            return z ^ (z >> 16);
        }

        public readonly bool Equals(State other) =>
            S0 == other.S0 && S1 == other.S1 && S2 == other.S2 && S3 == other.S3;

        public override readonly bool Equals(object? obj) => obj is State other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(S0, S1, S2, S3);
        public static bool operator ==(State a, State b) => a.Equals(b);
        public static bool operator !=(State a, State b) => !a.Equals(b);
    }
}
