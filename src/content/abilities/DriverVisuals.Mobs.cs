/*
 * Registers with Assets, under each mob driver's name, a factory for the sounds, ground warnings,
 * bursts and poses tied to that driver's moments. Register calls MobAbilities after the defaults
 * and the players' entries. Add turns a name into a path under DriverVisualData.Folder, so the
 * strings here must match the drivers' own names. Charge and Slam build the entries of abilities
 * that differ just in name, pose, size or sound.
 */
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Animals;
using Vardelin.Content.Sounds;
using B = Vardelin.Content.Abilities.AbilityBursts;
using H = Vardelin.Content.Abilities.AbilityHues;

namespace Vardelin.Content.Abilities;

// The mobs' abilities: whatever they aim at a player warns in red where it will land; their calls to the pack
// glow in colours of their own.
public static partial class DriverVisuals
{
    private static void MobAbilities()
    {
        // One call makes two entries: here "BoarChargeDriver" for the run and
        // "BoarChargeGoreDriver" for the blow. Both strings must match their drivers for the whole
        // charge to be shown.
        Charge("BoarCharge", "BoarChargeGore", 1.2f);
        Charge("RamCharge", "RamChargeButt", 1.2f);
        Charge("RhinoCharge", "RhinoChargeGore", 1.5f);
        Add("HornSweepDriver", () => new ApplyOnSelfVisualData
        {
            _onStart = On(Warn("HornSweep", WarningPlace.Self, H.Danger), Pose(0)),
            _onApply = On(Play(SoundCatalogue.AbilitySlash), Burst("HornSweepArc", H.Danger, B.Dust(H.Dust),
                B.Streaks(H.Dust))),
        });
        Slam("AurochsStomp", 0, SoundCatalogue.AbilityImpact);
        Slam("TuskQuake", 0, SoundCatalogue.AbilityRumble);
        // The leap is split over two drivers. This one warns under the target and sounds the
        // take-off; the shock belongs to SabreLeapSlamDriver below, which has no start event and
        // so paints no second warning.
        Add("SabreLeapDriver", () => new InvokeActionDriverVisualData
        {
            _onStart = On(Play(SoundCatalogue.AbilityWhoosh), Warn("SabreLeap", WarningPlace.Target, H.Danger)),
        });
        Add("SabreLeapSlamDriver", () => new ApplyOnSelfVisualData
        {
            _onApply = On(Play(SoundCatalogue.AbilityImpact), Burst("SabreLeapShock", H.Danger, B.Wave(H.Dust),
                B.Chunks(H.Quake))),
        });
        Add("PackHowlDriver", () => new ApplyOnSelfVisualData
        {
            _onStart = On(Play(SoundCatalogue.Howl), Warn("PackHowl", WarningPlace.Self, H.Howl), Pose(1)),
            _onApply = On(Burst("PackHowlCall", H.Howl, B.Wave(H.Howl, 12f), B.Rising(H.Howl, 14))),
        });
        // Cycle plays the roar and then the looping aura sound, so it needs the CycleEnd in
        // _onStop as its partner. PackHowl above uses a single Play and needs no stop event.
        Add("SabreRoarDriver", () => new ApplyOnSelfVisualData
        {
            _onStart = On(Cycle(SoundCatalogue.AbilityRoar), Warn("SabreRoar", WarningPlace.Self, H.Frenzy), Pose(1)),
            _onApply = On(Burst("SabreRoarCall", H.Frenzy, B.Wave(H.Frenzy), B.Flames(H.Frenzy))),
            _onStop = On(CycleEnd(SoundCatalogue.AbilityHeal)),
        });
        // Stretch fits the clip to the driver's time, and looks it up by name when this entry is
        // built, so the badger's motion must have a clip called "Attack1".
        Add("BadgerMaulDriver", () => new SpecialAttackVisualData
        {
            _onStart = On(Warn("BadgerMaul", WarningPlace.Target, H.Danger), Stretch(Mobs.Badger, "Attack1")),
            _onAttackCycleStart = On(Play(SoundCatalogue.ClawBig)),
            _onHit = On(Play(SoundCatalogue.Hit), AtTarget("BadgerMaulHit", B.Sparks(H.Dust), B.Spray(H.Danger))),
        });
        // The null mark colour leaves the heave as dust at the thrower, with no flash on the
        // ground there: the area that matters is the one marked under the target.
        Add("BoulderTossDriver", () => new ApplyOnSelfVisualData
        {
            _onStart = On(Warn("BoulderToss", WarningPlace.Target, H.Danger, 1.2f), Pose(0)),
            _onApply = On(Play(SoundCatalogue.AbilityRumble), Burst("BoulderTossHeave", null, B.Dust(H.Dust))),
        });
        Add("StinkCloudDriver", () => new ApplyOnSelfVisualData
        {
            _onStart = On(Warn("StinkCloud", WarningPlace.Self, H.Stink), Pose(1)),
            _onApply = On(Play(SoundCatalogue.AbilitySplash), Burst("StinkCloudSpray", H.Stink, B.Cloud(H.Stink, 1.6f))),
        });
        Add("MudWallowDriver", () => new ApplyOnSelfVisualData
        {
            _onStart = On(Cycle(SoundCatalogue.AbilitySplash), Warn("MudWallow", WarningPlace.Self, H.Mud), Pose(0)),
            _onApply = On(Burst("MudWallowSplash", H.Mud, B.Spray(H.Mud), B.Dust(H.Mud))),
            _onStop = On(CycleEnd(SoundCatalogue.AbilitySplash)),
        });
    }

    /// <summary>A charge: a red mark under its target and dust as it sets off, and a blow at its end.</summary>
    private static void Charge(string name, string strike, float radius)
    {
        Add(name + "Driver", () => new InvokeActionDriverVisualData
        {
            _onStart = On(Play(SoundCatalogue.AbilityWhoosh), Warn(name, WarningPlace.Target, H.Danger, radius),
                Burst(name + "Dust", null, B.Dust(H.Dust))),
        });
        // The blow is a driver of its own, so its sound and sparks wait for a hit and show at the
        // target instead of at the charging mob.
        Add(strike + "Driver", () => new SpecialAttackVisualData
        {
            _onHit = On(Play(SoundCatalogue.AbilityImpact), AtTarget(strike + "Hit", B.Sparks(new Color(1f, 0.9f, 0.5f)),
                B.Dust(H.Dust))),
        });
    }

    /// <summary>A stomp: a red ring of its area round the mob, then the ground thrown up across it.</summary>
    private static void Slam(string name, int pose, SoundEntry sound) =>
        Add(name + "Driver", () => new ApplyOnSelfVisualData
        {
            _onStart = On(Play(SoundCatalogue.AbilityCharge), Warn(name, WarningPlace.Self, H.Danger), Pose(pose)),
            _onApply = On(Play(sound), Burst(name + "Split", H.Danger, B.Chunks(H.Quake), B.Wave(H.Dust, 10f))),
        });
}
