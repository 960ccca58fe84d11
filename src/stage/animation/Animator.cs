namespace Stage;

/// <summary>
/// Runs a controller on the rig under its object: each frame, after routines and tweens, it moves the layers'
/// states on by the clock, takes the transitions that are due, raises clip events and state behaviours, and
/// writes the sampled pose into the transforms. It needs no window.
/// </summary>
public sealed partial class Animator : Behaviour, ILiveMember
{
    private readonly PoseBuffer _pose = new();
    private AnimatorController? _controller;
    private AnimatorController? _bound;

    [Authored]
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value)
                return;
            _controller = value;
            _bound = null;
            if (IsActiveAndEnabled)
                Rebind();
        }
    }

    /// <summary>Multiplies the speed of every state; 0 holds the pose.</summary>
    [Authored]
    public float Speed { get; set; } = 1f;

    [Authored]
    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>
    /// Keeps the states and parameters when the animator is switched off and on again; by default it starts over
    /// in the default states, as a pooled effect taken out again expects.
    /// </summary>
    [Authored]
    public bool KeepStateOnDisable { get; set; }

    /// <summary>
    /// While no camera can see the rig, the states, transitions, events and behaviours go on by the clock but the
    /// bones are not posed; the first frame a camera may see it again poses them where the clock has got to. A rig
    /// is posed always while there is no camera at all.
    /// </summary>
    [Authored]
    public bool CullWhenUnseen
    {
        get => _cullWhenUnseen;
        set
        {
            _cullWhenUnseen = value;
            if (value && _bound is not null)
                ClaimRenderers();
        }
    }

    private bool _cullWhenUnseen;

    // How far the rig's bones reached from its root when bound, in the root's own units, with room for the parts
    // hung on them: what a camera must not see for the pose to be left alone.
    private float _reach;

    /// <summary>The last frame no camera could see the rig, so its bones were not posed.</summary>
    internal bool Unposed { get; private set; }

    int ILiveMember.LiveSlot { get; set; } = -1;

    /// <summary>Whether a controller is bound and running.</summary>
    public bool IsInitialized => _bound is not null;

    /// <summary>The hash by which parameters and states may be named instead of by text; the same every run.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over the UTF-16 code units: stable across runs and machines, unlike string.GetHashCode.
        var hash = 2166136261u;
        foreach (var c in name ?? "")
        {
            hash = (hash ^ (c & 0xFFu)) * 16777619u;
            hash = (hash ^ (uint)(c >> 8)) * 16777619u;
        }
        return (int)hash;
    }

    /// <summary>
    /// Finds the rig's transforms again and starts every layer in its default state with the parameters at their
    /// defaults; needed after the rig's hierarchy has changed.
    /// </summary>
    public void Rebind()
    {
        _bound = _controller;
        BindParameters();
        BindLayers();
        _pose.Bind(Transform, _controller?.AnimationClips ?? []);
        _reach = _pose.Reach(Transform);
        if (CullWhenUnseen)
            ClaimRenderers();
    }

    // The renderers on the rig learn whose it is, so that the fader can pass them over while it is unseen.
    private void ClaimRenderers()
    {
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.Rig = this;
    }

    /// <summary>Moves the animator on by seconds of its own at once, as the frame does.</summary>
    public void Update(float deltaTime)
    {
        if (_controller is null)
            return;
        if (_bound != _controller)
            Rebind();
        var dt = deltaTime * Speed;
        for (var layer = 0; layer < _layers.Length; layer++)
            StepLayer(layer, dt);
        Unposed = CullWhenUnseen && !MayBeSeen();
        if (Unposed)
            return;
        for (var layer = 0; layer < _layers.Length; layer++)
        {
            var run = _layers[layer];
            if (run.Current is null || (layer > 0 && run.Weight <= 0f))
                continue;
            _pose.Clear();
            _pose.Sample(run.Current.Clip, run.Time, into: false);
            var blend = 0f;
            if (run.Next is { } next)
            {
                _pose.Sample(next.Clip, run.NextTime, into: true);
                blend = run.Duration > 0f ? Maths.Clamp01(run.Elapsed / run.Duration) : 1f;
            }
            _pose.Apply(blend, layer == 0 ? 1f : run.Weight);
        }
    }

    private bool MayBeSeen()
    {
        var cameras = Camera.AllCameras;
        if (cameras.Length == 0)
            return true;
        var transform = Transform;
        var scale = transform.LossyScale;
        var radius = _reach * Math.Max(Math.Abs(scale.X), Math.Max(Math.Abs(scale.Y), Math.Abs(scale.Z)));
        var center = transform.Position;
        foreach (var camera in cameras)
        {
            if (camera.MaySee(center, radius))
                return true;
        }
        return false;
    }

    protected override void OnEnabled()
    {
        Animators.Add(this);
        if (_bound != _controller)
            Rebind();
        else if (!KeepStateOnDisable)
            StartOver();
    }

    protected override void OnDisabled()
    {
        Animators.Remove(this);
        Unposed = false;
    }
}
