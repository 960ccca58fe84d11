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

    public string Path { get; } = path ?? "";

    /// <summary>The clip the track belongs to, told of every key added.</summary>
    internal AnimationClip? Owner { get; init; }

    public bool HasPosition => _positions.Count > 0;

    public bool HasRotation => _rotations.Count > 0;

    public bool HasScale => _scales.Count > 0;

    /// <summary>The time of the last key of any kind.</summary>
    public float LastKeyTime => MathF.Max(Last(_positions), MathF.Max(Last(_rotations), Last(_scales)));

    public void AddPosition(float time, Vector3 value) => Insert(_positions, time, value);

    public void AddRotation(float time, Quaternion value) => Insert(_rotations, time, Quaternion.Normalize(value));

    public void AddScale(float time, Vector3 value) => Insert(_scales, time, value);

    public Vector3 SamplePosition(float time) => SampleVector(CollectionsMarshal.AsSpan(_positions), time);

    public Quaternion SampleRotation(float time)
    {
        var keys = CollectionsMarshal.AsSpan(_rotations);
        var low = Locate(keys, time, out var fraction);
        return fraction > 0f ? Quaternion.SlerpUnclamped(keys[low].Value, keys[low + 1].Value, fraction) : keys[low].Value;
    }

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
