namespace Stage;

/// <summary>
/// The keys of one animated transform, found by its path from the animated object ("" is the object itself,
/// "Body/Head" a grandchild). Each of position, rotation and scale is keyed or left alone; between keys values
/// run in a straight line (rotations along the shorter arc).
/// </summary>
public sealed class ClipTrack(string path)
{
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector = Vector3.LerpUnclamped;
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> LerpRotation = Quaternion.SlerpUnclamped;

    private readonly List<(float Time, Vector3 Value)> _positions = [];
    private readonly List<(float Time, Quaternion Value)> _rotations = [];
    private readonly List<(float Time, Vector3 Value)> _scales = [];

    public string Path { get; } = path ?? "";

    public bool HasPosition => _positions.Count > 0;

    public bool HasRotation => _rotations.Count > 0;

    public bool HasScale => _scales.Count > 0;

    /// <summary>The time of the last key of any kind.</summary>
    public float LastKeyTime => MathF.Max(Last(_positions), MathF.Max(Last(_rotations), Last(_scales)));

    public void AddPosition(float time, Vector3 value) => Insert(_positions, time, value);

    public void AddRotation(float time, Quaternion value) => Insert(_rotations, time, Quaternion.Normalize(value));

    public void AddScale(float time, Vector3 value) => Insert(_scales, time, value);

    public Vector3 SamplePosition(float time) => Sample(_positions, time, LerpVector);

    public Quaternion SampleRotation(float time) => Sample(_rotations, time, LerpRotation);

    public Vector3 SampleScale(float time) => Sample(_scales, time, LerpVector);

    private static float Last<T>(List<(float Time, T Value)> keys) => keys.Count > 0 ? keys[^1].Time : 0f;

    private static void Insert<T>(List<(float Time, T Value)> keys, float time, T value)
    {
        var at = keys.Count;
        while (at > 0 && keys[at - 1].Time > time)
            at--;
        // A second key at the same moment replaces the first.
        if (at > 0 && keys[at - 1].Time == time)
            keys[at - 1] = (time, value);
        else
            keys.Insert(at, (time, value));
    }

    private static T Sample<T>(List<(float Time, T Value)> keys, float time, Func<T, T, float, T> lerp)
    {
        if (keys.Count == 1 || time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        int low = 0, high = keys.Count - 1;
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (keys[middle].Time <= time)
                low = middle;
            else
                high = middle;
        }
        var (t0, a) = keys[low];
        var (t1, b) = keys[high];
        return lerp(a, b, (time - t0) / (t1 - t0));
    }
}
