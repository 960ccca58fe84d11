/*
 * Checks the wire form of PlayerInfo: the exact bytes of a new profile, and which fields survive a
 * write followed by a read. Unlocked characters and abilities do not travel, so the receiving
 * profile keeps its own.
 */
using Tovik.Vardelin;
using Vorn.Serialization;

namespace Game.Tests.App;

public sealed class PlayerInfoTests
{
    [Fact]
    public void A_new_profile_is_level_one_with_three_empty_slots_on_the_wire()
    {
        var info = new PlayerInfo();
        var writer = Serializer();

        info.Write(writer);

        Assert.Equal(1, info.Level);
        Assert.All(info.AbilitySlots, Assert.Null);
        // The layout depends on order and width: a 2-byte zero, six 4-byte integers, another
        // 2-byte zero and eight 4-byte integers, 2 + 24 + 2 + 32 = 60 bytes. Moving or resizing a
        // field in Write breaks this comparison.
        var expected = new List<byte>();
        expected.AddRange(BitConverter.GetBytes((short)0));
        foreach (var value in new[] { 0, 0, 0, 0, 0, 0 })
            expected.AddRange(BitConverter.GetBytes(value));
        expected.AddRange(BitConverter.GetBytes((short)0));
        foreach (var value in new[] { 1, 1, 1, 1, 3, 0, 0, 0 })
            expected.AddRange(BitConverter.GetBytes(value));
        Assert.Equal(expected, writer.GetBytes());
    }

    [Fact]
    public void A_profile_read_back_keeps_what_travels_and_leaves_the_rest()
    {
        var sent = new PlayerInfo
        {
            Name = "Ann",
            LevelIndex = 4,
            Experience = 1234,
            Gems = 17,
            Points = 300,
            HuntedAnimals = 9,
            KilledEnemies = 2,
            CharacterName = "Fox",
            Health = 3,
            Attack = 4,
            Defense = 2,
            Speed = 5,
            UnlockedCharacters = ["Fox", "Wolf"],
        };
        var writer = Serializer();
        sent.Write(writer);
        var kept = new List<AbilityInfo> { new() { Name = "Roar" } };
        // The receiver starts with its own list and characters, so that an overwrite by Read would
        // show below.
        var received = new PlayerInfo { UnlockedCharacters = ["Bear"], Abilities = kept };

        received.Read(Serializer().SetBytes(writer.GetBytes()));

        Assert.Equal(
            ("Ann", 4, 1234, 17, 300, 9, 2, "Fox", 3, 4, 2, 5),
            (received.Name, received.LevelIndex, received.Experience, received.Gems, received.Points,
                received.HuntedAnimals, received.KilledEnemies, received.CharacterName, received.Health,
                received.Attack, received.Defense, received.Speed));
        // The sender had Fox and Wolf, yet Bear stays: Read neither fills nor clears this list.
        Assert.Equal(["Bear"], received.UnlockedCharacters);
        Assert.Same(kept, received.Abilities);
        Assert.Equal(28, received.TypeID);
    }

    /// <summary>
    /// Each call gives a new serializer, so reading begins with the given bytes and not with
    /// anything left over from the writing.
    /// </summary>
    private static VeltoStreamSerializer Serializer() => new(new TypeCreatorStreamVelto<VeltoStreamSerializer>(), 256);
}
