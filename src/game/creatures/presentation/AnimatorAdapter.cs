using Stage;

namespace Tovik.Vardelin;

/// <summary>
/// Between a unit and its animator: the unit, its drivers and its health tell it what happens in game terms, and
/// it turns that into animator parameters, animation speed and attack sounds.
/// </summary>
public abstract partial class AnimatorAdapter : Behaviour
{
    protected static readonly int AnimationSpeedHash = Stage.Animator.StringToHash("AnimationSpeed");
    protected static readonly int VelocityHash = Stage.Animator.StringToHash("Velocity");
    protected static readonly int MovingHash = Stage.Animator.StringToHash("Moving");

    /// <summary>Whether the unit turns about the vertical axis only.</summary>
    [Authored]
    internal bool _isStrictYAxisTurn = true;

    protected bool _isAdjustedAnimationSpeed;
    protected MeshRenderer[] m_Renderers = [];
    protected float _animationSpeed = 1f;

    // The stop smoothing state: after a stop the velocity decays instead of snapping to 0.
    protected bool _isMovementStoppedMode;
    protected float _forwardSpeed;
    protected float _currentVelocity;

    public Stage.Animator? Animator { get; private set; }

    public Unit? Unit { get; private set; }

    public bool IsStrictAxisTurn => _isStrictYAxisTurn;

    /// <summary>The last animation speed set.</summary>
    public float AnimationSpeed => _animationSpeed;

    /// <summary>Whether this client decides for the unit; most parameters are written there only.</summary>
    protected bool IsOwner => Unit != null && Unit.IsMine;

    protected override void OnCreated() => SetUp();

    protected virtual void SetUp()
    {
        Animator = GetComponent<Stage.Animator>();
        m_Renderers = GetComponentsInChildren<MeshRenderer>(true);
        Unit = GetComponentInParent<Unit>(true);
    }

    protected override void OnDisabled()
    {
        foreach (var meshRenderer in m_Renderers)
            if (EngineObject.IsAlive(meshRenderer))
                meshRenderer.Enabled = true;
    }

    protected override void OnFrame() => SmoothStop();

    public abstract Vector3 GetAttackHitPosition();

    public abstract Transform GetWeaponEffectTransform();

    public virtual void ControllerMovementStopped()
    {
    }

    public virtual void ControllerStartAttackCycle(float attackLength, int attackId)
    {
    }

    public virtual void ControllerAttackEnding(float attackLength, int attackIndexInCycle, bool forced)
    {
    }

    public virtual void ControllerOnHitted()
    {
    }

    public virtual bool TryPlaySoundForAttackHit() => false;

    public virtual void OnAttackStateEnd(bool forced)
    {
    }

    public virtual void ControllerSetMovement(float forwardSpeed, bool isGrounded, float rotationSpeed)
    {
    }

    public virtual void ControllerSetVerticalMovement(float verticalSpeed, bool isGrounded)
    {
    }

    public virtual void ControllerJump(float verticalSpeed)
    {
    }

    public virtual void ControllerLand()
    {
    }

    public virtual void ControllerContinueJump(float verticalSpeed)
    {
    }

    public virtual void ControllerFixedUpdateStart()
    {
    }

    public virtual void ControllerDeath()
    {
    }

    public virtual void ControllerRevive()
    {
    }

    public virtual void SetAnimationSpeed(float speed)
    {
        _isAdjustedAnimationSpeed = true;
        SetFloat(AnimationSpeedHash, speed);
        _animationSpeed = speed;
    }

    /// <summary>Back to normal speed, once after each adjustment.</summary>
    public virtual void ResetAnimationSpeed()
    {
        if (!_isAdjustedAnimationSpeed)
            return;
        _isAdjustedAnimationSpeed = false;
        OnAnimationSpeedReset();
    }

    public virtual void OnAnimationSpeedReset() => SetFloat(AnimationSpeedHash, 1f);
}
