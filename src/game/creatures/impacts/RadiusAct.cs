/*
 * Spreads one act over an area. OnApply gathers the chosen side's units, drops the dead and those
 * out of reach, and applies the inner impacts to the rest at once, keeping no state between calls.
 * The inner impacts come from the Zuq content or from the stream.
 */
using Stage;
using Vorn;
using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

/// <summary>Applies its inner impacts to the living units of a side within a radius of the target.</summary>
public class RadiusAct : Act, IZuqContainer
{
    [Authored]
    public Side Side = Side.Friend;

    [Authored]
    public float Radius = 10f;

    [Authored]
    public Impact[]? _impacts;

    public Impact[]? Impacts
    {
        get => _impacts;
        set => _impacts = value;
    }

    public override int TypeID => 7;

    /// <summary>The target is the centre and the invoker of the inner impacts.</summary>
    public override void OnApply(Entity target, Entity? invoker)
    {
        var centre = target.Position;
        // The side is judged from the invoker, the distance from the target; without a unit owner
        // the list is empty and nothing happens.
        foreach (var unit in GetTargetUnits(invoker, Side))
        {
            if (unit.Healths.IsDead)
                continue;
            // The unit's own radius counts, so with Radius 10 a unit of radius 1 is reached up to
            // 11 away.
            if (Distance.XZIsLessOrEqual(unit.Position, centre, unit.Radius + Radius))
                unit.ApplyImpacts(_impacts, target);
        }
    }

    public void SetContent(object content, ZuqSerializer serializer) =>
        _impacts = ImpactList.FromContent<Impact>(content, serializer);

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteByte((byte)Side);
        writer.WriteFloat(Radius);
        ImpactList.Write(writer, _impacts);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        Side = (Side)reader.ReadByte();
        Radius = reader.ReadFloat();
        _impacts = ImpactList.Read<Impact>(reader);
    }

    public override void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) =>
        ImpactList.Collect(linker, _impacts);
}
