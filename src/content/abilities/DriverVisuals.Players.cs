/*
 * Registers with Assets the look and sound of the players' ability drivers, one factory per driver
 * name. The visual data class picked for an entry decides which moments it can answer: a start and
 * a stop on the base class, an application, an action, or an attack cycle and its hits on the
 * others. Warnings hang on the start and bursts mostly on the moment of effect, so a change of
 * class means moving callbacks to events the new class has. Pounce takes two entries, its leap and
 * its bite.
 */
using Tovik.Vardelin;
using Vardelin.Content.Sounds;
using B = Vardelin.Content.Abilities.AbilityBursts;
using H = Vardelin.Content.Abilities.AbilityHues;

namespace Vardelin.Content.Abilities;

// The twelve abilities a player buys, each with a colour, a sound and a shape of its own.
public static partial class DriverVisuals
{
    private static void PlayerAbilities()
    {
        // The warning keeps to the target while it lives; with no living target at the start it
        // lies at the pouncing animal instead. Only the landing passes a mark colour, so the
        // take-off raises dust without flashing the area.
        Add("PounceDriver", () => new InvokeActionDriverVisualData
        {
            _onStart = On(Play(SoundCatalogue.AbilityWhoosh), Warn("Pounce", WarningPlace.Target, H.Pounce, 1.2f),
                Burst("PounceLeap", null, B.Dust(H.Dust))),
            _onAction = On(Burst("PounceLand", H.Pounce, B.Dust(H.Pounce))),
        });
        // The bite that ends the pounce has its own driver. It sets no start event, since the leap
        // has already painted the warning.
        Add("PounceBiteDriver", () => new SpecialAttackVisualData
        {
            _onAttackCycleStart = On(Play(SoundCatalogue.BiteBig)),
            _onHit = On(Play(SoundCatalogue.AbilityImpact), AtTarget("PounceBiteHit", B.Sparks(H.Pounce),
                B.Spray(H.Pounce))),
        });
        // One hit shows in two places: the spray at the target and the sparks at the biter's
        // mouth.
        Add("SavageBiteDriver", () => new SpecialAttackVisualData
        {
            _onStart = On(Warn("SavageBite", WarningPlace.Target, H.SavageBite, 1f)),
            _onAttackCycleStart = On(Play(SoundCatalogue.BiteBig)),
            _onHit = On(Play(SoundCatalogue.ClawBig), AtTarget("SavageBiteHit", B.Spray(H.SavageBite)),
                AtMouth("SavageBiteFangs", B.Sparks(H.SavageBite))),
        });
        // A plain DriverVisualData has no event for application, so the landing burst hangs on the
        // driver's stop. The Landing warning is placed once, at the start: an animal at the origin
        // facing along Z with 5 m ahead to cover leaves it at Z = 5, where it stays while the
        // animal flies towards it.
        Add("BoundDriver", () => new DriverVisualData
        {
            _onStart = On(Play(SoundCatalogue.AbilityWhoosh), Warn("Bound", WarningPlace.Landing, H.Bound, 1.2f),
                Burst("BoundTakeoff", null, B.Streaks(H.Bound), B.Dust(H.Dust))),
            _onStop = On(Burst("BoundLanding", H.Bound, B.Dust(H.Dust), B.Streaks(H.Bound))),
        });
        Add("ClawSweepDriver", () => new ApplyOnSelfVisualData
        {
            _onStart = On(Warn("ClawSweep", WarningPlace.Self, H.ClawSweep), Pose(0)),
            _onApply = On(Play(SoundCatalogue.AbilitySlash), Burst("ClawSweepSlash", H.ClawSweep,
                B.Streaks(H.ClawSweep), B.Dust(H.Dust))),
        });
        // The aura sound begun by Cycle loops until CycleEnd, so the start and stop events belong
        // together; the same holds for PackSpirit.
        Add("VigorDriver", () => new ApplyOnSelfVisualData
        {
            _onStart = On(Cycle(SoundCatalogue.AbilityHeal), Warn("Vigor", WarningPlace.Self, H.Vigor, 1.2f), Pose(1)),
            _onApply = On(Burst("VigorBloom", H.Vigor, B.Rising(H.Vigor), B.Leaves(H.Vigor))),
            _onStop = On(CycleEnd(SoundCatalogue.AbilityHeal)),
        });
        Add("PackSpiritDriver", () => new ApplyOnSelfVisualData
        {
            _onStart = On(Cycle(SoundCatalogue.AbilityHeal), Warn("PackSpirit", WarningPlace.Self, H.PackSpirit),
                Pose(1)),
            _onApply = On(Burst("PackSpiritCall", H.PackSpirit, B.Wave(H.PackSpirit), B.Rising(H.PackSpirit))),
            _onStop = On(CycleEnd(SoundCatalogue.AbilityHeal)),
        });
        Add("FrenzyDriver", () => new ApplyOnSelfVisualData
        {
            _onStart = On(Play(SoundCatalogue.AbilityCharge), Warn("Frenzy", WarningPlace.Self, H.Frenzy, 1.2f),
                Pose(1)),
            _onApply = On(Play(SoundCatalogue.AbilityImpact), Burst("FrenzyBlaze", H.Frenzy, B.Flames(H.Frenzy))),
        });
        Add("SwiftnessDriver", () => new ApplyOnSelfVisualData
        {
            _onStart = On(Play(SoundCatalogue.AbilityWhoosh), Warn("Swiftness", WarningPlace.Self, H.Swiftness, 1.2f)),
            _onApply = On(Burst("SwiftnessGust", H.Swiftness, B.Streaks(H.Swiftness), B.Rising(H.Swiftness, 14))),
        });
        // The echo's delay counts from the moment of application, and its null mark keeps the area
        // from flashing a second time.
        Add("RoarDriver", () => new ApplyOnSelfVisualData
        {
            _onStart = On(Play(SoundCatalogue.AbilityRoar), Warn("Roar", WarningPlace.Self, H.Roar), Pose(1)),
            // The roar rolls out twice, the second wave a beat behind the first, as an echo.
            _onApply = On(Burst("RoarShock", H.Roar, B.Wave(H.Roar)),
                After(0.2f, Burst("RoarEcho", null, B.Wave(H.Roar, 12f)))),
        });
        Add("QuakeDriver", () => new ApplyOnSelfVisualData
        {
            _onStart = On(Play(SoundCatalogue.AbilityCharge), Warn("Quake", WarningPlace.Self, H.Quake), Pose(0)),
            _onApply = On(Play(SoundCatalogue.AbilityRumble), Burst("QuakeSplit", H.Quake, B.Chunks(H.Quake),
                B.Wave(H.Dust, 7f))),
        });
        // An Ahead warning is placed again as it follows, so it moves and turns with the caster.
        // Its radius is the constant that sizes the patch's box, 1.6 m to each side for a width of
        // 3.2 m, so changing ThornReach alters both.
        Add("ThornfieldDriver", () => new ApplyOnSelfVisualData
        {
            _onStart = On(Warn("Thornfield", WarningPlace.Ahead, H.Thornfield, AbilityEntities.ThornReach), Pose(0)),
            _onApply = On(Play(SoundCatalogue.AbilityThorns), Burst("ThornfieldSow", null, B.Leaves(H.Thornfield))),
        });
        Add("SpiritWispDriver", () => new ApplyOnSelfVisualData
        {
            _onStart = On(Play(SoundCatalogue.AbilitySpirit), Warn("SpiritWisp", WarningPlace.Self, H.SpiritWisp, 1f),
                Pose(1)),
            _onApply = On(Burst("SpiritWispCall", H.SpiritWisp, B.Glow(H.SpiritWisp), B.Rising(H.SpiritWisp, 16))),
        });
    }
}
