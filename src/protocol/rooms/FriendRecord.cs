namespace Vardelin.Protocol.Rooms;

/// <summary>Where one looked-for user is: online in this region, and in which room.</summary>
public sealed record FriendRecord(string UserId, bool IsOnline, string? Room)
{
    /// <summary>The most user ids one look-up may ask for.</summary>
    public const int MaxPerRequest = 512;

    public void Write(WireWriter writer)
    {
        writer.WriteString(UserId);
        writer.WriteBool(IsOnline);
        writer.WriteString(Room);
    }

    public static FriendRecord Read(ref WireReader reader) =>
        new(reader.ReadRequiredString(), reader.ReadBool(), reader.ReadString());
}
