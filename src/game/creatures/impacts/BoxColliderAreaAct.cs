/*
 * Uses the target only as the carrier of a box and gives the inner impacts to the units found
 * inside it. The candidates come from the invoker and Side, not from the target, and a target
 * without a box affects nobody.
 */
using Stage;
using Vorn.Serialization;
using Vorn.Serialization.Zuq;
using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>Applies its inner impacts to the units of a side standing in the target's box collider.</summary>
public class BoxColliderAreaAct : Act, IZuqContainer
{
    [Authored]
    public Impact[]? _impacts;

    [Authored]
    public Side Side = Side.Enemy;

    public Impact[]? Impacts => _impacts;

    public override int TypeID => 3;

    public override void OnApply(Entity target, Entity? invoker)
    {
        var box = target.GetComponentInChildren<BoxCollider>(true);
        if (box == null)
            return;
        // A unit counts by its position alone, not its radius. The lift of 0.1 puts a unit
        // standing at height 0 clearly inside a box whose floor is also at 0.
        foreach (var unit in GetTargetUnits(invoker, Side))
            if (VeltoUtil.IsInsideBounds(box, unit.Position + new Vector3(0f, 0.1f, 0f)))
                unit.ApplyImpacts(_impacts, invoker);
    }

    public void SetContent(object content, ZuqSerializer serializer) =>
        _impacts = ImpactList.FromContent<Impact>(content, serializer);

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        ImpactList.Write(writer, _impacts);
        // Side travels as one byte, so its values must stay within 0 to 255.
        writer.WriteByte((byte)Side);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        _impacts = ImpactList.Read<Impact>(reader);
        Side = (Side)reader.ReadByte();
    }

    public override void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) =>
        ImpactList.Collect(linker, _impacts);
}
