// Placeholders for the units helper's types; deleted at integration.
using System;
using System.Collections.Generic;
using Quorel;
using Stage;
using Vorn;
using Vorn.Serialization;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>
/// Player is 0, so an unset UnitType reads as Player and not as an invalid value.
/// </summary>
public enum UnitType
{
    Player = 0,
    Mob = 1,
}

/// <summary>
/// Common base of things placed in the arena. Damage and impacts name their source as an Entity
/// rather than a Unit, so something that is not a unit can also be the cause.
/// </summary>
public class Entity : Behaviour
{
    /// <summary>
    /// Null until assigned, so callers need a null check. The declared type is the base service,
    /// and a player's entity can hold a PlayerNetworkService here.
    /// </summary>
    public UnitNetworkService? NetworkService;

    public Vector3 Position => throw new NotImplementedException();

    public Quaternion Rotation => throw new NotImplementedException();

    public Vector3 Forward => throw new NotImplementedException();

    public QuorelView? QuorelView => throw new NotImplementedException();

    public bool IsMine => throw new NotImplementedException();

    public bool IsLogging;

    public void ApplyImpacts(Impact[] impactPrefabs, Entity invoker) => throw new NotImplementedException();
}

public interface IUnitData
{
    string Name { get; set; }
}

public class Unit : Entity
{
    /// <summary>
    /// These initial values apply to a new unit before any data is set. Defense has no initializer
    /// and starts at 0.
    /// </summary>
    public float Radius = 1;
    public float AttackRange = 2;
    public float gravity = 20;
    public float maxWalkingSpeed = 1;
    public float Defense;

    /// <summary>
    /// The accessors are written out and empty, so adding or removing a handler succeeds but stores
    /// nothing. An event with custom accessors has no backing field either, so even Unit cannot
    /// raise it by name, and the compiler gives no unused-event warning.
    /// </summary>
    public event Action<Unit, Ability>? OnAbilityInvoke { add { } remove { } }

    /// <summary>
    /// This and the three properties after it have no setter: a caller changes a stat through the
    /// returned object and cannot swap that object for another.
    /// </summary>
    public ModifiablePropertySingle AttackSpeed => throw new NotImplementedException();

    public ModifiablePropertySingle AttackDamage => throw new NotImplementedException();

    public ModifiablePropertySingle AttackCriticalChance => throw new NotImplementedException();

    public ModifiablePropertySingle RunningSpeed => throw new NotImplementedException();

    public float[] AttackHits => throw new NotImplementedException();

    public float[] AttackSpeedCoefs => throw new NotImplementedException();

    public HealthController Healths => throw new NotImplementedException();

    public UnitBrain Brain => throw new NotImplementedException();

    public UnitVisual? Visual => throw new NotImplementedException();

    public AnimatorAdapter? AnimatorAdapter => throw new NotImplementedException();

    public IUnitData? Data => throw new NotImplementedException();

    public UnitType Type => throw new NotImplementedException();

    public bool IsInAttackArea => throw new NotImplementedException();

    public bool IsInDistanceSleep => throw new NotImplementedException();

    /// <summary>
    /// The list type is mutable, so whoever receives it can add or remove entries without going
    /// through Unit.
    /// </summary>
    public List<Ability> Abilities => throw new NotImplementedException();

    /// <summary>
    /// Typed on IUnitDriver, so UnitDriver and UnitDriverSO subclasses can run in the same machine.
    /// Both this and Driver are nullable and need a check before use.
    /// </summary>
    public StateMachine<IUnitDriver>? SM => throw new NotImplementedException();

    public IUnitDriver? Driver => throw new NotImplementedException();

    public float MaxRadiusBattleMode => throw new NotImplementedException();

    public float MinRadiusBattleMode => throw new NotImplementedException();

    public Transform? TargetCamera => throw new NotImplementedException();

    public Vector3 TargetRotationVector => throw new NotImplementedException();

    public float ForwardSpeed => throw new NotImplementedException();

    /// <summary>
    /// Plain flag that starts false and that any caller may set. It is independent of
    /// IsReadyToJump, so changing one leaves the other as it was.
    /// </summary>
    public bool IsGrounded { get; set; }

    public bool IsReadyToJump { get; set; }

    /// <summary>
    /// T has no constraint, so the question can be asked about an interface such as IAttackDriver
    /// as well as about a concrete driver class.
    /// </summary>
    public bool IsControlledByDriverOfType<T>() => throw new NotImplementedException();

    public bool HasSheduledDriverOfType<T>() => throw new NotImplementedException();

    /// <summary>
    /// The signature allows a null driver, so an override or caller must not assume that one is
    /// present.
    /// </summary>
    public void ApplyDriver(IUnitDriver? driver, bool forced) => throw new NotImplementedException();

    public void ApplySimpleIdle(bool isForced) => throw new NotImplementedException();

    /// <summary>
    /// The one virtual method in this class, so subclasses can replace how an ability becomes a
    /// driver. The result is declared non-null, which obliges an override to return a driver or
    /// throw.
    /// </summary>
    public virtual SpecialDriver InvokeNonTargetedAbility(IAbilityData abilityData) =>
        throw new NotImplementedException();

