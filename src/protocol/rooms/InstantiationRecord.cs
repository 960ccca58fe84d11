namespace Vardelin.Protocol.Rooms;

/// <summary>
/// One network instantiation: the resource path of the template, the view ids of its views in their order, where
/// it stands and the data it was made with. <see cref="OwnerId"/> 0 marks a room object.
/// </summary>
public sealed record InstantiationRecord(
    string Prefab, int[] ViewIds, int OwnerId, int CreatorId, PackedFloats Position, PackedFloats Rotation,
    byte Group, object?[]? Data, int ServerTime)
{
    /// <summary>The most views one instantiation may carry.</summary>
    public const int MaxViews = 64;

    public void Write(WireWriter writer)
    {
        writer.WriteString(Prefab);
        writer.WriteValue(ViewIds);
        writer.WriteInt(OwnerId);
        writer.WriteInt(CreatorId);
        writer.WriteValue(Position);
        writer.WriteValue(Rotation);
        writer.WriteByte(Group);
        writer.WriteValue(Data);
        writer.WriteInt(ServerTime);
    }

    /// <summary>Reads a record; values keep their packed form, and the caller maps them.</summary>
    public static InstantiationRecord Read(ref WireReader reader, IValueMapper? mapper = null)
    {
        var prefab = reader.ReadRequiredString();
        if (reader.ReadValue() is not int[] views || views.Length is 0 or > MaxViews)
            throw new WireFormatException("An instantiation needs between 1 and 64 view ids");
        var owner = reader.ReadInt();
        var creator = reader.ReadInt();
        var position = reader.ReadValue() is PackedFloats { Tag: ValueTag.Vector3 } p
            ? p : throw new WireFormatException("A position was expected");
        var rotation = reader.ReadValue() is PackedFloats { Tag: ValueTag.Quaternion } r
            ? r : throw new WireFormatException("A rotation was expected");
        var group = reader.ReadByte();
        var data = reader.ReadValue(mapper) switch
        {
            null => null,
            object?[] items => items,
            _ => throw new WireFormatException("Instantiation data must be an array"),
        };
        return new InstantiationRecord(prefab, views, owner, creator, position, rotation, group, data,
            reader.ReadInt());
    }
}
