/*
 * Maps the names of ability impacts to presentation records and registers each under an asset path
 * built from its name. Register walks the tables and sends each name down one of two routes:
 * Effect makes an EntityEffectVisualData whose start event plays a particle template and, for some
 * tables, a sound, while Act makes an ActVisualData that holds the particle template alone. The
 * template is fetched inside the factory handed to Assets.Register, not while the tables are
 * walked. The table a name sits in therefore decides its look, sound and folder.
 */
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Abilities;
using Vardelin.Content.Sounds;
using Vorn.Velto.Effects;
using Hue = Vardelin.Content.Abilities.AbilityHues;

namespace Vardelin.Content.Visuals;

/// <summary>
/// What the impacts of abilities show, by name: motes in the ability's colour over a buffed unit, a gloom over a
/// hindered one, green motes while it heals, a ring where an area grows, sparks of the ability's colour where a blow
/// lands.
/// </summary>
public static class ImpactVisuals
{
    /// <summary>
    /// Names that share a hue still get a record each: SabreRoarPace and SabreRoarEdge are both
    /// Hue.Frenzy, yet Lasting receives each name separately.
    /// </summary>
    private static readonly (string Name, Color Color)[] Buffs =
    [
        ("PackHowlFury", Hue.Howl), ("SabreRoarPace", Hue.Frenzy), ("SabreRoarEdge", Hue.Frenzy),
        ("PackSpiritMight", Hue.PackSpirit), ("FrenzyPace", Hue.Frenzy), ("FrenzyEdge", Hue.Frenzy),
        ("VigorHeart", Hue.Vigor), ("SwiftBreath", Hue.Swiftness), ("SwiftStride", Hue.Swiftness),
        ("SabreRoarAura", Hue.Frenzy), ("PackSpiritAura", Hue.PackSpirit),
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

    /// <summary>
    /// Registered as entity effects without a sound, unlike Blows and Waves, which become acts.
    /// </summary>
    private static readonly (string Name, Color Color)[] Pulses =
    [
        ("MudWallowSplash", Hue.Mud), ("ThornPatchPulse", Hue.Thornfield), ("WispPulse", Hue.SpiritWisp),
    ];

    private static readonly (string Name, Color Color)[] Blows =
    [
        ("AurochsStompHit", Hue.Dust), ("BoulderHit", Hue.Quake), ("HornSweepHit", Hue.Dust),
        ("MudWallowHit", Hue.Mud), ("SabreLeapHit", Hue.Dust), ("TuskQuakeHit", Hue.Quake),
        ("ClawSweepHit", Hue.ClawSweep), ("QuakeHit", Hue.Quake), ("RoarBlast", Hue.Roar),
        ("ThornPatchHit", Hue.Thornfield), ("WispHit", Hue.SpiritWisp), ("SavageBiteDrain", Hue.SavageBite),
    ];

    private static readonly (string Name, Color Color)[] Waves =
    [
        ("AurochsStompWave", Hue.Dust), ("MudWallowSpray", Hue.Mud), ("PackHowlCall", Hue.Howl),
        ("SabreLeapShock", Hue.Dust), ("StinkCloudSpray", Hue.Stink), ("RoarWave", Hue.Roar),
        ("WispBurn", Hue.SpiritWisp),
    ];

    public static void Register()
    {
        // The copy changes only the colour: the Repeat of 0.5 in Motes stays, which Puffs.Make
        // reads as a look that emits until stopped. Alpha becomes 0.85 whatever the hue's own
        // alpha is.
        foreach (var (name, color) in Buffs)
            Effect(name, () => Lasting(name, Puffs.Motes with { Color = color with { A = 0.85f } }),
                SoundCatalogue.AbilityAura);
        foreach (var name in Hindrances)
            Effect(name, () => EffectTemplates.Gloom, null);
        foreach (var name in Heals)
            Effect(name, () => EffectTemplates.Heal, SoundCatalogue.AbilityHeal);
        foreach (var name in Rings)
            Effect(name, () => EffectTemplates.Ring, SoundCatalogue.AbilityImpact);
        foreach (var name in Sweeps)
            Effect(name, () => EffectTemplates.Dust, SoundCatalogue.AbilityWhoosh);
        foreach (var (name, color) in Pulses)
            Effect(name, () => Once(name, AbilityBursts.Dust(color) with { Count = 10, Gravity = 1f, Speed = 2.5f }),
                null);
        foreach (var (name, color) in Blows)
            Act(name, () => Once(name, AbilityBursts.Sparks(color)));
        // The same sparks as a blow's, but with the count set to 8.
        foreach (var (name, color) in Waves)
            Act(name, () => Once(name, AbilityBursts.Sparks(color) with { Count = 8 }));
    }

    // A look shown while an effect lasts, bound to its unit; the look of one ability's own colour is made once.
    private static VisualEffect Lasting(string name, Puffs.Look look) => EffectTemplates.Named(name, look);

    /// <summary>
    /// Makes the same call as Lasting: the look's own Repeat decides between one burst and a
    /// lasting one, not the choice of helper.
    /// </summary>
    private static VisualEffect Once(string name, Puffs.Look look) => EffectTemplates.Named(name, look);

    /// <summary>
    /// The record keeps the bare impact name while its path gains a suffix: Dazed is registered at
    /// EffectsFolder plus DazedEffect.
    /// </summary>
    private static void Effect(string name, Func<VisualEffect> template, SoundEntry? sound)
    {
        var path = VisualKeys.EffectsFolder + name + "Effect";
        Assets.Register(path, () => new EntityEffectVisualData
        {
            Name = name,
            _assetPath = path,
            _onStart = Event(template(), sound),
        });
    }

    /// <summary>
    /// Follows the pattern of Effect with its own folder and suffix, so QuakeHit ends in
    /// QuakeHitAct.
    /// </summary>
    private static void Act(string name, Func<VisualEffect> template)
    {
        var path = VisualKeys.ActsFolder + name + "Act";
        Assets.Register(path, () => new ActVisualData
        {
            Name = name,
            _assetPath = path,
            _effect = new EffectsField { _effects = [template()] },
        });
    }

    /// <summary>
    /// The particle callback comes first and a sound callback follows only when a sound is given,
    /// so a hindrance yields one item and a buff two.
    /// </summary>
    private static ImpactEvent Event(VisualEffect template, SoundEntry? sound)
    {
        var emit = new EffectOnEntityImpactEventCallback { _effect = new EffectField { _effect = template } };
        var callbacks = new List<Asset> { emit };
        if (sound != null)
            callbacks.Add(new PlaySoundImpactEventCallback { _sound = CreatureSounds.One(sound, 0.6f) });
        return new ImpactEvent { _items = [.. callbacks] };
    }
}
