using Stage;
using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>
/// The local player's battle camera: a free-look rig orbiting the player in normal play and a battle rig framing
/// the player and the enemy in battle mode.
/// </summary>
public partial class CameraController : Behaviour
{
    private const float BattleRigMaxSpeed = 300;
    private const float HorizontalLookFactor = 1.5f;
    private const float ReferenceTargetHeight = 0.55f;

    [Authored] internal Vector2 _cameraLookSensivity = new(1, 1);
    [Authored] internal float _damping = 3;
    [Authored] internal TargetGroup? _targetGroup;
    [Authored] internal float _smoothTimeBattleCamera = 0.05f;
    [Authored] internal FreeLookRig? _normalModeCamera;
    [Authored] internal FreeLookRig? _battleModeCamera;

    private Touch? _touch;
    private float _speedBattleCamera;
    private Vector2 _freeLookDelta;
    private int _freeLookFrame = -1;
    private Vector2 _steeredStick;
    private bool _isTouchFreeLookActive;
    private CameraStates _currentCameraState = CameraStates.NormalBehaviour;
    private PlayerBrain? _playerBrain;
    private TouchDirection _touchDirection;
    private (float Height, float Radius)[]? _normalRings;
    private (float Height, float Radius)[]? _battleRings;

    public FreeLookRig? NormalModeCamera => _normalModeCamera;

    public FreeLookRig? BattleModeCamera => _battleModeCamera;

    public Camera? Camera { get; private set; }

    public CameraStates State => _currentCameraState;

    public float Damping
    {
        get => _damping;
        set => _damping = value;
    }

    /// <summary>The rig that is live: the free-look rig while its priority is the higher.</summary>
    public FreeLookRig? Current =>
        _normalModeCamera != null && (_battleModeCamera == null ||
            _normalModeCamera.Priority > _battleModeCamera.Priority)
            ? _normalModeCamera
            : _battleModeCamera;

    /// <summary>The engine camera's forward.</summary>
    public Vector3 CameraForward => Camera != null ? Camera.Transform.Forward : Transform.Forward;

    /// <summary>
    /// The view direction that the stick moves relative to: the camera's forward, less what the free-look rig has
    /// turned on its own since the stick last changed or the player last turned the view. A held direction so
    /// keeps its way over the ground while the view comes round behind the animal; without that, holding a
    /// sideways key would turn the animal as fast as the view follows it, round and round.
    /// </summary>
    public Vector3 MoveForward(Vector2 stick)
    {
        var rig = _normalModeCamera;
        if (rig == null)
            return CameraForward;
        if (_isTouchFreeLookActive || (stick - _steeredStick).SqrMagnitude > 1e-4f)
        {
            rig.RecenteredBy = 0;
            _steeredStick = stick;
        }
        return Quaternion.Euler(0, -rig.RecenteredBy, 0) * CameraForward;
    }

    public bool IsTouchFreeLookActive
    {
        get => _isTouchFreeLookActive;
        set
        {
            _isTouchFreeLookActive = value;
            if (_normalModeCamera != null)
                _normalModeCamera.HoldRecentering = value;
            if (value)
                return;
            _touch = null;
            if (_normalModeCamera != null)
            {
                _normalModeCamera.XAxis.InputAxisValue = 0;
                _normalModeCamera.YAxis.InputAxisValue = 0;
            }
            _touchDirection = TouchDirection.None;
        }
    }

    protected override void OnCreated()
    {
        CameraRigs.InputAxis = GetInputAxis;
        Camera = GetComponentInChildren<Camera>(true);
        if (_normalModeCamera != null)
            _normalModeCamera.Priority = 1;
        SwitchCameras();
    }

    protected override void OnDestroyed()
    {
        if (CameraRigs.InputAxis == GetInputAxis)
            CameraRigs.InputAxis = null;
    }

    public void SetTouchDirection(TouchDirection direction) => _touchDirection = direction;

    /// <summary>One frame of a free-look touch: the drag since the last frame becomes this frame's look input.</summary>
    public void SetFreelookTouch(Touch touch)
    {
        _freeLookDelta = _touch is { } previous
            ? Vector2.Scale(
                InputUtil.ScreenToViewPosition(touch.Position) - InputUtil.ScreenToViewPosition(previous.Position),
                _cameraLookSensivity)
            : Vector2.Zero;
        _freeLookFrame = Time.FrameCount;
        _touch = touch;
    }

    /// <summary>Applies the damping to every orbit of the free-look rig.</summary>
    public void SetDamping(float value)
    {
        if (_normalModeCamera == null)
            return;
        foreach (var orbit in _normalModeCamera.Orbits)
        {
            orbit.XDamping = value;
            orbit.YDamping = value;
            orbit.ZDamping = value;
        }
    }

    // A drag's movement belongs to the frame it was handed in: a finger held still hands in nothing, and the view
    // must not go on turning by the last movement it saw.
    private float GetInputAxis(string axis)
    {
        if (!_isTouchFreeLookActive || _freeLookFrame != Time.FrameCount)
            return 0;
        return axis == "CameraX" ? _freeLookDelta.X : _freeLookDelta.Y;
    }
}
