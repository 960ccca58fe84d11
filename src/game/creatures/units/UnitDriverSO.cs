using System;
using Stage;
using Vorn.Serialization;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>
/// A driver authored as a data asset. It travels by value: reaching Active announces it to the other clients,
/// reaching Ended announces its end.
/// </summary>
public abstract class UnitDriverSO : StateSOBase, IUnitDriver, ISerializable<VeltoStreamSerializer>,
    INamedSerializable
{
    private Unit _unit = null!;

    [Authored]
    public int Priority;

    public virtual UnitBrain? Brain => Unit.Brain;

    public virtual Unit Unit
    {
        get => _unit;
        set => _unit = value;
    }

    int IUnitDriver.Priority => Priority;

    public virtual bool IsMine => Unit.IsMine;

    public virtual int TypeID => 0;

    public virtual int BufferIndex { get; set; }

    public override CanEnd CanEndCurrent(IState nextState) => UnitDriver.CanEndCurrentDriver(this, nextState);

    protected override void OnActive() => Unit.OnSpecialDriverStarted(this);

    protected override void OnInitialized()
    {
        if (StateMachine is Unit.DriverStateMachine machine)
            Unit = machine.Unit;
    }

    protected override void OnEnded(bool forced)
    {
        Unit.OnSpecialDriverStopped(this);
        base.OnEnded(forced);
    }

    public virtual void WriteParameters(NamedSerializer serializer) => throw new NotImplementedException();

    /// <summary>Sets one member from data text by its exact name: a field first, else a property.</summary>
    public virtual void SetParameter(string name, NamedSerializer serializer) =>
        RecordMembers.SetParameter(this, name, serializer);

    public virtual void Write(VeltoStreamSerializer writer) => writer.WriteInt(Priority);

    public virtual void Read(VeltoStreamSerializer reader) => Priority = reader.ReadInt();

    public virtual void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
    {
    }

    public virtual void OnCreatedVisually()
    {
    }

    public virtual void OnDistanceEnable(bool enabled)
    {
    }

    public abstract void Update();
}
