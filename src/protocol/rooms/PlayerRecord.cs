namespace Vardelin.Protocol.Rooms;

/// <summary>A player of a room as its peers see it. The user id is null unless the room publishes it.</summary>
public sealed record PlayerRecord(int Id, string? UserId, string? NickName, bool IsInactive, Hashtable Properties)
{
    public void Write(WireWriter writer)
    {
        writer.WriteInt(Id);
        writer.WriteString(UserId);
        writer.WriteString(NickName);
        writer.WriteBool(IsInactive);
        writer.WriteValue(Properties);
    }

    public static PlayerRecord Read(ref WireReader reader) => new(reader.ReadInt(), reader.ReadString(),
        reader.ReadString(), reader.ReadBool(), reader.ReadTable() ?? []);
}
