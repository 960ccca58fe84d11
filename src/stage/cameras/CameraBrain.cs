namespace Stage;

/// <summary>
/// Sits beside a <see cref="Camera"/> and hands it to the live rig: the enabled <see cref="FreeLookRig"/> of highest
/// priority (on a tie, the one switched on last). When that changes, the camera blends from where it was to the
/// new rig over <see cref="BlendTime"/>, eased at both ends, and it stays above the ground throughout.
/// </summary>
public sealed class CameraBrain : Behaviour, ILiveMember
{
    private CameraState _from;
    private FreeLookRig? _outgoing;
    private float _blendElapsed;
    private bool _hasOutput;

    /// <summary>Seconds of the blend between rigs; 0 cuts.</summary>
    [Authored]
    public float BlendTime { get; set; } = 1f;

    /// <summary>The least height the camera keeps above the ground, in metres.</summary>
    [Authored]
    public float GroundClearance { get; set; } = 0.3f;

    public FreeLookRig? ActiveRig { get; private set; }

    public bool IsBlending => IsBlendRunning;

    /// <summary>What the brain last gave its camera.</summary>
    public CameraState Output { get; private set; }

    int ILiveMember.LiveSlot { get; set; } = -1;

    private bool IsBlendRunning { get; set; }

    internal static bool IsLiveAnywhere(FreeLookRig rig)
    {
        var brains = CameraRigs.Brains.Span;
        for (var i = 0; i < brains.Length; i++)
        {
            if (brains[i].ActiveRig == rig || (brains[i].IsBlendRunning && brains[i]._outgoing == rig))
                return true;
        }
        return false;
    }

    internal void UpdateBrain(float dt)
    {
        var best = Best();
        if (best != ActiveRig)
        {
            // A blend starts from the camera as it stands, which may itself be part way through a blend.
            _outgoing = IsBlendRunning ? null : ActiveRig;
            _from = Output;
            IsBlendRunning = _hasOutput && best is not null && BlendTime > 0f;
            _blendElapsed = 0f;
            ActiveRig = best;
        }
        if (ActiveRig is null)
            return;
        var state = ActiveRig.State;
        if (IsBlendRunning)
        {
            _blendElapsed += dt;
            var from = _outgoing is { IsActiveAndEnabled: true } outgoing ? outgoing.State : _from;
            var t = Maths.SmoothStep(0f, 1f, Maths.Clamp01(_blendElapsed / BlendTime));
            state = CameraState.Lerp(from, state, t);
            if (_blendElapsed >= BlendTime)
            {
                IsBlendRunning = false;
                _outgoing = null;
            }
        }
        state = state with { Position = CameraGround.Above(state.Position, GroundClearance) };
        Output = state;
        _hasOutput = true;
        Transform.SetPositionAndRotation(state.Position, state.Rotation);
        if (GetComponent<Camera>() is { } camera)
            camera.FieldOfView = state.FieldOfView;
    }

    private static FreeLookRig? Best()
    {
        FreeLookRig? best = null;
        var rigs = CameraRigs.Rigs.Span;
        for (var i = 0; i < rigs.Length; i++)
        {
            var rig = rigs[i];
            if (best is null || rig.Priority > best.Priority
                || (rig.Priority == best.Priority && rig.Activation > best.Activation))
                best = rig;
        }
        return best;
    }

    protected override void OnEnabled() => CameraRigs.Add(this);

    protected override void OnDisabled()
    {
        CameraRigs.Remove(this);
        ActiveRig = null;
        _outgoing = null;
        IsBlendRunning = false;
        _hasOutput = false;
    }
}
