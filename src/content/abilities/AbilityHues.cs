using Stage;

namespace Vardelin.Content.Abilities;

/// <summary>
/// The colour of each ability's effects, one apiece among a player's, so that a glance tells which one landed.
/// Whatever a mob aims at its enemies warns in red; its boosts keep colours of their own.
/// </summary>
internal static class AbilityHues
{
    public static readonly Color Pounce = new(1f, 0.58f, 0.2f);
    public static readonly Color SavageBite = new(0.9f, 0.1f, 0.16f);
    public static readonly Color Bound = new(0.62f, 0.86f, 1f);
    public static readonly Color ClawSweep = new(0.94f, 0.96f, 1f);
    public static readonly Color Vigor = new(0.42f, 0.95f, 0.36f);
    public static readonly Color PackSpirit = new(1f, 0.84f, 0.3f);
    public static readonly Color Frenzy = new(1f, 0.32f, 0.08f);
    public static readonly Color Swiftness = new(0.25f, 0.95f, 0.88f);
    public static readonly Color Roar = new(0.66f, 0.42f, 1f);
    public static readonly Color Quake = new(0.66f, 0.46f, 0.26f);
    public static readonly Color Thornfield = new(0.36f, 0.7f, 0.18f);
    public static readonly Color SpiritWisp = new(0.5f, 0.72f, 1f);

    /// <summary>The warning of anything a mob aims at its enemies.</summary>
    public static readonly Color Danger = new(0.95f, 0.26f, 0.16f);
    public static readonly Color Howl = new(0.72f, 0.82f, 0.95f);
    public static readonly Color Stink = new(0.7f, 0.8f, 0.2f);
    public static readonly Color Mud = new(0.42f, 0.3f, 0.18f);
    public static readonly Color Dust = new(0.7f, 0.6f, 0.45f);
}
