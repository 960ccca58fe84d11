/*
 * Pins the byte format in which impacts, effects and entity links travel. Each test gets a
 * serializer filled with the game's type registry, then compares raw bytes, makes a round trip or
 * feeds in bytes made by hand. A change to a field's order or to a type id breaks these tests, as
 * it would break peers that still read the old layout.
 */
using System.Buffers.Binary;
using Tovik.Vardelin;
using Vorn.Serialization;

namespace Game.Tests.Creatures;

[Collection("Stage engine")]
public sealed class WireTests
{
#pragma warning disable IDE0052, CA1823 // Made for the engine it sets up, which every test here runs on.
    private readonly CreatureStage _stage = new();
#pragma warning restore IDE0052, CA1823

    /// <summary>A serializer with the game's registry of wire ids.</summary>
    private static VeltoStreamSerializer Serializer()
    {
        var types = new TypeCreatorStreamVelto<VeltoStreamSerializer>();
        VeltoStreamSerializerTypeCreator.FillTypes(types);
        return new VeltoStreamSerializer(types, 256);
    }

    [Fact]
    public void Every_impact_and_packet_of_a_unit_carries_the_id_the_registry_makes_it_by()
    {
        var types = new TypeCreatorStreamVelto<VeltoStreamSerializer>();
        VeltoStreamSerializerTypeCreator.FillTypes(types);
        // The registry makes an object from an id, and the object reports its own TypeID when
        // written. If the two differed for any id from 3 to 24, the reader would build another
        // type than the one sent.
        for (var id = 3; id <= 24; id++)
            Assert.Equal(id, types.GetConstructor(id)().TypeID);
    }

    private static byte[] Body(Impact impact)
    {
        var serializer = Serializer();
        impact.Write(serializer);
        return serializer.GetBytes();
    }

    [Fact]
    public void The_two_area_acts_place_their_side_apart()
    {
        var radius = Body(new RadiusAct { Side = Side.Enemy, Radius = 4f });
        var box = Body(new BoxColliderAreaAct { Side = Side.Enemy });

        // An empty name (count 0, written as 1), then: side, radius, no list; against no list, then side.
        Assert.Equal([1, 0, 2, .. BitConverter.GetBytes(4f), .. BitConverter.GetBytes(-1)], radius);
        Assert.Equal([1, 0, .. BitConverter.GetBytes(-1), 2], box);
    }

    [Fact]
    public void A_growing_circle_travels_whole_with_its_inner_impacts_and_timer()
    {
        var serializer = Serializer();
        var inner = new DamageAct { Name = "Bite", Modifier = 1.5f };
        var effect = new RadiusChangingEffect
        {
            Name = "Shockwave",
            UniqueID = 77,
            PrefabID = 9,
            RadiusStart = 1f,
            RadiusEnd = 6f,
            Duration = 4f,
            ChangeTime = 0.25f,
            _impacts = [inner],
        };
        serializer.Serialize(effect);
        // GetBytes runs before SetBytes, so one serializer can write and then read its own output.
        // The inner act comes back as a DamageAct, so its concrete type must survive the trip as
        // well as its fields.
        var copy = serializer.SetBytes(serializer.GetBytes()).Deserialize<RadiusChangingEffect>();

        Assert.Equal(("Shockwave", 77, 9), (copy.Name, copy.UniqueID, copy.PrefabID));
        Assert.Equal((1f, 6f, 4f, 0.25f), (copy.RadiusStart, copy.RadiusEnd, copy.Duration, copy.ChangeTime));
        var copiedInner = Assert.IsType<DamageAct>(Assert.Single(copy._impacts!));
        Assert.Equal(("Bite", 1.5f), (copiedInner.Name, copiedInner.Modifier));
        Assert.Null(copy.Invoker);
    }

    [Theory]
    [InlineData(1_000_000)]
    [InlineData(-7)]
    public void A_forged_count_of_inner_impacts_is_refused_before_anything_is_made(int count)
    {
        // The first four bytes hold the count and the other four stay zero. Neither a count far
        // beyond the data nor a negative one may get past the check.
        var bytes = new byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, count);
        var reader = Serializer().SetBytes(bytes);
        Assert.Throws<IndexOutOfRangeException>(() => ImpactList.Read<Impact>(reader));
    }

    [Fact]
    public void An_entity_link_is_the_view_id_plus_one_and_nothing_reads_as_none()
    {
        var serializer = Serializer();
        SerializationUtil.SerializeEntityLink(serializer, null);
        Assert.Equal(BitConverter.GetBytes(0), serializer.GetBytes());
        // Zero is the written form of null. A negative link and 1002, which stands for view id
        // 1001 that no entity here has, must also read as null instead of throwing.
        foreach (var link in (int[])[0, -5, 1002])
        {
            var reader = Serializer().SetBytes(BitConverter.GetBytes(link));
            Assert.Null(SerializationUtil.DeserializeEntityLink(reader));
        }
    }
}
