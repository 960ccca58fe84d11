// Placeholders for the drivers helper's types; deleted at integration.
using System;
using System.Collections.Generic;
using Stage;
using Vorn;
using Vorn.Serialization;
using Vorn.States;
using Vorn.Velto.Animations;

namespace Tovik.Vardelin;

public class UnitBrain : Behaviour
{
    /// <summary>
    /// Starts null although typed as non-null, because null! only silences the compiler. A subclass
    /// has to assign it before anything reads it.
    /// </summary>
    public Unit Unit { get; protected set; } = null!;

    /// <summary>
    /// Nullable, so test it with a pattern such as "Mood is ContactMood", which is false for null.
    /// </summary>
    public UnitMood? Mood => null;

    public virtual void Think() => throw new NotImplementedException();

    public virtual List<Unit> GetAllEnemyUnits() => throw new NotImplementedException();

    public virtual List<Unit> GetAllFriendlyUnits() => throw new NotImplementedException();

    public abstract class UnitMood : ScriptableDataBase
    {
        public virtual void OnCreatedVisually() => throw new NotImplementedException();
    }
}

/// <summary>
/// Target may be null, so code that finds this mood still has to check for a target.
/// </summary>
public class ContactMood : UnitBrain.UnitMood
{
    public Unit? Target;
}

public class MobBrain : UnitBrain
{
    public void ToIdleMood(bool forced) => throw new NotImplementedException();
}

/// <summary>
/// Adds no members; it lets code tell a player's brain from a mob's by type.
/// </summary>
public class PlayerBrain : UnitBrain;

public class IdleDriver : UnitDriver
{
    public override void Update() => throw new NotImplementedException();
}

public class DeadDriver : UnitDriver
{
    /// <summary>
    /// Typed as Entity, not Unit, and nullable, so readers must allow for no killer and test the
    /// type before using it as a unit.
    /// </summary>
    public Entity? Killer;

    public override void Update() => throw new NotImplementedException();
}

public class PlayerInputDriver : UnitDriver
{
    public override void Update() => throw new NotImplementedException();
}

public class SpecialDriver : UnitDriverSO
{
    public override void Update() => throw new NotImplementedException();
}

/// <summary>
/// Root of a chain in which each interface extends the one before: oriented, targeted, contact,
/// attack. A class that implements IAttackDriver must therefore supply the members of all four.
/// </summary>
public interface IOrientedDriverInternal : IUnitDriver
{
    bool IsValidOrientation { get; }

    void OnRotationStart();

    void OnRotationEnd();
}

public interface ITargetedDriver : IOrientedDriverInternal
{
    /// <summary>
    /// Settable from outside and nullable, so the target can change or disappear between two reads.
    /// </summary>
    Unit? Target { get; set; }
}

public interface ITargetContactDriver : ITargetedDriver
{
    /// <summary>
    /// Takes both units as arguments, so a caller can ask about a pair without first assigning
    /// Target.
    /// </summary>
    float GetContactDistance(Unit unit, Unit target);
}

public interface IAttackDriver : ITargetContactDriver
{
    int AttackIndexInCycle { get; }
}

public interface IAbilityData : ISerializableData<VeltoStreamSerializer>
{
    string Name { get; }

    /// <summary>
    /// Settable but declared non-null, so an implementer has to provide a driver before this is
    /// read.
    /// </summary>
    SpecialDriver Driver { get; set; }
}

public class Ability
{
    public Ability(Unit unit, IAbilityData data) => throw new NotImplementedException();

    public IAbilityData Data => throw new NotImplementedException();

    public void StartCooldown() => throw new NotImplementedException();

    /// <summary>
    /// Takes no elapsed time, so the caller only decides when it runs and does not pass in how much
    /// time has gone by.
    /// </summary>
    public void UpdateCooldown() => throw new NotImplementedException();
}

public class SpecialStateSetting : Asset
{
    /// <summary>
    /// The backing fields are internal and the public properties have no setters, so other
    /// assemblies can only read the values. The name starts empty and both parameter sets start
    /// null, so check the sets before applying them.
    /// </summary>
    [Authored] internal string _stateName = "";
    [Authored] internal AnimatorParametersSet? _onStateStart;
    [Authored] internal AnimatorParametersSet? _onStateEnd;

    public string StateName => _stateName;

    public AnimatorParametersSet? OnStateStart => _onStateStart;

    public AnimatorParametersSet? OnStateEnd => _onStateEnd;
}
