/*
 * Ties each name to a render function without making any samples: initialising the class only
 * builds SoundEntry objects, and a sound is rendered when one of its entry's members first needs
 * it. Effects go through Effect and music through Music, which fix the kind and the loop flag; the
 * aura calls the constructor itself. Static initialisers run from top to bottom, so the two lists
 * must stay below the entries they hold, or they would capture nulls. Find searches the full list,
 * so an entry has to be added there as well as declared.
 */
namespace Vardelin.Content.Sounds;

/// <summary>
/// Every sound of the game by name: the effects and a piece of music for the menu and for each arena.
/// </summary>
public static class SoundCatalogue
{
    /// <summary>
    /// The lambda postpones the call and carries the variant number, so Soft(1) runs only when the
    /// entry renders. Methods without arguments are passed directly further down.
    /// </summary>
    public static SoundEntry StepSoft1 { get; } = Effect("step_soft_1", () => FootstepSounds.Soft(1));
    public static SoundEntry StepSoft2 { get; } = Effect("step_soft_2", () => FootstepSounds.Soft(2));
    public static SoundEntry StepSoft3 { get; } = Effect("step_soft_3", () => FootstepSounds.Soft(3));
    public static SoundEntry StepSoft4 { get; } = Effect("step_soft_4", () => FootstepSounds.Soft(4));

    public static SoundEntry BiteSmall { get; } = Effect("bite_small", () => CombatSounds.Bite(big: false));
    public static SoundEntry BiteBig { get; } = Effect("bite_big", () => CombatSounds.Bite(big: true));
    public static SoundEntry ClawSmall { get; } = Effect("claw_small", () => CombatSounds.Claw(big: false));
    public static SoundEntry ClawBig { get; } = Effect("claw_big", () => CombatSounds.Claw(big: true));
    public static SoundEntry Hit { get; } = Effect("hit", () => CombatSounds.Hit(critical: false));
    public static SoundEntry HitCritical { get; } = Effect("hit_critical", () => CombatSounds.Hit(critical: true));
    public static SoundEntry DeathSmall { get; } = Effect("death_small", () => CombatSounds.Death(big: false));
    public static SoundEntry DeathBig { get; } = Effect("death_big", () => CombatSounds.Death(big: true));
    public static SoundEntry Howl { get; } = Effect("howl", CombatSounds.Howl);
    public static SoundEntry Eat { get; } = Effect("eat", CombatSounds.Eat);

    public static SoundEntry AbilityCharge { get; } = Effect("ability_charge", AbilitySounds.Charge);
    public static SoundEntry AbilityWhoosh { get; } = Effect("ability_whoosh", AbilitySounds.Whoosh);
    public static SoundEntry AbilityImpact { get; } = Effect("ability_impact", AbilitySounds.Impact);
    public static SoundEntry AbilityHeal { get; } = Effect("ability_heal", AbilitySounds.Heal);
    /// <summary>
    /// Built without Effect because that helper always passes false for looping, while this effect
    /// has to loop.
    /// </summary>
    public static SoundEntry AbilityAura { get; } = new("ability_aura", SoundKind.Effect, true, AbilitySounds.Aura);
    public static SoundEntry AbilityRoar { get; } = Effect("ability_roar", AbilitySounds.Roar);
    public static SoundEntry AbilitySlash { get; } = Effect("ability_slash", AbilitySounds.Slash);
    public static SoundEntry AbilityRumble { get; } = Effect("ability_rumble", AbilitySounds.Rumble);
    public static SoundEntry AbilityThorns { get; } = Effect("ability_thorns", AbilitySounds.Thorns);
    public static SoundEntry AbilitySpirit { get; } = Effect("ability_spirit", AbilitySounds.Spirit);
    public static SoundEntry AbilitySplash { get; } = Effect("ability_splash", AbilitySounds.Splash);

    public static SoundEntry UiClick { get; } = Effect("ui_click", InterfaceSounds.Click);
    public static SoundEntry UiHover { get; } = Effect("ui_hover", InterfaceSounds.Hover);
    public static SoundEntry UiPurchase { get; } = Effect("ui_purchase", InterfaceSounds.Purchase);
    public static SoundEntry UiLevelUp { get; } = Effect("ui_level_up", InterfaceSounds.LevelUp);
    public static SoundEntry UiError { get; } = Effect("ui_error", InterfaceSounds.Error);

    /// <summary>
    /// The piece is read as soon as the class initialises, because Music needs its name at once;
    /// only its Render is left for later.
    /// </summary>
    public static SoundEntry MusicMenu { get; } = Music(MenuMusic.Piece);
    public static SoundEntry MusicMeadow { get; } = Music(MeadowMusic.Piece);
    public static SoundEntry MusicForest { get; } = Music(ForestMusic.Piece);
    public static SoundEntry MusicHighland { get; } = Music(HighlandMusic.Piece);
    public static SoundEntry MusicShore { get; } = Music(ShoreMusic.Piece);

    /// <summary>The footsteps, to pick from so that a walk does not repeat one sound.</summary>
    public static IReadOnlyList<SoundEntry> StepsSoft { get; } = [StepSoft1, StepSoft2, StepSoft3, StepSoft4];

    /// <summary>
    /// Kept by hand. An entry missing here still works through its property, but Find returns null
    /// for its name.
    /// </summary>
    public static IReadOnlyList<SoundEntry> All { get; } =
    [
        StepSoft1, StepSoft2, StepSoft3, StepSoft4, BiteSmall, BiteBig, ClawSmall, ClawBig, Hit, HitCritical,
        DeathSmall, DeathBig, Howl, Eat, AbilityCharge, AbilityWhoosh, AbilityImpact, AbilityHeal, AbilityAura,
        AbilityRoar, AbilitySlash, AbilityRumble, AbilityThorns, AbilitySpirit, AbilitySplash, UiClick, UiHover, UiPurchase, UiLevelUp, UiError,
        MusicMenu, MusicMeadow, MusicForest, MusicHighland, MusicShore,
    ];

    /// <summary>
    /// Compares names exactly, case included, and scans from the start: "hit" gives Hit, "Hit"
    /// gives null. If two entries shared a name, the earlier one in the list would win.
    /// </summary>
    public static SoundEntry? Find(string name) => All.FirstOrDefault(entry => entry.Name == name);

    private static SoundEntry Effect(string name, Func<RenderedSound> render) =>
        new(name, SoundKind.Effect, false, render);

    /// <summary>
    /// The name comes from the piece itself, so renaming a piece also changes what Find must be
    /// given.
    /// </summary>
    private static SoundEntry Music(MusicPiece piece) => new(piece.Name, SoundKind.Music, true, piece.Render);
}
