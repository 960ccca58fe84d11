using System;
using Stage;

namespace Tovik.Vardelin;

/// <summary>
/// Chases a target unit and, once in reach, applies a contact driver (by default an attack). It never ends itself:
/// it reports a lost chase, a stray from its area or a dead target through its callbacks.
/// </summary>
public partial class ContactMood : UnitBrain.UnitMood
{
    private Vector3 _targetPositionLast;

    /// <summary>The target is given up beyond this horizontal distance.</summary>
    [Authored]
    public float ChaseRange { get; set; } = 10;

    /// <summary>
    /// The target is given up when it moves farther than this between two steps (a teleport), or than twice what it
    /// can run in the frame, on frames long enough for that to be more.
    /// </summary>
    [Authored]
    public float ContactDisjointDistance { get; set; } = 1;

    /// <summary>When set, the mood ends once the unit strays farther than <see cref="ChaseRadius"/> from it.</summary>
    public Vector3? ChaseRadiusCenter { get; set; }

    [Authored]
    public float ChaseRadius { get; set; } = 10;

    public Unit? Target { get; set; }

    public Action<ContactMood>? OutOfChase { get; set; }

    public Action<ContactMood>? OutOfChaseRadius { get; set; }

    public Action<ContactMood>? TargetIsDead { get; set; }

    /// <summary>Horizontal distance at which the target counts as reached.</summary>
    public float ContactRange { get; set; }

    /// <summary>Makes the driver applied on contact.</summary>
    public Func<ContactMood, IUnitDriver>? OnContact { get; set; }

    public void Initialize(Unit target)
    {
        Target = target;
        _targetPositionLast = target.Position;
    }

    public override void OnBegan()
    {
        if (OnContact == null)
            CreateDefaultAttackDriverOnContact();
        StartContactOrMovement();
    }

    public override void Update()
    {
        var target = Target;
        if (!EngineObject.IsAlive(target) || !target!.IsInAttackArea ||
            DriverGeometry.FlatSqrDistance(Unit.Position, target.Position) > ChaseRange * ChaseRange ||
            DriverGeometry.FlatSqrDistance(target.Position, _targetPositionLast) >
            DisjointDistance(target) * DisjointDistance(target))
        {
            OutOfChase?.Invoke(this);
            return;
        }
        _targetPositionLast = target.Position;
        if (target.Healths.IsDead)
        {
            TargetIsDead?.Invoke(this);
            return;
        }
        if (ChaseRadiusCenter is { } center &&
            DriverGeometry.FlatSqrDistance(Unit.Position, center) > ChaseRadius * ChaseRadius)
            OutOfChaseRadius?.Invoke(this);
    }

    // A remote player's copy moves once a frame, by what its player ran in that frame, and a slow machine's frame
    // can hold more than a metre of running: that is no teleport. The target is given up only when it moved
    // farther than the disjoint distance and than twice what it can run in a frame as long as this one.
    private float DisjointDistance(Unit target) =>
        MathF.Max(ContactDisjointDistance, 2 * target.RunningSpeed.Value * Time.UnscaledDeltaTime);

    /// <summary>Contact by the unit's basic attack, reaching the target's body.</summary>
    public void CreateDefaultAttackDriverOnContact()
    {
        ContactRange = Unit.AttackRange + (EngineObject.IsAlive(Target) ? Target!.Radius : 0);
        OnContact = mood => new AttackDriver
        {
            AttackRange = mood.ContactRange,
            Target = mood.Target,
            OutOfRange = _ =>
            {
                if (mood.IsActive)
                    mood.ApplyMovementToUnitDriver();
            },
            TargetIsDead = _ =>
            {
                if (mood.IsActive)
                    mood.TargetIsDead?.Invoke(mood);
            },
        };
    }

    public void StartContactOrMovement()
    {
        if (EngineObject.IsAlive(Target) &&
            Vorn.Distance.XZIsLessOrEqual(Brain.Transform.Position, Target!.Transform.Position, ContactRange))
            ApplyContactDriver();
        else
            ApplyMovementToUnitDriver();
    }

    public virtual void ApplyContactDriver()
    {
        if (OnContact?.Invoke(this) is { } driver)
            Unit.ApplyDriver(driver, false);
    }

    public virtual void ApplyMovementToUnitDriver()
    {
        Unit.ApplyDriver(new MovementToUnitDriver
        {
            Target = Target,
            MaxForwardSpeed = Unit.RunningSpeed.Value,
            ReachRadius = ContactRange,
            Reached = _ =>
            {
                if (IsActive)
                    ApplyContactDriver();
            },
            CanNotReach = _ =>
            {
                if (IsActive)
                    OutOfChase?.Invoke(this);
            },
            NoTarget = _ =>
            {
                if (IsActive)
                    OutOfChase?.Invoke(this);
            },
        }, false);
    }
}
