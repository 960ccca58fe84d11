/*
 * Binds each class that travels in the stream to a numeric id and to a factory that makes a blank
 * instance, which the class's own Read can then fill. The ids are not written in the table: they
 * follow from the position of each entry, and FillTypes hands them to the given registry together
 * with the type and its factory. Classes also state their id themselves, as MobData does with its
 * TypeID of 26, so the table and those properties have to agree. The entries mix value holders,
 * acts, effects, packets and drivers, and their grouping has no meaning beyond the order.
 */
using System;
using Tovik;
using Tovik.Vardelin;

namespace Vorn.Serialization;

/// <summary>
/// The wire type ids 1 to 40: the one place that binds them to classes. Every peer must register this same table,
/// since the ids are the wire format; a new wire class takes the next id and goes last.
/// </summary>
public static class VeltoStreamSerializerTypeCreator
{
    // Made once for the run, so a registry filled again gets the same delegates.
    private static readonly (Type Type, Func<ISerializable<VeltoStreamSerializer>> Make)[] Types =
    [
        (typeof(FastRandom), static () => new FastRandom()),
        (typeof(ModifiablePropertySingle), static () => new ModifiablePropertySingle()),
        (typeof(BoxColliderAreaAct), static () => new BoxColliderAreaAct()),
        (typeof(CreateEntityInFrontAct), static () => new CreateEntityInFrontAct()),
        (typeof(DamageAct), static () => new DamageAct()),
        (typeof(LifestealAct), static () => new LifestealAct()),
        (typeof(RadiusAct), static () => new RadiusAct()),
        (typeof(DurationEffect), static () => new DurationEffect()),
        (typeof(GoToTargetEffect), static () => new GoToTargetEffect()),
        (typeof(IntervalEffect), static () => new IntervalEffect()),
        (typeof(LifetimeEffect), static () => new LifetimeEffect()),
        (typeof(ModifyAttackDamageEffect), static () => new ModifyAttackDamageEffect()),
        (typeof(ModifyAttackSpeedEffect), static () => new ModifyAttackSpeedEffect()),
        (typeof(ModifyCriticalChanceEffect), static () => new ModifyCriticalChanceEffect()),
        (typeof(ModifyEffect), static () => new ModifyEffect()),
        (typeof(ModifyHealthEffect), static () => new ModifyHealthEffect()),
        (typeof(ModifyRegenerationEffect), static () => new ModifyRegenerationEffect()),
        (typeof(ModifySpeedEffect), static () => new ModifySpeedEffect()),
        (typeof(RadiusAuraEffect), static () => new RadiusAuraEffect()),
        (typeof(RadiusChangingEffect), static () => new RadiusChangingEffect()),
        (typeof(RegenerationEffect), static () => new RegenerationEffect()),
        (typeof(SectorChangingEffect), static () => new SectorChangingEffect()),
        (typeof(TargetSeekerEffect), static () => new TargetSeekerEffect()),
        (typeof(Unit.PlayerTeleportPacket), static () => new Unit.PlayerTeleportPacket()),
        (typeof(Ability), static () => new Ability()),
        (typeof(MobData), static () => new MobData()),
        (typeof(AbilityInfo), static () => new AbilityInfo()),
        (typeof(PlayerInfo), static () => new PlayerInfo()),
        (typeof(NetworkService.AlfaPlayerCallPacket), static () => new NetworkService.AlfaPlayerCallPacket()),
        (typeof(UnitNetworkService.UnitStatePacket), static () => new UnitNetworkService.UnitStatePacket()),
        (typeof(UnitNetworkService.PlayerInstantiateParameters),
            static () => new UnitNetworkService.PlayerInstantiateParameters()),
        (typeof(UnitNetworkService.MobInstantiateParameters),
            static () => new UnitNetworkService.MobInstantiateParameters()),
        (typeof(UnitNetworkService.EntityInstantiateParameters),
            static () => new UnitNetworkService.EntityInstantiateParameters()),
        (typeof(ApplyOnSelfDriver), static () => new ApplyOnSelfDriver()),
        (typeof(ApplyOnSelfTargetedDriver), static () => new ApplyOnSelfTargetedDriver()),
        (typeof(AttackDriver), static () => new AttackDriver()),
        (typeof(ActionJumpToTargetDriver), static () => new ActionJumpToTargetDriver()),
        (typeof(ForwardJumpDriver), static () => new ForwardJumpDriver()),
        (typeof(SpecialAttackDriver), static () => new SpecialAttackDriver()),
        (typeof(SpecialDriver), static () => new SpecialDriver()),
    ];

    /// <summary>Registers ids 1, 2, … 40 in ascending order; the registry's position is the id.</summary>
    public static void FillTypes(ITypeCreator<VeltoStreamSerializer> typeCreator)
    {
        // The array index is zero-based and the ids start at 1, hence the added 1: index 0
        // registers FastRandom as 1, index 25 registers MobData as 26, and index 39 registers
        // SpecialDriver as 40. Inserting, removing or swapping an entry shifts the ids of the
        // entries behind it; a class put before MobData would make MobData 27 here while its
        // TypeID still says 26. An entry appended at the end becomes 41 and leaves the others as
        // they were, and the loop picks it up through the array's length.
        for (var i = 0; i < Types.Length; i++)
            typeCreator.AddType(i + 1, Types[i].Type, Types[i].Make);
    }
}
