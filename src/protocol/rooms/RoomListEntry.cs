namespace Vardelin.Protocol.Rooms;

/// <summary>One room as the lobby lists it. A removed room travels once with <see cref="Removed"/> set.</summary>
public sealed record RoomListEntry(
    string Name, bool Removed, bool IsOpen, int PlayerCount, int MaxPlayers, Hashtable Properties)
{
    public void Write(WireWriter writer)
    {
        writer.WriteString(Name);
        writer.WriteBool(Removed);
        writer.WriteBool(IsOpen);
        writer.WriteCount(PlayerCount);
        writer.WriteCount(MaxPlayers);
        writer.WriteValue(Properties);
    }

    public static RoomListEntry Read(ref WireReader reader) => new(reader.ReadRequiredString(), reader.ReadBool(),
        reader.ReadBool(), reader.ReadCount(), reader.ReadCount(), reader.ReadTable() ?? []);
}
