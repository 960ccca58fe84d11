namespace Vardelin.Content.Abilities;

/// <summary>Where an ability's warning lies on the ground.</summary>
public enum WarningPlace
{
    /// <summary>Round the caster, turning with it: auras, stomps, roars and sweeps.</summary>
    Self,

    /// <summary>Under the unit the ability is aimed at: leaps and charges.</summary>
    Target,

    /// <summary>Ahead of the caster, where it sets something down: thorns and thrown stones.</summary>
    Ahead,

    /// <summary>Where a forward leap will land, fixed when it starts.</summary>
    Landing,
}
