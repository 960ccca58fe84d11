/*
 * Defines the drivers that abilities and attacks are expressed with, together with two
 * serializable ability records. UnitDriverSO is the common base: it joins the state base class
 * with the unit driver and serialization interfaces, and its subclasses differ here only in the
 * TypeID they report. SpecialDriver heads the branch that ability data can hold, while
 * AttackDriver sits beside it. The driver ids run from 34 to 40 without a repeat, and Ability and
 * AbilityInfo use 25 and 27.
 */
using System;
using Vorn.Serialization;

namespace Tovik.Vardelin;

public abstract class UnitDriverSO : Vorn.States.StateSOBase, ISerializable<VeltoStreamSerializer>, IUnitDriver, INamedSerializable
{
    public virtual int TypeID => 0;
    public int BufferIndex { get; set; }
    public void WriteParameters(NamedSerializer serializer) => throw new NotImplementedException();
    /// <summary>
    /// Passes itself to RecordMembers, so subclasses inherit this one by-name route and need no
    /// override of their own.
    /// </summary>
    public void SetParameter(string name, NamedSerializer serializer) => RecordMembers.SetParameter(this, name, serializer);
    public virtual void Write(VeltoStreamSerializer writer) => throw new NotImplementedException();
    public virtual void Read(VeltoStreamSerializer reader) => throw new NotImplementedException();
    /// <summary>
    /// Registers no links by default; a subclass holding references to other serializable objects
    /// can override it.
    /// </summary>
    public virtual void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
    {
    }
}

public class SpecialDriver : UnitDriverSO
{
    public override int TypeID => 40;
}

public class AttackDriver : UnitDriverSO
{
    public override int TypeID => 36;
}

public class Ability : ISerializable<VeltoStreamSerializer>
{
    public int TypeID => 25;
    public int BufferIndex { get; set; }
    public void Write(VeltoStreamSerializer writer) => throw new NotImplementedException();
    public void Read(VeltoStreamSerializer reader) => throw new NotImplementedException();
    public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) => throw new NotImplementedException();
}

public class AbilityInfo : DataBase, ISerializable<VeltoStreamSerializer>
{
    public string Name { get; set; } = "";
    public int TypeID => 27;
    public int BufferIndex { get; set; }
    public void Write(VeltoStreamSerializer writer) => throw new NotImplementedException();
    public void Read(VeltoStreamSerializer reader) => throw new NotImplementedException();
    public void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) => throw new NotImplementedException();
}

public class ApplyOnSelfDriver : SpecialDriver { public override int TypeID => 34; }
public class ApplyOnSelfTargetedDriver : SpecialDriver { public override int TypeID => 35; }
public class ActionJumpToTargetDriver : SpecialDriver { public override int TypeID => 37; }
public class ForwardJumpDriver : SpecialDriver { public override int TypeID => 38; }
/// <summary>
/// Derives from SpecialDriver, not AttackDriver, so it fits IAbilityData.Driver but fails a type
/// test for AttackDriver.
/// </summary>
public class SpecialAttackDriver : SpecialDriver { public override int TypeID => 39; }
