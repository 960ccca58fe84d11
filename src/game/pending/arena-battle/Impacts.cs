/*
 * Defines the family of serializable impacts that units apply, split into Act and Effect. Impact
 * supplies the serialization members, and the concrete classes differ here only by their TypeID.
 * Acts use ids 3 to 7 and effects 8 to 23, with no value used twice.
 */
using System;
using Vorn.Serialization;

namespace Tovik.Vardelin;

public abstract class Impact : ScriptableDataBase, ISerializable<VeltoStreamSerializer>
{
    /// <summary>
    /// Stays 0 for a subclass that doesn't override it, so a new concrete impact needs its own id,
    /// distinct from the ones already taken by other serializable types such as the drivers and
    /// packets.
    /// </summary>
    public virtual int TypeID => 0;
    public int BufferIndex { get; set; }
    public virtual void Write(VeltoStreamSerializer writer) => throw new NotImplementedException();
    public virtual void Read(VeltoStreamSerializer reader) => throw new NotImplementedException();
    /// <summary>
    /// Registers nothing by default; override it in an impact that refers to other serializable
    /// objects.
    /// </summary>
    public virtual void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
    {
    }
}

public abstract class Act : Impact;

/// <summary>
/// Only effects carry these two ids; code holding an Impact or an Act has to test for Effect before
/// it can read them.
/// </summary>
public abstract class Effect : Impact
{
    public int UniqueID { get; set; }
    public int PrefabID { get; set; }
}

public class BoxColliderAreaAct : Act { public override int TypeID => 3; }
public class CreateEntityInFrontAct : Act { public override int TypeID => 4; }
public class DamageAct : Act { public override int TypeID => 5; }
public class LifestealAct : Act { public override int TypeID => 6; }
public class RadiusAct : Act { public override int TypeID => 7; }
public class DurationEffect : Effect { public override int TypeID => 8; }
public class GoToTargetEffect : Effect { public override int TypeID => 9; }
public class IntervalEffect : Effect { public override int TypeID => 10; }
public class LifetimeEffect : Effect { public override int TypeID => 11; }
public class ModifyAttackDamageEffect : Effect { public override int TypeID => 12; }
public class ModifyAttackSpeedEffect : Effect { public override int TypeID => 13; }
public class ModifyCriticalChanceEffect : Effect { public override int TypeID => 14; }
public class ModifyEffect : Effect { public override int TypeID => 15; }
public class ModifyHealthEffect : Effect { public override int TypeID => 16; }
public class ModifyRegenerationEffect : Effect { public override int TypeID => 17; }
public class ModifySpeedEffect : Effect { public override int TypeID => 18; }
public class RadiusAuraEffect : Effect { public override int TypeID => 19; }
public class RadiusChangingEffect : Effect { public override int TypeID => 20; }
public class RegenerationEffect : Effect { public override int TypeID => 21; }
public class SectorChangingEffect : Effect { public override int TypeID => 22; }
public class TargetSeekerEffect : Effect { public override int TypeID => 23; }
