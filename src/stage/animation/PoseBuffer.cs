namespace Stage;

/// <summary>
/// The transforms a rig's clips animate, found once by path, and two poses sampled into them: the state being
/// left and the one being entered. Blending and writing the result allocates nothing; a layer in one state has
/// nothing to blend, and its pose is written without the blend's arc.
/// </summary>
internal sealed class PoseBuffer
{
    private readonly Dictionary<AnimationClip, int[]> _trackTargets = [];
    private readonly List<Transform> _targets = [];
    private Pose[] _from = [];
    private Pose[] _to = [];
    private bool _toSampled;

    // What the "from" pose holds: a clip sampled at a time. A pose held still (a clip that has ended and holds its
    // last keys, or a paused animator) is the same every frame, so it is not sampled again, only written.
    private AnimationClip? _fromClip;
    private int _fromVersion;
    private float _fromAt;
    private AnimationClip? _lastClip;
    private int[] _lastTargets = [];

    /// <summary>Finds the transform of every track of the clips under root; a path that finds none is left out.</summary>
    public void Bind(Transform root, IEnumerable<AnimationClip> clips)
    {
        _trackTargets.Clear();
        _targets.Clear();
        var byPath = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var clip in clips)
        {
            var targets = new int[clip.Tracks.Count];
            for (var i = 0; i < targets.Length; i++)
            {
                var path = clip.Tracks[i].Path;
                if (!byPath.TryGetValue(path, out var index))
                {
                    var transform = path.Length == 0 ? root : root.Find(path);
                    index = transform is null ? -1 : _targets.Count;
                    if (transform is not null)
                        _targets.Add(transform);
                    byPath[path] = index;
                }
                targets[i] = index;
            }
            _trackTargets[clip] = targets;
        }
        _from = new Pose[_targets.Count];
        _to = new Pose[_targets.Count];
        _toSampled = false;
        (_fromClip, _lastClip, _lastTargets) = (null, null, []);
    }

    /// <summary>
    /// A radius round the root, in its own units, that holds every bound bone and what hangs on it: twice the
    /// farthest bone, for the parts that reach past their bones, and half a unit more.
    /// </summary>
    public float Reach(Transform root)
    {
        var farthest = 0f;
        foreach (var target in _targets)
            farthest = Math.Max(farthest, root.InverseTransformPoint(target.Position).Magnitude);
        return (2f * farthest) + 0.5f;
    }

    /// <summary>Empties the "entering" pose; the "from" pose is emptied by the next sample that differs from it.</summary>
    public void Clear()
    {
        if (!_toSampled)
            return;
        Array.Clear(_to);
        _toSampled = false;
    }

    /// <summary>Samples a clip at a time in seconds (wrapped or held by its loop switch) into one of the poses.</summary>
    public void Sample(AnimationClip? clip, float time, bool into)
    {
        if (!into)
        {
            // Nothing sampled reads as nothing keyed: an unknown clip leaves the pose empty.
            if (clip is null || !TargetsOf(clip, out var known))
            {
                if (_fromClip is not null)
                    Array.Clear(_from);
                _fromClip = null;
                return;
            }
            var held = At(clip, time);
            if (ReferenceEquals(clip, _fromClip) && _fromVersion == clip.Version
                && BitConverter.SingleToInt32Bits(held) == BitConverter.SingleToInt32Bits(_fromAt))
                return;
            Array.Clear(_from);
            (_fromClip, _fromVersion, _fromAt) = (clip, clip.Version, held);
            Write(_from, clip, known, held);
            return;
        }
        if (clip is null || !TargetsOf(clip, out var targets))
            return;
        _toSampled = true;
        Write(_to, clip, targets, At(clip, time));
    }

    // Where in the clip a time falls: wrapped round a loop, else held at either end.
    private static float At(AnimationClip clip, float time)
    {
        var length = clip.Length;
        return clip.Loop ? Maths.Repeat(time, length) : Math.Clamp(time, 0f, length);
    }

    // The last clip asked for is kept at hand: a layer asks for the same one frame after frame.
    private bool TargetsOf(AnimationClip clip, out int[] targets)
    {
        if (ReferenceEquals(clip, _lastClip))
        {
            targets = _lastTargets;
            return true;
        }
        if (!_trackTargets.TryGetValue(clip, out targets!))
            return false;
        (_lastClip, _lastTargets) = (clip, targets);
        return true;
    }

    private static void Write(Pose[] pose, AnimationClip clip, int[] targets, float at)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target < 0)
                continue;
            var track = tracks[i];
            ref var slot = ref pose[target];
            if (track.HasPosition)
                (slot.Position, slot.HasPosition) = (track.SamplePosition(at), true);
            if (track.HasRotation)
                (slot.Rotation, slot.HasRotation) = (track.SampleRotation(at), true);
            if (track.HasScale)
                (slot.Scale, slot.HasScale) = (track.SampleScale(at), true);
        }
    }

    /// <summary>
    /// Writes the blend of the two poses (blend 0 is all "from") over the transforms by the layer's weight; a
    /// channel one pose lacks is taken from the transform as it stands.
    /// </summary>
    public void Apply(float blend, float weight)
    {
        if (!_toSampled && blend == 0f)
        {
            ApplyFrom(weight);
            return;
        }
        for (var i = 0; i < _targets.Count; i++)
        {
            ref var from = ref _from[i];
            ref var to = ref _to[i];
            var transform = _targets[i];
            if (from.HasPosition || to.HasPosition)
            {
                var current = transform.LocalPosition;
                var value = Vector3.LerpUnclamped(from.HasPosition ? from.Position : current,
                    to.HasPosition ? to.Position : current, blend);
                transform.LocalPosition = weight >= 1f ? value : Vector3.LerpUnclamped(current, value, weight);
            }
            if (from.HasRotation || to.HasRotation)
            {
                var current = transform.LocalRotation;
                var value = Quaternion.SlerpUnclamped(from.HasRotation ? from.Rotation : current,
                    to.HasRotation ? to.Rotation : current, blend);
                transform.LocalRotation = weight >= 1f ? value : Quaternion.SlerpUnclamped(current, value, weight);
            }
            if (from.HasScale || to.HasScale)
            {
                var current = transform.LocalScale;
                var value = Vector3.LerpUnclamped(from.HasScale ? from.Scale : current,
                    to.HasScale ? to.Scale : current, blend);
                transform.LocalScale = weight >= 1f ? value : Vector3.LerpUnclamped(current, value, weight);
            }
        }
    }

    /// <summary>
    /// The "from" pose alone, as <see cref="Apply"/> writes it at blend 0 with nothing sampled into "to", to the bit,
    /// but without the arc of the rotations' blend: at 0 its weights are exactly 1 and 0.
    /// </summary>
    private void ApplyFrom(float weight)
    {
        for (var i = 0; i < _targets.Count; i++)
        {
            ref var from = ref _from[i];
            var transform = _targets[i];
            if (from.HasPosition)
            {
                var current = transform.LocalPosition;
                var value = Vector3.LerpUnclamped(from.Position, current, 0f);
                transform.LocalPosition = weight >= 1f ? value : Vector3.LerpUnclamped(current, value, weight);
            }
            if (from.HasRotation)
            {
                var current = transform.LocalRotation;
                var value = SlerpAtStart(from.Rotation, current);
                transform.LocalRotation = weight >= 1f ? value : Quaternion.SlerpUnclamped(current, value, weight);
            }
            if (from.HasScale)
            {
                var current = transform.LocalScale;
                var value = Vector3.LerpUnclamped(from.Scale, current, 0f);
                transform.LocalScale = weight >= 1f ? value : Vector3.LerpUnclamped(current, value, weight);
            }
        }
    }

    /// <summary>
    /// <see cref="Quaternion.SlerpUnclamped"/> of a towards b at 0, to the bit: the same branch, and the arc's
    /// weights of 1 and 0 put in place of their sines, so that even the sign of a zero comes out the same.
    /// </summary>
    private static Quaternion SlerpAtStart(Quaternion a, Quaternion b)
    {
        var dot = Quaternion.Dot(a, b);
        if (dot < 0f)
        {
            b = new Quaternion(-b.X, -b.Y, -b.Z, -b.W);
            dot = -dot;
        }
        if (dot > 0.9995f)
            return Quaternion.LerpUnclamped(a, b, 0f);
        // A broken value gives the weights of no number, as the arc does.
        if (float.IsNaN(dot))
            return Quaternion.SlerpUnclamped(a, b, 0f);
        return Quaternion.Normalize(new Quaternion(a.X * 1f + b.X * 0f, a.Y * 1f + b.Y * 0f, a.Z * 1f + b.Z * 0f,
            a.W * 1f + b.W * 0f));
    }

    private struct Pose
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;
        public bool HasPosition;
        public bool HasRotation;
        public bool HasScale;
    }
}
