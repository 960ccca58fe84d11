/*
 * Fills the framework's class-name table with the moods, triggers, drivers, acts and effects that
 * object text in the game tables can create. GameData's ability and mood readers turn such text
 * into objects while GameData.Load runs, so Register has to come first. The drivers, acts and
 * effects listed here also have entries in VeltoStreamSerializerTypeCreator, while the moods and
 * triggers do not.
 */
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// The classes that the tables' object text names, for the framework's class-name table: it cannot scan the
/// game, so the game lists them, one line a class. Registering again changes nothing.
/// </summary>
public static class GameTypes
{
    public static void Register()
    {
        // Mood cells are read without trying endings, so the text must carry the full class name,
        // such as "IdleMood". Nested classes need a line of their own.
        TypeRegistry.Register<IdleMood>();
        TypeRegistry.Register<IdleMood.IdleJob>();
        TypeRegistry.Register<ContactMood>();
        TypeRegistry.Register<AttackWithAbilitiesMood>();
        TypeRegistry.Register<AttackWithAbilitiesMood.AbilitySetting>();
        TypeRegistry.Register<HealthAbilityTrigger>();
        TypeRegistry.Register<RangeAbilityTrigger>();
        TypeRegistry.Register<SpecialDriver>();
        TypeRegistry.Register<SpecialAttackDriver>();
        TypeRegistry.Register<ApplyOnSelfDriver>();
        TypeRegistry.Register<ApplyOnSelfTargetedDriver>();
        TypeRegistry.Register<ForwardJumpDriver>();
        TypeRegistry.Register<ActionJumpToTargetDriver>();
        TypeRegistry.Register<AttackDriver>();
        TypeRegistry.Register<DamageAct>();
        TypeRegistry.Register<LifestealAct>();
        TypeRegistry.Register<BoxColliderAreaAct>();
        TypeRegistry.Register<CreateEntityInFrontAct>();
        TypeRegistry.Register<RadiusAct>();
        // Ability text may shorten these names: for "Duration" the endings give "DurationAct",
        // which is not registered, and then "DurationEffect", which is.
        TypeRegistry.Register<DurationEffect>();
        TypeRegistry.Register<IntervalEffect>();
        TypeRegistry.Register<LifetimeEffect>();
        TypeRegistry.Register<RegenerationEffect>();
        TypeRegistry.Register<RadiusAuraEffect>();
        TypeRegistry.Register<RadiusChangingEffect>();
        TypeRegistry.Register<SectorChangingEffect>();
        TypeRegistry.Register<GoToTargetEffect>();
        TypeRegistry.Register<TargetSeekerEffect>();
        TypeRegistry.Register<ModifyEffect>();
        TypeRegistry.Register<ModifyAttackDamageEffect>();
        TypeRegistry.Register<ModifyAttackSpeedEffect>();
        TypeRegistry.Register<ModifyCriticalChanceEffect>();
        TypeRegistry.Register<ModifyHealthEffect>();
        TypeRegistry.Register<ModifyRegenerationEffect>();
        TypeRegistry.Register<ModifySpeedEffect>();
    }
}
