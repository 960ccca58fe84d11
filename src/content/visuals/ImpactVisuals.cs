using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Sounds;
using Vorn.Velto.Effects;

namespace Vardelin.Content.Visuals;

/// <summary>
/// What the impacts of abilities show, by name: motes over a buffed unit, a gloom over a hindered one, green motes
/// while it heals, a ring where an area grows, sparks where a blow lands.
/// </summary>
public static class ImpactVisuals
{
    private static readonly string[] Buffs =
    [
        "PackHowlFury", "SabreRoarPace", "SabreRoarEdge", "PackSpiritMight", "FrenzyPace", "FrenzyEdge", "VigorHeart",
        "SwiftBreath", "SwiftStride", "SabreRoarAura", "PackSpiritAura",
    ];

    private static readonly string[] Hindrances =
    [
        "Dazed", "MudWallowClog", "RamChargeDaze", "StinkCloudChoke", "StinkCloudBlind", "BadgerMaulStagger",
        "BoulderStagger", "HornSweepDaze", "RhinoChargeStagger", "TuskQuakeStagger", "RoarFear", "PounceSlow",
        "QuakeStagger", "ThornPatchSnare",
    ];

    private static readonly string[] Heals = ["MudWallowMend", "VigorMend"];

    private static readonly string[] Rings = ["BoulderCrush", "TuskQuakeRing", "QuakeRing"];

    private static readonly string[] Sweeps = ["HornSweepArc", "ClawSweepArc"];

    private static readonly string[] Pulses = ["MudWallowSplash", "ThornPatchPulse", "WispPulse"];

    private static readonly string[] Blows =
    [
        "AurochsStompHit", "BoulderHit", "HornSweepHit", "MudWallowHit", "SabreLeapHit", "TuskQuakeHit",
        "ClawSweepHit", "QuakeHit", "RoarBlast", "ThornPatchHit", "WispHit", "SavageBiteDrain",
    ];

    private static readonly string[] Waves =
    [
        "AurochsStompWave", "MudWallowSpray", "PackHowlCall", "SabreLeapShock", "StinkCloudSpray", "RoarWave",
        "WispBurn",
    ];

    public static void Register()
    {
        Effects(Buffs, () => EffectTemplates.Motes, SoundCatalogue.AbilityAura);
        Effects(Hindrances, () => EffectTemplates.Gloom, null);
        Effects(Heals, () => EffectTemplates.Heal, SoundCatalogue.AbilityHeal);
        Effects(Rings, () => EffectTemplates.Ring, SoundCatalogue.AbilityImpact);
        Effects(Sweeps, () => EffectTemplates.Dust, SoundCatalogue.AbilityWhoosh);
        Effects(Pulses, () => EffectTemplates.Mud, null);
        Acts(Blows, () => EffectTemplates.Spark);
        Acts(Waves, () => EffectTemplates.Ring);
    }

    private static void Effects(string[] names, Func<VisualEffect> template, SoundEntry? sound)
    {
        foreach (var name in names)
        {
            var path = VisualKeys.EffectsFolder + name + "Effect";
            Assets.Register(path, () => new EntityEffectVisualData
            {
                Name = name,
                _assetPath = path,
                _onStart = Event(template(), sound),
            });
        }
    }

    private static void Acts(string[] names, Func<VisualEffect> template)
    {
        foreach (var name in names)
        {
            var path = VisualKeys.ActsFolder + name + "Act";
            Assets.Register(path, () => new ActVisualData
            {
                Name = name,
                _assetPath = path,
                _effect = new EffectsField { _effects = [template()] },
            });
        }
    }

    private static ImpactEvent Event(VisualEffect template, SoundEntry? sound)
    {
        var callbacks = new List<Asset> { new EffectOnEntityImpactEventCallback { _effect = new EffectField { _effect = template } } };
        if (sound != null)
            callbacks.Add(new PlaySoundImpactEventCallback { _sound = CreatureSounds.One(sound, 0.6f) });
        return new ImpactEvent { _items = [.. callbacks] };
    }
}
