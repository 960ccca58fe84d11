using System.Collections.Generic;
using Stage;
using Vorn.Serialization;

namespace Tovik.Vardelin;

/// <summary>
/// A named, shared data asset describing one thing done to an entity: an act (instant) or an effect (lasting).
/// </summary>
public abstract class Impact : ScriptableDataBase, ISerializable<VeltoStreamSerializer>
{
    [Authored]
    internal string _impactName = "";

    /// <summary>The asset's name in the data tables; it also selects the presentation, so it travels.</summary>
    public override string Name
    {
        get => _impactName;
        set => _impactName = value ?? "";
    }

    public virtual int TypeID => 0;

    public virtual int BufferIndex { get; set; }

    public virtual void Write(VeltoStreamSerializer writer) => writer.WriteString(Name);

    public virtual void Read(VeltoStreamSerializer reader) => Name = reader.ReadString() ?? "";

    public virtual void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker)
    {
    }

    /// <summary>
    /// The unit behind an invoker: the invoker itself when it is a unit, else the invoker of its first lifetime
    /// effect, followed up the chain of creators. None when the chain ends without a unit.
    /// </summary>
    public static Unit? FindUnitOwner(Entity? invoker)
    {
        // A chain longer than any world holds is a loop of creators; it has no owner.
        for (var guard = 0; invoker != null && guard < 64; guard++)
        {
            // A creator that has gone owns nothing any more.
            if (!EngineObject.IsAlive(invoker))
                return null;
            if (invoker is Unit unit)
                return unit;
            var lifetime = invoker.GetEffect<LifetimeEffect>();
            if (lifetime == null || lifetime.Invoker == invoker)
                return null;
            invoker = lifetime.Invoker;
        }
        return null;
    }

    /// <summary>The owner's enemies when asked for, then its friends; empty without an owner.</summary>
    public static List<Unit> GetTargetUnits(Entity? invoker, Side side)
    {
        var units = new List<Unit>();
        var owner = FindUnitOwner(invoker);
        var brain = owner?.Brain;
        if (brain == null)
            return units;
        if ((side & Side.Enemy) != 0)
            units.AddRange(brain.GetAllEnemyUnits());
        if ((side & Side.Friend) != 0)
            units.AddRange(brain.GetAllFriendlyUnits());
        return units;
    }
}
