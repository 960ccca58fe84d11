/*
 * Checks the serializer's table of type ids and the trip of a mob record to bytes and back. Each
 * test gets a fresh registry from Registry, which has the type creator fill it, and then asks it
 * for constructors by number. The last test gives such a registry to a serializer together with a
 * linker, writes a mob, reads the bytes back with the same serializer and compares the two
 * records.
 */
using Tovik.Vardelin;
using Vorn.Serialization;

namespace Game.Tests.Tables;

/// <summary>The wire type ids and the mob record's registered form.</summary>
public sealed class WireFormTests
{
    private static TypeCreatorStreamVelto<VeltoStreamSerializer> Registry()
    {
        var registry = new TypeCreatorStreamVelto<VeltoStreamSerializer>();
        VeltoStreamSerializerTypeCreator.FillTypes(registry);
        return registry;
    }

    [Fact]
    public void Every_id_makes_an_object_that_names_its_own_id_and_none_past_the_table()
    {
        var registry = Registry();
        // Each id must make an object that reports that same id, so two entries swapped in the
        // table fail here even though both ids still work.
        for (var id = 1; id <= 40; id++)
            Assert.Equal(id, registry.GetConstructor(id)().TypeID);
        Assert.IsType<MobData>(registry.GetConstructor(26)());
        Assert.IsAssignableFrom<Stage.Asset>(registry.GetConstructor(36)());
        // The constructor has to make a new object per call; a cached instance would be shared by
        // two holders.
        Assert.NotSame(registry.GetConstructor(36)(), registry.GetConstructor(36)());
        // 0 and 41 lie just outside the range of 1 to 40, and both must throw rather than return
        // null.
        Assert.Throws<IndexOutOfRangeException>(() => registry.GetConstructor(0));
        Assert.Throws<IndexOutOfRangeException>(() => registry.GetConstructor(41));
    }

    [Fact]
    public void A_registry_filled_twice_gets_the_same_constructors()
    {
        var (a, b) = (Registry(), Registry());
        // Compares references: separate registries must hold the very same delegate, not one that
        // merely makes the same type.
        Assert.Same(a.GetConstructor(26), b.GetConstructor(26));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mob_record_travels_without_turn_speed_and_gems(bool withArrays)
    {
        var ability = new AbilityData { Name = "Gore" };
        var linker = new DataLinker<VeltoStreamSerializer>();
        // The link is made before the mob is written and read, because the read record is expected
        // to hold this very instance and not a copy of it.
        linker.AddLink(ability);
        var mob = new MobData
        {
            Name = "Boar",
            Level = 7,
            Health = 310,
            Ability = "Gore",
            XP = 44,
            AttackDamage = 12.5f,
            AttackSpeed = 0.9f,
            AttackRange = 1.4f,
            Defense = 8,
            Radius = 0.7f,
            Regeneration = 0.02f,
            RegenerationInterval = 1,
            RegenerationDelay = 6,
            Speed = 6.5f,
            CriticalChance = 5,
            GemsChance = 0.25f,
            TurnSpeed = new Vorn.RangeFloat(100, 200),
            Gems = new Vorn.RangeInt(1, 3),
            AttackHits = withArrays ? [0.3f, 0.6f] : null,
            Abilities = withArrays ? [ability] : null,
        };
        var serializer = new VeltoStreamSerializer(Registry(), 256) { Linker = linker };
        serializer.Serialize(mob);
        var read = serializer.SetBytes(serializer.GetBytes()).Deserialize<MobData>();

        // Tuples compare member by member and floats exactly, so a value such as 0.9f that lost
        // precision on the way would fail.
        Assert.Equal((mob.Name, mob.Level, mob.Health, mob.Ability, mob.XP, mob.AttackDamage, mob.AttackSpeed),
            (read.Name, read.Level, read.Health, read.Ability, read.XP, read.AttackDamage, read.AttackSpeed));
        Assert.Equal((mob.AttackRange, mob.Defense, mob.Radius, mob.Regeneration, mob.RegenerationInterval),
            (read.AttackRange, read.Defense, read.Radius, read.Regeneration, read.RegenerationInterval));
        Assert.Equal((mob.RegenerationDelay, mob.Speed, mob.CriticalChance, mob.GemsChance),
            (read.RegenerationDelay, read.Speed, read.CriticalChance, read.GemsChance));
        // A null array must come back as null, not as an empty one.
        Assert.Equal(mob.AttackHits, read.AttackHits);
        if (withArrays)
            Assert.Same(ability, Assert.Single(read.Abilities!));
        else
            Assert.Null(read.Abilities);
        // The mob was given 100 to 200 and 1 to 3, yet the read copy has zeros, which pins down
        // that these two members are not carried.
        Assert.Equal(default, (read.TurnSpeed.Min, read.TurnSpeed.Max, read.Gems.Min, read.Gems.Max));
    }
}
