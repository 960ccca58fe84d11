using System.Collections;
using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>
/// Collects the local player's input each frame: the on-screen stick, jump, touches and clicks that pick a target,
/// and the attack command. The player brain reads and consumes it in the next fixed step.
/// </summary>
public class PlayerInput : Behaviour
{
    public const float k_AttackInputDuration = 0.03f;

    [Authored] internal float _joystickSmoothFunc = 2;
    [Authored] internal float _clampYFrom = 0.1f;

    private Vector2 _moveInput;
    private Vector3 _touchPosition;
    private Joystick? _joystick;
    private WaitSeconds _attackInputWait = new(k_AttackInputDuration);
    private Routine? _attackWait;
    private bool _isMoveInputPressed;
    private bool _pressed;
    private Vector2 _pressPosition;

    /// <summary>How far, in pixels at 96 dpi, a press may travel before its release and still be a click.</summary>
    public const float ClickSlop = 8;

    /// <summary>The jump button is held.</summary>
    public bool m_Jump;

    /// <summary>An attack command is pending.</summary>
    public bool m_Attack;

    /// <summary>A touch or click was released and not yet looked at.</summary>
    public bool m_Touch;

    /// <summary>While set, <see cref="MoveInput"/> reads zero, so a held stick cannot replace a starting attack.</summary>
    public bool IsMoveInputBlocked { get; set; }

    public Joystick? Joystick => _joystick;

    public Vector2 MoveInput => IsMoveInputBlocked ? Vector2.Zero : _moveInput;

    public Vector3 ViewportTouchPosition => new(_touchPosition.X / Screen.Width, _touchPosition.Y / Screen.Height, 0);

    protected override void OnCreated() => _attackInputWait = new WaitSeconds(k_AttackInputDuration);

    public void SetJoystick(Joystick joystick)
    {
        _joystick = joystick;
        joystick.SceneObject.SetActive(true);
    }

    /// <summary>The attack button: the command stays visible to the fixed steps of the next 0.03 s.</summary>
    public void CommandAttack()
    {
        if (_isMoveInputPressed)
            IsMoveInputBlocked = true;
        StopRoutine(_attackWait);
        _attackWait = StartRoutine(AttackWait());
    }

    private IEnumerator AttackWait()
    {
        m_Attack = true;
        yield return _attackInputWait;
        m_Attack = false;
        _attackWait = null;
    }

    protected override void OnFrame()
    {
        if (_joystick != null)
            ReadJoystick(_joystick);
        var touches = Input.Touches;
        Vector3? released = null;
        if (touches.Length > 0 && touches[^1].Phase == TouchPhase.Began)
            (_pressed, _pressPosition) = (true, touches[^1].Position);
        else if (touches.Length > 0 && touches[^1].Phase == TouchPhase.Ended)
            released = new Vector3(touches[^1].Position.X, touches[^1].Position.Y, 0);
        m_Jump = Input.GetButton("Jump");
        if (Input.GetMouseButtonUp(0))
            released = Input.MousePosition;
        if (released is { } at)
            Release(at);
    }

    // A press let go where it began is a touch or a click, and picks what lies under it; one that travelled farther
    // was a drag that turned the view, and picks nothing. A press and its release in one frame is a click.
    private void Release(Vector3 at)
    {
        var travelled = new Vector2(at.X, at.Y) - _pressPosition;
        if (!_pressed || travelled.Magnitude < ClickSlop * Maths.Max(1, Screen.Dpi / 96))
        {
            _touchPosition = at;
            m_Touch = true;
        }
        _pressed = false;
    }

    private void ReadJoystick(Joystick joystick)
    {
        var h = joystick.Horizontal;
        var x = Maths.Pow(Vorn.MathUtil.ClampedAndNormalized(Maths.Abs(h), _clampYFrom, 1), _joystickSmoothFunc) *
                SignOrZero(h);
        _moveInput = new Vector2(x, joystick.Vertical);
        if (!joystick.IsTouching)
        {
            _isMoveInputPressed = false;
        }
        else if (!_isMoveInputPressed)
        {
            _isMoveInputPressed = true;
            IsMoveInputBlocked = false;
        }
    }

    private static float SignOrZero(float value) => value > 0 ? 1 : value < 0 ? -1 : 0;
}