    public void OnAbilityBegin(IAbilityData abilityDataLevel, IUnitDriver driver) =>
        throw new NotImplementedException();

    public void StartCooldown(Ability ability) => throw new NotImplementedException();

    public void CompleteCooldown(Ability ability) => throw new NotImplementedException();

    public void HitTarget(HealthController target, float damage, bool isCritical) =>
        throw new NotImplementedException();

    public void OnAttackStateEnd(IAttackDriver driver, bool forced) => throw new NotImplementedException();

    public void StopMovement() => throw new NotImplementedException();

    /// <summary>
    /// The compiler picks between the two overloads by argument type. This one reports a bool,
    /// while the Quaternion form returns nothing, so code that needs the outcome must pass a
    /// direction.
    /// </summary>
    public bool SetTargetRotation(Vector3 forward) => throw new NotImplementedException();

    public void SetTargetRotation(Quaternion rotation) => throw new NotImplementedException();

    public void UpdateTurnSpeedAndOrientation() => throw new NotImplementedException();

    public void UpdateActualTurnSpeed() => throw new NotImplementedException();

    public void UpdateOrientation() => throw new NotImplementedException();

    public void ResetForwardSpeedAndRotation() => throw new NotImplementedException();

    /// <summary>
    /// Two adjacent bool parameters are easy to swap without a compile error; naming them at the
    /// call avoids that. SetDesiredForwardSpeedAndRotation ends with the same pair.
    /// </summary>
    public void SetDesiredForwardSpeed(float desiredForwardSpeed, bool isInputing, bool onlyToAnimation) =>
        throw new NotImplementedException();

    public void SetDesiredForwardSpeedAndRotation(float desiredForwardSpeed, Vector3 rotationDirection,
        bool isInputing, bool onlyToAnimation) => throw new NotImplementedException();

    public void SetVerticalSpeed(float value) => throw new NotImplementedException();

    public void Jump(float coef) => throw new NotImplementedException();

    public void CalculateVerticalMovement() => throw new NotImplementedException();
}

/// <summary>
/// Contract shared by UnitDriver and UnitDriverSO, which lets a unit run either kind without
/// knowing which it has. Extending IState is what allows drivers to be handed to a state machine. A
/// member added here must be added to both base classes.
/// </summary>
public interface IUnitDriver : IState
{
    UnitBrain Brain { get; }

    Unit Unit { get; }

    int Priority { get; }

    bool IsMine { get; }

    void OnCreatedVisually();

    void OnDistanceEnable(bool enabled);

    void Update();
}

/// <summary>
/// Base for drivers that are ordinary objects. Brain, Unit, Priority and IsMine throw until a
/// subclass overrides them, so a usable driver overrides whichever of them its callers read. The
/// two hooks are optional, and Update is the one member a subclass is forced to write.
/// </summary>
public abstract class UnitDriver : State, IUnitDriver
{
    public virtual UnitBrain Brain => throw new NotImplementedException();

    public virtual Unit Unit => throw new NotImplementedException();

    public virtual int Priority => throw new NotImplementedException();

    public virtual bool IsMine => throw new NotImplementedException();

    /// <summary>
    /// Empty by default, so subclasses override it only when they need the notification and need
    /// not call the base.
    /// </summary>
    public virtual void OnCreatedVisually()
    {
    }

    public virtual void OnDistanceEnable(bool enabled)
    {
    }

    /// <summary>
    /// Abstract rather than empty, so a driver that forgets its per-update work fails to compile
    /// instead of silently doing nothing.
    /// </summary>
    public abstract void Update();
}

/// <summary>
/// Counterpart of UnitDriver for drivers that are data objects and must be serialized, both to the
/// stream serializer and by parameter name. It repeats the driver members instead of inheriting
/// them from UnitDriver, so a change to one base does not reach the other.
/// </summary>
public abstract class UnitDriverSO : StateSOBase, IUnitDriver, ISerializable<VeltoStreamSerializer>, INamedSerializable
{
    /// <summary>
    /// Stored and settable, starting at 0, unlike UnitDriver.Priority, which a subclass has to
    /// override.
    /// </summary>
    [Authored]
    public int Priority { get; set; }

    public virtual UnitBrain Brain => throw new NotImplementedException();

    public virtual Unit Unit => throw new NotImplementedException();

    /// <summary>
    /// Forwards to the public property, so a driver with Priority 5 also reports 5 when seen as an
    /// IUnitDriver. The public property is not virtual: a subclass that hides it with new would
    /// still report this one through the interface, unless it implements the interface again.
    /// </summary>
    int IUnitDriver.Priority => Priority;

    public virtual bool IsMine => throw new NotImplementedException();

    /// <summary>
    /// Subclasses that do not override this all report 0, so a type that must be told apart by its
    /// id needs an override.
    /// </summary>
    public virtual int TypeID => 0;

    public int BufferIndex { get; set; }

