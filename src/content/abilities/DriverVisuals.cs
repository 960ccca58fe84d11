using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Animals;
using Vardelin.Content.Sounds;
using Vardelin.Content.Visuals;
using Vorn.Sound;
using Vorn.Velto.Animations;
using Vorn.Velto.Effects;

namespace Vardelin.Content.Abilities;

/// <summary>
/// How ability drivers look and sound. Every ability's driver has visual data of its own, found by its name: a
/// warning on the ground in its colour as it starts, a pose, its sound, and a burst where it lands. A driver without
/// a name falls back to the visual data of its class.
/// </summary>
public static partial class DriverVisuals
{
    public static void Register()
    {
        Defaults();
        PlayerAbilities();
        MobAbilities();
    }

    private static void Defaults()
    {
        Add(nameof(SpecialAttackDriver), () => new SpecialAttackVisualData
        {
            _onAttackCycleStart = On(Play(SoundCatalogue.AbilityWhoosh)),
            _onHit = On(Play(SoundCatalogue.AbilityImpact)),
        });
        Add(nameof(ApplyOnSelfDriver), () => new ApplyOnSelfVisualData
        {
            _onStart = On(Play(SoundCatalogue.AbilityCharge),
                new EffectDriverEventCallback { _effect = WarningAreas.StompRing() }),
            _onApply = On(Play(SoundCatalogue.AbilityImpact)),
        });
        Add(nameof(ApplyOnSelfTargetedDriver), () => new ApplyOnSelfVisualData
        {
            _onApply = On(Play(SoundCatalogue.AbilityImpact)),
        });
        Add(nameof(ActionJumpToTargetDriver), () => new InvokeActionDriverVisualData
        {
            _onStart = On(Play(SoundCatalogue.AbilityWhoosh),
                new EffectDriverEventCallback { _effect = WarningAreas.TargetRing() }),
        });
        Add(nameof(ForwardJumpDriver), () => new DriverVisualData { _onStart = On(Play(SoundCatalogue.AbilityWhoosh)) });
    }

    private static void Add(string name, Func<DriverVisualData> build)
    {
        var path = DriverVisualData.Folder + name;
        Assets.Register(path, () =>
        {
            var data = build();
            data.Name = name;
            data._assetPath = path;
            return data;
        });
    }

    private static DriverEvent On(params Asset[] callbacks)
    {
        var driverEvent = new DriverEvent();
        ((Vorn.Velto.ChildAssetProperty)driverEvent).Items = callbacks;
        return driverEvent;
    }

    /// <summary>The warning of an ability, named after it, in its colour.</summary>
    private static EffectDriverEventCallback Warn(string name, WarningPlace place, Color color, float radius = 1f) =>
        Emit(AbilityEffects.Warning(name, place, color, radius));

    /// <summary>A burst at the caster; with a mark colour, a mark flashes over the ability's area too.</summary>
    private static EffectDriverEventCallback Burst(string name, Color? mark, params Puffs.Look[] looks) =>
        Emit(AbilityEffects.Burst(name, mark, 1.5f, looks));

    private static EffectOnTargetAttackDriverEventCallback AtTarget(string name, params Puffs.Look[] looks) =>
        new() { _effect = AbilityEffects.Field(AbilityEffects.Burst(name, null, 1f, looks)) };

    private static EffectOnWeaponAttackDriverEventCallback AtMouth(string name, params Puffs.Look[] looks) =>
        new() { _effect = AbilityEffects.Field(AbilityEffects.Burst(name, null, 1f, looks)) };

    private static EffectDriverEventCallback Emit(VisualEffect effect) => new() { _effect = AbilityEffects.Field(effect) };

    private static DelayedDriverEventCallback After(float seconds, params Asset[] callbacks) =>
        new() { _delay = seconds, _onDelayEnd = On(callbacks) };

    /// <summary>The animal's ability pose: 0 rears up and slams down, 1 crouches and calls out.</summary>
    private static AnimatorParameterSetDriverEventCallback Pose(int index) => new()
    {
        _parameterSet = new AnimatorParameterSet
        {
            _trigger = new AnimatorTrigger(AnimalParameters.Ability),
            _parameterInt = (AnimatorParameterInt)new AnimatorParameterInt().With(AnimalParameters.AbilityIndex, index),
        },
    };

    /// <summary>Stretches a species' clip over the driver's time, so a long strike is one slow blow.</summary>
    private static AnimationSyncLengthDriverEventCallback Stretch(Species species, string clip) =>
        new() { _animationClip = AnimalMotion.For(species).Clips[clip] };

    private static PlaySoundDriverEventCallback Play(SoundEntry entry) => new() { _sound = Sound(entry) };

    private static SoundCycleStartDriverEventCallback Cycle(SoundEntry start) => new()
    {
        _startSound = Sound(start),
        _cycleSound = Sound(SoundCatalogue.AbilityAura),
    };

    private static SoundCycleEndDriverEventCallback CycleEnd(SoundEntry end) => new() { _endSound = Sound(end) };

    private static AudioClipSound Sound(SoundEntry entry) => new()
    {
        Name = entry.Name,
        Data = new Vorn.Sound.Sound.SoundData { Clip = entry.CreateClip(), Volume = 1, IsLooping = entry.Loops },
    };
}
