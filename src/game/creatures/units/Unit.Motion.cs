using Stage;

namespace Tovik.Vardelin;

// Motion: a forward speed that approaches a desired one, a heading turned towards at a fixed rate, a vertical
// speed under gravity, and one displacement step. Every change is told to the animator adapter.
public partial class Unit
{
    public const float GroundAcceleration = 20f;
    public const float GroundDeceleration = 25f;
    public const float StickingGravityProportion = 0.3f;
    public const float TurnRate = 500f;

    private float _desiredForwardSpeed;
    private float _forwardSpeed;
    // Unset until something steers the unit: till then it keeps the heading it was placed with (a spawn point's).
    private Quaternion? _targetRotation;
    private float _turnValue;
    private float _verticalSpeed;

    public float ForwardSpeed => _forwardSpeed;

    public float DesiredForwardSpeed => _desiredForwardSpeed;

    public float VerticalSpeed => _verticalSpeed;

    public Quaternion TargetRotation => _targetRotation ?? Transform.Rotation;

    public Vector3 TargetRotationVector => TargetRotation * Vector3.Forward;

    public bool IsGrounded { get; set; }

    public bool PreviouslyGrounded { get; set; } = true;

    public bool IsReadyToJump { get; set; }

    public void SetDesiredForwardSpeed(float desiredForwardSpeed, bool isInputing, bool onlyToAnimation)
    {
        _desiredForwardSpeed = desiredForwardSpeed;
        if (_forwardSpeed == desiredForwardSpeed)
            return;
        MoveForwardSpeed(isInputing);
        AnimatorAdapter?.ControllerSetMovement(_forwardSpeed, IsGrounded, _turnValue);
    }

    public void SetDesiredForwardSpeedAndRotation(float desiredForwardSpeed, Vector3 rotationDirection,
        bool isInputing, bool onlyToAnimation)
    {
        _desiredForwardSpeed = desiredForwardSpeed;
        var speedChanged = _forwardSpeed != desiredForwardSpeed;
        if (speedChanged)
            MoveForwardSpeed(isInputing);
        var rotationChanged = SetTargetRotation(rotationDirection);
        UpdateOrientation();
        if (speedChanged || rotationChanged)
            AnimatorAdapter?.ControllerSetMovement(_forwardSpeed, IsGrounded, _turnValue);
    }

    /// <summary>Turns the target towards the direction; false for a zero direction or no change.</summary>
    public bool SetTargetRotation(Vector3 forward)
    {
        if (AnimatorAdapter != null && AnimatorAdapter.IsStrictAxisTurn)
            forward = new Vector3(forward.X, 0f, forward.Z);
        if (forward.Normalized == Vector3.Zero)
            return false;
        var rotation = Quaternion.LookRotation(forward);
        if (rotation == TargetRotation)
            return false;
        _targetRotation = rotation;
        return true;
    }

    public void SetTargetRotation(Quaternion mTargetRotation) => _targetRotation = mTargetRotation;

    public void SetAndUpdateTargetRotation(Vector3 direction)
    {
        SetTargetRotation(direction);
        UpdateOrientation();
    }

    public void UpdateTurnSpeedAndOrientation() => UpdateOrientation();

    /// <summary>The turn value for the animator; turning runs at a fixed rate, so nothing is computed here.</summary>
    public void UpdateActualTurnSpeed()
    {
    }

    /// <summary>Turns towards the target rotation by at most the turn rate for one fixed step.</summary>
    public void UpdateOrientation()
    {
        _turnValue = TurnRate;
        var step = TurnRate * Time.FixedDeltaTime;
        if (_targetRotation is { } target)
            Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, target, step);
    }

    public void ResetForwardSpeedAndRotation()
    {
        _turnValue = 0f;
        _forwardSpeed = 0f;
        AnimatorAdapter?.ControllerSetMovement(0f, IsGrounded, 0f);
    }

    /// <summary>Stops the unit on the deciding client; the others see it through the synchronised transform.</summary>
    public void StopMovement()
    {
        if (!IsMine)
            return;
        AnimatorAdapter?.ControllerMovementStopped();
        _turnValue = 0f;
        _desiredForwardSpeed = 0f;
        _forwardSpeed = 0f;
    }

    public void SetVerticalSpeed(float value) => _verticalSpeed = value;

    /// <summary>Every jump starts at the jump speed; the coefficient changes nothing.</summary>
    public void Jump(float coef)
    {
        IsGrounded = false;
        IsReadyToJump = false;
        _verticalSpeed = jumpSpeed;
        AnimatorAdapter?.ControllerJump(_verticalSpeed);
    }

    public void CalculateVerticalMovement()
    {
        if (IsGrounded)
        {
            IsReadyToJump = true;
            _verticalSpeed = -StickingGravityProportion * gravity;
            return;
        }
        if (Maths.Approximately(_verticalSpeed, 0f))
            _verticalSpeed = 0f;
        _verticalSpeed -= gravity * Time.FixedDeltaTime;
        AnimatorAdapter?.ControllerContinueJump(_verticalSpeed);
    }

    /// <summary>Moves the unit by its forward and vertical speeds for one fixed step.</summary>
    public void ApplyMovement()
    {
        var step = Time.FixedDeltaTime;
        var displacement = Transform.Forward * (_forwardSpeed * step) + Vector3.Up * (_verticalSpeed * step);
        PreviouslyGrounded = IsGrounded;
        if (Controller != null)
        {
            Controller.Move(displacement);
            IsGrounded = Controller.IsGrounded;
            if (!PreviouslyGrounded && IsGrounded)
                AnimatorAdapter?.ControllerLand();
        }
        else
        {
            Transform.Position += displacement;
            IsGrounded = false;
        }
        AnimatorAdapter?.ControllerSetVerticalMovement(_verticalSpeed, IsGrounded);
    }

    private void MoveForwardSpeed(bool isInputing)
    {
        var rate = isInputing ? GroundAcceleration : GroundDeceleration;
        _forwardSpeed = Maths.MoveTowards(_forwardSpeed, _desiredForwardSpeed, rate * Time.DeltaTime);
    }
}
