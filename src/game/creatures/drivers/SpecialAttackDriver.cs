using System;
using Stage;
using Vorn;
using Vorn.Serialization.Zuq;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>
/// An ability strike: turns to the target like the basic attack, then deals its hits at the fractions of one cycle,
/// each a multiple of the unit's damage plus impacts on the target.
/// </summary>
public partial class SpecialAttackDriver : SpecialDriver, IAttackDriverInternal, IDurationDriver, IZuqContainer
{
    private const float TargetCheckInterval = 2;

    private AttackUnitDriverRoutine? _routine;
    private FloatElapsed _attackElapsed;
#pragma warning disable IDE0052 // The timer is reset with every new target; the target is not checked again yet.
    private FloatElapsed _targetCheck = TargetCheckInterval;
#pragma warning restore IDE0052
    private float _hitTime;
    private bool _madeHit;

    /// <summary>The hits of the strike, each a fraction of the cycle.</summary>
    [Authored]
    public float[]? HitTimes { get; set; }

    /// <summary>Damage of one hit as a multiple of the unit's attack damage.</summary>
    [Authored]
    public float Modifier { get; set; }

    /// <summary>Cycle length in seconds; 0 or less means twice the unit's normal attack period.</summary>
    [Authored]
    public float Duration { get; set; }

    [Authored]
    public bool CheckRange { get; set; }

    [Authored]
    public Impact[]? Impacts { get; set; }

    public Unit? Target { get; set; }

    public float AttackRange { get; set; }

    public float AttackDamage { get; set; }

    public float AttackSpeed { get; set; }

    public int AttackIndexInCycle { get; set; }

    public Action<IAttackDriver>? OutOfRange { get; set; }

    public Action<IAttackDriver>? TargetIsDead { get; set; }

    public bool IsForcedAttack { get; set; }

    public bool IsPreHit { get; set; }

    public bool IsAttackEnding { get; set; }

    public FloatElapsed Elapsed => _attackElapsed;

    public FloatElapsed AttackElapsed => _attackElapsed;

    public float HitTime => _hitTime;

    public bool IsRotating => _routine?.IsRotating ?? false;

    public override int TypeID => 39;

    public float GetContactDistance(Unit unit, Unit target) => unit.AttackRange + target.Radius;

    public bool IsValidOrientation =>
        DriverGeometry.FlatAngle(Unit.Forward, Unit.TargetRotationVector) < GameData.Settings.AllowedAttackAngle;

    public void SetContent(object content, ZuqSerializer serializer) =>
        Impacts = serializer.TryGetValidArrayContents<Impact>(content);

    public bool CheckElapsed() => _attackElapsed.CheckElaspedNonResettingFixed();

    public bool TargetCheckElapsed() => true;

    public void OnRotationStart()
    {
    }

    public void OnRotationEnd() => OnStartAttackCycle();

    public void OnEndAttackFinally()
    {
        if (IsMine)
            Unit.ApplySimpleIdle(false);
    }

    public override void Update()
    {
        if (IsMine && !(AttackSpeed > 0))
        {
            // No duration and no attack speed: the strike has no length at all, so it ends instead of hanging.
            if (StateMachine != null)
                StateUtil.UnlockEnding(this);
            if (StateUtil.ActiveAndNotEnding(this))
                End(false);
            return;
        }
        _routine?.Update();
    }

    protected override void OnBegin(IState? previous)
    {
        var unit = Unit;
        unit.Healths.StartRegenerationCooldown();
        if (IsMine)
        {
            AttackRange = unit.AttackRange + (EngineObject.IsAlive(Target) ? Target!.Radius : 0);
            AttackSpeed = Duration > 0 ? 1 / Duration : unit.AttackSpeed.Value * 0.5f;
        }
        base.OnBegin(previous);
        _routine = new AttackUnitDriverRoutine(this);
        _targetCheck = TargetCheckInterval;
    }
}
