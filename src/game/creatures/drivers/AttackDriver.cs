/*
 * Holds the state of a basic attack and hands its timing to a routine. OnBegin copies the unit's
 * stats and builds the routine, which calls back through IAttackDriverInternal to start cycles,
 * hit and end them. Update steps the routine, or polls the attack speed while no cycle can run.
 * When the driver ends, players get a timed ending phase that the routine counts down before
 * OnEndAttackFinally.
 */
using System;
using Stage;
using Vorn;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>
/// The basic attack: turns to the target, then runs cycles of one hit each until the target dies or leaves the range,
/// the allowed cycles are used up, or a queued driver takes over between cycles.
/// </summary>
public partial class AttackDriver : UnitDriverSO, IAttackDriverInternal
{
    private const float TargetCheckInterval = 2;

    private FloatElapsed _targetCheck = TargetCheckInterval;
    private float _hitTime;
    private float _endTime;
    /// <summary>
    /// One index serves the hit times, the speed coefficients and the ending times.
    /// </summary>
    private int _attackIndexInCycle;
    private FloatElapsed _attackElapsed;
    private Vector3 _prevTargetPosition;
    private AttackUnitDriverRoutine? _routine;

    // Set while the unit's attack speed is 0: no cycle can run until it rises again.
    private bool _waitingForSpeed;

    /// <summary>
    /// A forced attack skips the target checks and its hit deals no damage.
    /// </summary>
    public bool IsForcedAttack { get; set; }

    public Action<IAttackDriver>? OutOfRange { get; set; }

    public Action<IAttackDriver>? TargetIsDead { get; set; }

    /// <summary>Cycles still allowed; -1 for no limit.</summary>
    public int AllowedAttacksCount { get; set; } = -1;

    public Unit? Target { get; set; }

    /// <summary>
    /// Measured between the positions on the ground plane: a unit range of 2 and a target radius of
    /// 0.5 give 2.5. It is computed at begin, so assigning another Target later does not update it.
    /// </summary>
    public float AttackRange { get; set; }

    public float AttackSpeed { get; set; }

    public bool IsPreHit { get; private set; }

    public bool IsAttackEnding { get; private set; }

    public float[]? AttackHitTimes { get; set; }

    public float[]? AttackSpeedCoefs { get; set; }

    /// <summary>Length of each cycle's ending phase as a fraction of the cycle; players only.</summary>
    public float[]? PlayerAttackEndingTimes { get; set; }

    public FloatElapsed AttackElapsed => _attackElapsed;

    public int AttackIndexInCycle => _attackIndexInCycle;

    public float HitTime => _hitTime;

    public bool IsRotating => _routine?.IsRotating ?? false;

    public override int TypeID => 36;

    public float GetContactDistance(Unit unit, Unit target) => Unit.AttackRange + target.Radius;

    public bool IsValidOrientation =>
        DriverGeometry.FlatAngle(Unit.Forward, Unit.TargetRotationVector) < GameData.Settings.AllowedAttackAngle;

    public void OnRotationStart()
    {
    }

    public void OnRotationEnd() => OnStartAttackCycle();

    /// <summary>
    /// Advances the timer as well as testing it, so it must run once per step. The ending phase
    /// uses the same timer.
    /// </summary>
    public bool CheckElapsed() => _attackElapsed.CheckElaspedNonResettingFixed();

    public bool TargetCheckElapsed() => _targetCheck.CheckElaspedFixed();

    public override void Update()
    {
        if (_waitingForSpeed)
        {
            WaitForSpeed();
            return;
        }
        _routine?.Update();
    }

    protected override void OnBegin(IState? previous)
    {
        base.OnBegin(previous);
        var unit = Unit;
        // Locked from the start so that a queued driver cannot cut in during the first turn.
        if (IsMine)
            StateUtil.LockEnding(this);
        unit.Healths.StartRegenerationCooldown();
        if (Target != null && EngineObject.IsAlive(Target))
            AttackRange = unit.AttackRange + Target.Radius;
        AttackSpeed = unit.AttackSpeed.Value;
        AttackHitTimes = unit.AttackHits;
        AttackSpeedCoefs = unit.AttackSpeedCoefs;
        // Players take their coefficients from the game settings instead of the unit, and only
        // here do they get ending times.
        if (unit.Data is PlayerUnitData)
        {
            AttackSpeedCoefs = GameData.Settings.PlayerAttackSpeedCoefs;
            PlayerAttackEndingTimes = GameData.Settings.PlayerAttackEndingCoefs;
        }
        _targetCheck = TargetCheckInterval;
        // Built last because its constructor may start the first cycle at once, which reads the
        // speed, hit times and coefficients set above.
        _routine = new AttackUnitDriverRoutine(this);
    }

    /// <summary>
    /// Null means no ending phase. An empty array still goes through one, with length 0.
    /// </summary>
    protected override bool IsImmediateEnd() => PlayerAttackEndingTimes == null;

    protected override void OnEnding(bool forced)
    {
        base.OnEnding(forced);
        // An ending fraction of 0.3 at speed 2 and coefficient 1 gives 0.3 * 0.5 = 0.15 seconds.
        var length = PlayerAttackEndingTimes is { Length: > 0 } endings
            ? endings[Math.Clamp(_attackIndexInCycle, 0, endings.Length - 1)] * CycleLength()
            : 0;
        _attackElapsed = length;
        Unit.AnimatorAdapter?.ControllerAttackEnding(length, _attackIndexInCycle, forced);
        IsAttackEnding = true;
    }

    protected override void OnEnded(bool forced)
    {
        Unit.OnAttackStateEnd(this, forced);
        base.OnEnded(forced);
    }

    public void OnEndAttackFinally() => EndFinally(false);

    private float CycleLength()
    {
        var coefs = AttackSpeedCoefs;
        var coef = coefs is { Length: > 0 } ? coefs[Math.Clamp(_attackIndexInCycle, 0, coefs.Length - 1)] : 1;
        return 1 / (AttackSpeed * coef);
    }
}