    /// <summary>
    /// Works as a pair with SetParameter, which receives a single name per call. A parameter
    /// written under one name has to be recognised under the same name there.
    /// </summary>
    public virtual void WriteParameters(NamedSerializer serializer) => throw new NotImplementedException();

    public virtual void SetParameter(string name, NamedSerializer serializer) => throw new NotImplementedException();

    /// <summary>
    /// Write and Read must handle the same fields in the same order, since a stream carries no
    /// names to match them by. An override that calls this base version gets its exception.
    /// </summary>
    public virtual void Write(VeltoStreamSerializer writer) => throw new NotImplementedException();

    public virtual void Read(VeltoStreamSerializer reader) => throw new NotImplementedException();

    public virtual void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) =>
        throw new NotImplementedException();

    public virtual void OnCreatedVisually()
    {
    }

    public virtual void OnDistanceEnable(bool enabled)
    {
    }

    public abstract void Update();
}

public class HealthController : Behaviour
{
    /// <summary>
    /// new hides the inherited IsAlive instead of overriding it, so the declared type of the
    /// variable decides which one runs: a HealthController reference reads this property, while the
    /// same object held as a Behaviour reads the inherited one.
    /// </summary>
    public new bool IsAlive => throw new NotImplementedException();

    public bool IsDead => throw new NotImplementedException();

    public float CurrentHealth => throw new NotImplementedException();

    public ModifiablePropertySingle MaxHealth => throw new NotImplementedException();

    public void StartRegenerationCooldown() => throw new NotImplementedException();

    /// <summary>
    /// The impact and the driver are both optional, but damager is not: a plain hit may pass null
    /// for the last two and must still name the entity that caused it.
    /// </summary>
    public void Damage(float damage, Entity damager, bool isCritical, Impact? sourceImpact,
        IUnitDriver? sourceDriver) => throw new NotImplementedException();
}

public class UnitVisual : Behaviour
{
    public Transform? TargetForCamera => throw new NotImplementedException();

    public Vector3 HeightCenterWorldPosition => throw new NotImplementedException();

    public Curve CoefficentSlowdownPlayerSpeed => throw new NotImplementedException();

    public Unit Unit => throw new NotImplementedException();

    /// <summary>
    /// target may be null here and in OnAttackHit, so a swing at nothing can still be shown.
    /// </summary>
    public void OnAttackStart(Unit? target) => throw new NotImplementedException();

    public void OnAttackHit(Unit? target) => throw new NotImplementedException();
}

/// <summary>
/// Abstract although it has no abstract members, so it cannot be created directly, yet a subclass
/// compiles without overriding anything. The virtual members throw by default, so an override must
/// not call its base version. The animation speed methods are not virtual and cannot be replaced.
/// </summary>
public abstract class AnimatorAdapter : Behaviour
{
    public Animator? Animator => throw new NotImplementedException();

    public Unit? Unit => throw new NotImplementedException();

    public void SetAnimationSpeed(float speed) => throw new NotImplementedException();

    public void ResetAnimationSpeed() => throw new NotImplementedException();

    public virtual Transform? GetWeaponEffectTransform() => throw new NotImplementedException();

    public virtual void ControllerStartAttackCycle(float attackLength, int attackId) =>
        throw new NotImplementedException();

    public virtual void ControllerAttackEnding(float attackLength, int attackIndexInCycle, bool forced) =>
        throw new NotImplementedException();

    public virtual void ControllerDeath() => throw new NotImplementedException();

    public virtual void ControllerFixedUpdateStart() => throw new NotImplementedException();
}

/// <summary>
/// Separate from AnimatorAdapter, so code holding an adapter must test for this interface before
/// calling it. EndSpecialState takes no name, which means the implementer has to remember which
/// state BeginSpecialState opened.
/// </summary>
public interface IMobAdapter
{
    void ResetOnMasterChange();

    void BeginSpecialState(string state);

    void EndSpecialState();
}

/// <summary>
/// TypeID, Write, Read and CollectLinks are not virtual, unlike those of UnitDriverSO, so a
/// subclass such as RadiusChangingEffect cannot override them and add its own fields to the stream
/// that way.
/// </summary>
public abstract class Impact : ScriptableDataBase, ISerializable<VeltoStreamSerializer>
{
    public int TypeID => throw new NotImplementedException();

    public int BufferIndex { get; set; }

    public void Write(VeltoStreamSerializer writer) => throw new NotImplementedException();

    public void Read(VeltoStreamSerializer reader) => throw new NotImplementedException();

    public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) =>
        throw new NotImplementedException();
}

public class RadiusChangingEffect : Impact
{
    public float RadiusEnd;
}

public static class SerializationUtil
{
    /// <summary>
    /// Accepts null, and DeserializeEntityLink may return null, so an absent entity is a legal link
    /// at both ends and callers must check the result.
    /// </summary>
    public static void SerializeEntityLink(VeltoStreamSerializer serializer, Entity? entity) =>
        throw new NotImplementedException();

    public static Entity? DeserializeEntityLink(VeltoStreamSerializer serializer) =>
        throw new NotImplementedException();
}
