/*
 * Sends state and instantiation records through the Velto serializer and back, and compares what
 * is read with what was written. All tests share one serializer, whose type registry is filled
 * before it is built; xUnit runs the tests of one class one after another, so they do not disturb
 * each other's buffer.
 */
using Tovik.Vardelin;
using Vorn.Serialization;

namespace Game.Tests.Battle;

/// <summary>The records that travel with network instantiation and state answers.</summary>
public sealed class StatePacketTests
{
    private static readonly VeltoStreamSerializer Serializer = MakeSerializer();

    private static VeltoStreamSerializer MakeSerializer()
    {
        var registry = new TypeCreatorStreamVelto<VeltoStreamSerializer>();
        VeltoStreamSerializerTypeCreator.FillTypes(registry);
        return new VeltoStreamSerializer(registry, 256);
    }

    private static T RoundTrip<T>(ISerializable<VeltoStreamSerializer> value) where T : class
    {
        // The bytes go back into the same serializer, so writing must be finished before SetBytes
        // starts the read.
        Serializer.Serialize(value);
        return Serializer.SetBytes(Serializer.GetBytes()).Deserialize<T>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_effect_list_and_an_empty_one_stay_apart(bool empty)
    {
        // 41.5, 0.25 and 3 are exact as floats, so they can be compared without a tolerance.
        // PlayerInfo and Driver are left unset and must come back null.
        var packet = new UnitNetworkService.UnitStatePacket
        {
            CurrentHealth = 41.5f,
            RegenerationElapsed = 0.25f,
            DamageCooldown = 3,
            Effects = empty ? [] : null,
        };
        var read = RoundTrip<UnitNetworkService.UnitStatePacket>(packet);
        Assert.Equal((41.5f, 0.25f, 3f), (read.CurrentHealth, read.RegenerationElapsed, read.DamageCooldown));
        Assert.Null(read.PlayerInfo);
        Assert.Null(read.Driver);
        if (empty)
            Assert.Empty(read.Effects!);
        else
            Assert.Null(read.Effects);
    }

    [Fact]
    public void A_mob_and_an_entity_travel_by_name()
    {
        // Read back as the base type, yet the result must be the mob record: the concrete type
        // travels with the data. MoodName is never set and stays null.
        var mob = Assert.IsType<UnitNetworkService.MobInstantiateParameters>(
            RoundTrip<UnitNetworkService.InstantiateParameters>(
                new UnitNetworkService.MobInstantiateParameters { MobDataName = "Boar", SpawnerId = 12 }));
        Assert.Equal(("Boar", (string?)null, 12), (mob.MobDataName, mob.MoodName, mob.SpawnerId));
        var entity = Assert.IsType<UnitNetworkService.EntityInstantiateParameters>(
            RoundTrip<UnitNetworkService.InstantiateParameters>(
                new UnitNetworkService.EntityInstantiateParameters { PrefabName = "Boulder", ActorId = 3 }));
        Assert.Equal(("Boulder", 3), (entity.PrefabName, entity.ActorId));
    }
}
