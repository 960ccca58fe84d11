using Vorn;

namespace Tovik.Vardelin;

/// <summary>A driver that moves the unit itself, so the machine's hand-over leaves its motion alone.</summary>
public interface IMovementHandlerDriver;

/// <summary>A driver that <see cref="RotationUnitDriverRoutine"/> turns.</summary>
public interface IOrientedDriverInternal : IUnitDriver
{
    bool IsValidOrientation { get; }

    void OnRotationStart();

    void OnRotationEnd();
}

/// <summary>A driver aimed at a unit.</summary>
public interface ITargetedDriver : IOrientedDriverInternal
{
    Unit? Target { get; set; }
}

/// <summary>A driver that must first come within a distance of its target; brains chase until then.</summary>
public interface ITargetContactDriver : ITargetedDriver
{
    float GetContactDistance(Unit unit, Unit target);
}

/// <summary>A driver with a running time, read by the warning-area visuals.</summary>
public interface IDurationDriver : IUnitDriver
{
    FloatElapsed Elapsed { get; }
}

/// <summary>An attacking driver as the moods and the arena see it.</summary>
public interface IAttackDriver : ITargetContactDriver
{
    float AttackRange { get; set; }

    float AttackSpeed { get; set; }

    int AttackIndexInCycle { get; }

    FloatElapsed AttackElapsed { get; }

    float HitTime { get; }

    bool IsForcedAttack { get; set; }

    System.Action<IAttackDriver>? OutOfRange { get; set; }

    System.Action<IAttackDriver>? TargetIsDead { get; set; }
}

/// <summary>What <see cref="AttackUnitDriverRoutine"/> calls on the driver whose cycles it runs.</summary>
public interface IAttackDriverInternal : IAttackDriver, IMovementHandlerDriver
{
    bool IsPreHit { get; }

    bool IsAttackEnding { get; }

    bool CheckElapsed();

    bool CheckTarget();

    bool TargetCheckElapsed();

    void OnStartAttackCycle();

    void OnEndAttackCycle();

    void OnEndAttackFinally();

    void OnHit();
}
