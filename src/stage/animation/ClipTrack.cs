using System.Runtime.InteropServices;

namespace Stage;

/// <summary>
/// The keys of one animated transform, found by its path from the animated object ("" is the object itself,
/// "Body/Head" a grandchild). Each of position, rotation and scale is keyed or left alone; between keys values
/// run in a straight line (rotations along the shorter arc).
/// </summary>
public sealed class ClipTrack(string path)
{
    private readonly List<(float Time, Vector3 Value)> _positions = [];
    private readonly List<(float Time, Quaternion Value)> _rotations = [];
    private readonly List<(float Time, Vector3 Value)> _scales = [];
    private Arc[] _arcs = [];

    public string Path { get; } = path ?? "";

    /// <summary>The clip the track belongs to, told of every key added.</summary>
    internal AnimationClip? Owner { get; init; }

    public bool HasPosition => _positions.Count > 0;

    public bool HasRotation => _rotations.Count > 0;

    public bool HasScale => _scales.Count > 0;

    /// <summary>The time of the last key of any kind.</summary>
    public float LastKeyTime => MathF.Max(Last(_positions), MathF.Max(Last(_rotations), Last(_scales)));

    public void AddPosition(float time, Vector3 value) => Insert(_positions, time, value);

    public void AddRotation(float time, Quaternion value)
    {
        Insert(_rotations, time, Quaternion.Normalize(value));
        // Worked out as the keys are made, so that sampling a clip for the first time in a battle allocates nothing.
        _arcs = MakeArcs(CollectionsMarshal.AsSpan(_rotations));
    }

    public void AddScale(float time, Vector3 value) => Insert(_scales, time, value);

    public Vector3 SamplePosition(float time) => SampleVector(CollectionsMarshal.AsSpan(_positions), time);

    /// <summary>
    /// The rotation at a time, as <see cref="Quaternion.SlerpUnclamped"/> between the keys on either side gives it,
    /// to the bit; the arc between two keys is worked out when the keys are made, not at every sample.
    /// </summary>
    public Quaternion SampleRotation(float time)
    {
        var keys = CollectionsMarshal.AsSpan(_rotations);
        var low = Locate(keys, time, out var fraction);
        if (fraction <= 0f)
            return keys[low].Value;
        ref readonly var arc = ref _arcs[low];
        var a = keys[low].Value;
        var b = arc.To;
        if (arc.Straight)
            return Quaternion.LerpUnclamped(a, b, fraction);
        var wa = MathF.Sin((1f - fraction) * arc.Theta) / arc.Sin;
        var wb = MathF.Sin(fraction * arc.Theta) / arc.Sin;
        return Quaternion.Normalize(new Quaternion((a.X * wa) + (b.X * wb), (a.Y * wa) + (b.Y * wb),
            (a.Z * wa) + (b.Z * wb), (a.W * wa) + (b.W * wb)));
    }

    // What the arc's blend works out from the two keys alone, in the same steps.
    private static Arc[] MakeArcs(ReadOnlySpan<(float Time, Quaternion Value)> keys)
    {
        var arcs = new Arc[Math.Max(0, keys.Length - 1)];
        for (var i = 0; i < arcs.Length; i++)
        {
            var (a, b) = (keys[i].Value, keys[i + 1].Value);
            var dot = Quaternion.Dot(a, b);
            if (dot < 0f)
            {
                b = new Quaternion(-b.X, -b.Y, -b.Z, -b.W);
                dot = -dot;
            }
            var theta = MathF.Acos(dot);
            arcs[i] = new Arc(b, dot > 0.9995f, theta, MathF.Sin(theta));
        }
        return arcs;
    }

    /// <summary>From one rotation key to the next: the far key on the near side, and the arc's angle and sine.</summary>
    private readonly record struct Arc(Quaternion To, bool Straight, float Theta, float Sin);

    public Vector3 SampleScale(float time) => SampleVector(CollectionsMarshal.AsSpan(_scales), time);

    private static float Last<T>(List<(float Time, T Value)> keys) => keys.Count > 0 ? keys[^1].Time : 0f;

    private void Insert<T>(List<(float Time, T Value)> keys, float time, T value)
    {
        Owner?.KeysChanged();
        var at = keys.Count;
        while (at > 0 && keys[at - 1].Time > time)
            at--;
        // A second key at the same moment replaces the first.
        if (at > 0 && keys[at - 1].Time == time)
            keys[at - 1] = (time, value);
        else
            keys.Insert(at, (time, value));
    }

    private static Vector3 SampleVector(ReadOnlySpan<(float Time, Vector3 Value)> keys, float time)
    {
        var low = Locate(keys, time, out var fraction);
        return fraction > 0f ? Vector3.LerpUnclamped(keys[low].Value, keys[low + 1].Value, fraction) : keys[low].Value;
    }

    // The key at or before the time, and how far the time is towards the next one (0 when held on the key).
    // Called for every animated bone every frame, so it reads the keys in place and calls nothing.
    private static int Locate<T>(ReadOnlySpan<(float Time, T Value)> keys, float time, out float fraction)
    {
        fraction = 0f;
        if (keys.Length == 1 || time <= keys[0].Time)
            return 0;
        if (time >= keys[^1].Time)
            return keys.Length - 1;
        int low = 0, high = keys.Length - 1;
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (keys[middle].Time <= time)
                low = middle;
            else
                high = middle;
        }
        var t0 = keys[low].Time;
        fraction = (time - t0) / (keys[high].Time - t0);
        return low;
    }
}
