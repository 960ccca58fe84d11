/*
 * Models the units of the arena: their stats, health, visuals and the objects that carry unit
 * messages. Entity supplies position and networking, Unit extends it with data, brain and state
 * machine, and HealthController is a separate behaviour that refers back to its Unit. Kills and
 * deaths are reported through events, which other code triggers through RaiseLastHitKill and
 * RaiseDead. Drivers plug into a unit through the IUnitDriver interface.
 */
using System;
using Stage;
using Vorn;
using Vorn.Serialization;
using Vorn.Velto;

namespace Tovik.Vardelin;

public interface IUnitData
{
    string Name { get; set; }
    int Level { get; set; }
    float Health { get; set; }
    float AttackDamage { get; set; }
    float AttackSpeed { get; set; }
    /// <summary>
    /// Like Abilities, this array may be null, so check it before indexing or looping.
    /// </summary>
    float[]? AttackHits { get; set; }
    float AttackRange { get; set; }
    float Defense { get; set; }
    float Regeneration { get; set; }
    float RegenerationInterval { get; set; }
    float RegenerationDelay { get; set; }
    float Radius { get; set; }
    RangeFloat TurnSpeed { get; set; }
    float Speed { get; set; }
    float CriticalChance { get; set; }
    IAbilityData[]? Abilities { get; set; }
}

public class CharacterVisualData : ScriptableObjectLocationAwared
{
    [Authored] internal string _name = "";
}

/// <summary>
/// Player is 0, so a Unit whose Type was never set counts as a player.
/// </summary>
public enum UnitType
{
    Player = 0,
    Mob = 1,
}

public interface IUnitDriver : Vorn.States.IState;

public class Entity : Behaviour
{
    public UnitNetworkService? NetworkService { get; set; }
    public Quorel.QuorelView? QuorelView => throw new NotImplementedException();
    /// <summary>
    /// Reads the transform on each access, as Forward does, so the value follows movement and isn't
    /// cached.
    /// </summary>
    public Vector3 Position => Transform.Position;
    public Vector3 Forward => Transform.Forward;
    public bool IsMine => throw new NotImplementedException();
    public Effect[] GetEffects() => throw new NotImplementedException();
    public void ClearEffects() => throw new NotImplementedException();
    /// <summary>
    /// Only this overload is virtual; the SceneObject overload can't be overridden by a subclass.
    /// </summary>
    public virtual void CreateVisually(CharacterVisualData visualData) => throw new NotImplementedException();
    public void CreateVisually(SceneObject template) => throw new NotImplementedException();
}

public class Unit : Entity
{
    /// <summary>
    /// The arguments are the killer, the victim and whether the kill came from an impact, in that
    /// order. Both units have the same type, so the compiler won't notice if a handler swaps them.
    /// </summary>
    public event Action<Unit, Unit, bool>? OnLastHitKill;
    public UnitType Type { get; set; }
    public IUnitData? Data => throw new NotImplementedException();
    public HealthController Healths => throw new NotImplementedException();
    public UnitBrain? Brain => throw new NotImplementedException();
    public UnitVisual? Visual => throw new NotImplementedException();
    public Vorn.States.StateMachine<IUnitDriver>? SM => throw new NotImplementedException();
    public bool IsInAttackArea { get; set; }
    public virtual void ApplyUnitData(IUnitData data) => throw new NotImplementedException();
    public void ApplyDriver(IUnitDriver driver, bool forced) => throw new NotImplementedException();
    public void ApplySimpleIdle(bool isForced) => throw new NotImplementedException();
    public void Teleport(Vector3 position) => throw new NotImplementedException();
    public void DistanceSleep() => throw new NotImplementedException();
    public void DistanceAwake() => throw new NotImplementedException();
    /// <summary>
    /// Always reports this unit as the killer, so call it on the killer and pass the victim. It
    /// does nothing when nobody has subscribed.
    /// </summary>
    public void RaiseLastHitKill(Unit victim, bool fromImpact) => OnLastHitKill?.Invoke(this, victim, fromImpact);

    /// <summary>
    /// A struct, so assigning or passing it copies it, and changes to the copy don't reach the
    /// sender. A default value has zero damage and no target or damager.
    /// </summary>
    public struct DamageInfo
    {
        public float AttackDamage;
        public float Damage;
        public Unit? Target;
        public Unit? Damager;
    }

    public class PlayerTeleportPacket : ISerializable<VeltoStreamSerializer>
    {
        public int TypeID => 24;
        public int BufferIndex { get; set; }
        public void Write(VeltoStreamSerializer writer) => throw new NotImplementedException();
        public void Read(VeltoStreamSerializer reader) => throw new NotImplementedException();
        public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
        {
        }
    }
}

public class HealthController : Behaviour
{
    /// <summary>
    /// Passes the controller itself, the killer and whether an impact caused the death. The killer
    /// may be null, so handlers need a branch for a death without one.
    /// </summary>
    public event Action<HealthController, Unit?, bool>? Dead;
    public Unit Unit => throw new NotImplementedException();
    public float CurrentHealth => throw new NotImplementedException();
    /// <summary>
    /// Hides the inherited IsAlive rather than overriding it. Code holding this object through a
    /// base-typed reference reads the inherited property, not this one.
    /// </summary>
    public new bool IsAlive => throw new NotImplementedException();
    public FloatElapsed RegenerationElapsed => throw new NotImplementedException();
    public FloatRemaining DamageCooldownElapsed => throw new NotImplementedException();
    public void Revive() => throw new NotImplementedException();
    /// <summary>
    /// Only raises the event; it changes no health value itself, and without subscribers it has no
    /// effect.
    /// </summary>
    public void RaiseDead(Unit? killer, bool fromImpact) => Dead?.Invoke(this, killer, fromImpact);
}

public class UnitVisual : Behaviour
{
    public Vector3 HitMessageOffset => throw new NotImplementedException();
}

public static class SerializationUtil
{
    public static byte[] Serialize(ISerializable<VeltoStreamSerializer> obj) => throw new NotImplementedException();

    /// <summary>
    /// The class constraint rules out value types, so structs such as Unit.DamageInfo can't be used
    /// as T.
    /// </summary>
    public static T Deserialize<T>(byte[] bytes) where T : class => throw new NotImplementedException();
}
