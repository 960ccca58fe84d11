/*
 * Sends unit drivers through VeltoStreamSerializer and back, and checks that their settings
 * survive and that malformed data is refused. RoundTrip does the writing and reading with one
 * serializer, whose linker is shared with the test. Objects a driver refers to, such as a
 * follow-up action or an effect, are added to that linker first and come back as references
 * instead of copies.
 */
using Stage;
using Tovik.Vardelin;
using Vorn.Serialization;

namespace Game.Tests.Drivers;

[Collection("Stage engine")]
public sealed class DriverWireTests
{
#pragma warning disable IDE0052, CA1823 // Made for the engine it sets up, which every test here runs on.
    private readonly DriverStage _stage = new();
#pragma warning restore IDE0052, CA1823
    private readonly DataLinker<VeltoStreamSerializer> _linker = new();

    /// <summary>
    /// Builds and fills a new type registry per call, so the linker is the one thing carried over
    /// between trips. Add links before calling, since writing and reading both happen in here.
    /// </summary>
    private T RoundTrip<T>(T driver) where T : UnitDriverSO
    {
        var registry = new TypeCreatorStreamVelto<VeltoStreamSerializer>();
        VeltoStreamSerializerTypeCreator.FillTypes(registry);
        var serializer = new VeltoStreamSerializer(registry, 256) { Linker = _linker };
        serializer.Serialize(driver);
        return serializer.SetBytes(serializer.GetBytes()).Deserialize<T>();
    }

    [Fact]
    public void A_target_jump_travels_by_value_with_its_table_action_as_a_reference()
    {
        var action = new SpecialAttackDriver { Name = "PounceBite", HitTimes = [0.35f], Modifier = 1.6f };
        _linker.AddLink(action);
        var jump = new ActionJumpToTargetDriver
        {
            Name = "Pounce",
            Priority = 3,
            Height = 1.2f,
            Distance = 5.5f,
            Delay = 0.4f,
            Velocity = 40,
            MaxSpeed = 14,
            TargetPosition = new Vector3(1, 2, 3),
            Action = action,
        };

        var read = RoundTrip(jump);

        // Floats are compared without a tolerance, so the encoding has to be lossless.
        Assert.Equal((jump.Name, jump.Priority, jump.Height, jump.Distance, jump.Delay),
            (read.Name, read.Priority, read.Height, read.Distance, read.Delay));
        Assert.Equal((jump.Velocity, jump.MaxSpeed, jump.TargetPosition), (read.Velocity, read.MaxSpeed,
            read.TargetPosition));
        // Assert.Same demands the very instance that was linked; an equal copy would fail. Target
        // was never set and has to come back null.
        Assert.Same(action, read.Action);
        Assert.Null(read.Target);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Strikes_and_attacks_keep_their_lists_and_an_absent_list_stays_absent(bool withLists)
    {
        var slow = new ModifySpeedEffect { Name = "PounceSlow" };
        _linker.AddLink(slow);
        // The index has to fit the list or the trip is refused: 1 lies within two hit times, and 0
        // is used when the list is null.
        var strike = new SpecialAttackDriver
        {
            Name = "BadgerMaul",
            HitTimes = withLists ? [0.45f, 0.7f] : null,
            Modifier = 1.3f,
            Duration = 1.4f,
            CheckRange = true,
            Impacts = withLists ? [slow] : null,
            AttackIndexInCycle = withLists ? 1 : 0,
            AttackSpeed = 0.7f,
        };
        var attack = new AttackDriver
        {
            AllowedAttacksCount = 2,
            AttackRange = 2.5f,
            AttackSpeed = 1.2f,
            IsForcedAttack = true,
            AttackHitTimes = withLists ? [0.4f] : null,
            PlayerAttackEndingTimes = withLists ? [0.3f, 0.2f] : null,
        };

        var (readStrike, readAttack) = (RoundTrip(strike), RoundTrip(attack));

        // Assert.Equal treats null and an empty list as different, so an absent list that came
        // back empty would fail here.
        Assert.Equal(strike.HitTimes, readStrike.HitTimes);
        Assert.Equal(strike.Impacts, readStrike.Impacts);
        Assert.Equal((strike.Modifier, strike.Duration, strike.CheckRange, strike.AttackIndexInCycle),
            (readStrike.Modifier, readStrike.Duration, readStrike.CheckRange, readStrike.AttackIndexInCycle));
        Assert.Equal(attack.AttackHitTimes, readAttack.AttackHitTimes);
        Assert.Equal(attack.PlayerAttackEndingTimes, readAttack.PlayerAttackEndingTimes);
        Assert.Equal((attack.AllowedAttacksCount, attack.AttackRange, attack.AttackSpeed, attack.IsForcedAttack),
            (readAttack.AllowedAttacksCount, readAttack.AttackRange, readAttack.AttackSpeed, readAttack.IsForcedAttack));
    }

    [Fact]
    public void A_targeted_self_driver_keeps_its_timing_and_seek_settings()
    {
        var aura = new ApplyOnSelfTargetedDriver { Name = "HornSweep", Duration = 1.4f, ApplyTime = 0.6f, SeekAngle = 30 };
        var read = RoundTrip(aura);
        // ContactDistance is not set above, so this also checks that a default value survives.
        Assert.Equal((aura.Name, aura.Duration, aura.ApplyTime, aura.SeekAngle, aura.ContactDistance),
            (read.Name, read.Duration, read.ApplyTime, read.SeekAngle, read.ContactDistance));
    }

    [Fact]
    public void A_forged_list_count_is_refused_before_anything_is_made()
    {
        var registry = new TypeCreatorStreamVelto<VeltoStreamSerializer>();
        var writer = new VeltoStreamSerializer(registry, 64);
        // Claims a billion floats, about 4 GB, and supplies one. The reader has to check the count
        // against the bytes it holds before allocating, and the expected exception type tells that
        // check from a failed allocation. Primitives are written directly, so the registry can
        // stay empty.
        writer.WriteInt(1_000_000_000);
        writer.WriteFloat(1);
        var reader = new VeltoStreamSerializer(registry, 64).SetBytes(writer.GetBytes());

        Assert.Throws<IndexOutOfRangeException>(() => DriverStreams.ReadFloats(reader));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_strike_received_past_its_last_hit_or_before_its_first_is_refused(int index, bool accepted)
    {
        // With two hit times the valid indexes run from 0 to 2. The value 2 is one past the last
        // array element yet legal, so a check written as index < length would wrongly refuse it;
        // -1 and 3 lie just outside at either end.
        var strike = new SpecialAttackDriver { HitTimes = [0.2f, 0.6f], AttackIndexInCycle = index };
        if (accepted)
            Assert.Equal(index, RoundTrip(strike).AttackIndexInCycle);
        else
            Assert.Throws<InvalidDataException>(() => RoundTrip(strike));
    }
}
