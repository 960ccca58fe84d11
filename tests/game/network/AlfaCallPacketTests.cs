/*
 * Pins the wire form of the call packet by serializing one, reading it back and searching the
 * bytes for the expected body. Both directions use one serializer, whose type table must hold the
 * packet under id 29.
 */
using Stage;
using Tovik.Vardelin;
using Vorn.Serialization;

namespace Game.Tests.Network;

public class AlfaCallPacketTests
{
    [Fact]
    public void A_call_travels_as_three_floats_and_a_bool_and_reads_back()
    {
        // A registration's place in the table is its wire id.
        var types = new TypeCreatorStreamVelto<VeltoStreamSerializer>();
        // Fills the ids before the packet's own. Their factories throw, so reading a wrong id
        // fails loudly.
        for (var id = 1; id < 29; id++)
            types.AddType(id, typeof(object), () => throw new InvalidOperationException("not in this payload"));
        types.AddType(29, typeof(NetworkService.AlfaPlayerCallPacket), () => new NetworkService.AlfaPlayerCallPacket());
        var serializer = new VeltoStreamSerializer(types, 256);
        var sent = new NetworkService.AlfaPlayerCallPacket { Position = new Vector3(1.5f, -2f, 30f), IsRedTeam = true };

        serializer.Serialize(sent);
        var bytes = serializer.GetBytes();
        var read = serializer.SetBytes(bytes).Deserialize<NetworkService.AlfaPlayerCallPacket>();

        Assert.Equal(29, sent.TypeID);
        Assert.True(read.Position.Equals(sent.Position));
        Assert.True(read.IsRedTeam);
        // Three floats of 4 bytes and one for the bool make 13. The body is searched for, not
        // compared whole, as the type id travels too.
        var body = new byte[13];
        BitConverter.GetBytes(1.5f).CopyTo(body, 0);
        BitConverter.GetBytes(-2f).CopyTo(body, 4);
        BitConverter.GetBytes(30f).CopyTo(body, 8);
        body[12] = 1;
        Assert.Contains(Convert.ToHexString(body), Convert.ToHexString(bytes), StringComparison.Ordinal);
    }
}
