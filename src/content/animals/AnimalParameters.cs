namespace Vardelin.Content.Animals;

/// <summary>The parameters the game drives on an animal's animator.</summary>
public static class AnimalParameters
{
    /// <summary>Float: forward speed over the ground in metres a second; picks the gait and its pace.</summary>
    public const string Speed = "Speed";

    /// <summary>Bool, true at first: false while in the air.</summary>
    public const string Grounded = "Grounded";

    /// <summary>Trigger: attacks with the attack of <see cref="AttackIndex"/>.</summary>
    public const string Attack = "Attack";

    /// <summary>Int: which attack the next <see cref="Attack"/> plays, 0 to 2.</summary>
    public const string AttackIndex = "AttackIndex";

    public const string Jump = "Jump";

    /// <summary>Trigger: a flinch from a blow.</summary>
    public const string Hit = "Hit";

    /// <summary>Bool: true falls dead and stays down; false again gets up (a revive).</summary>
    public const string Dead = "Dead";

    /// <summary>Trigger: plays the ability of <see cref="AbilityIndex"/>.</summary>
    public const string Ability = "Ability";

    public const string AbilityIndex = "AbilityIndex";

    /// <summary>Bool: lies down to rest while standing still.</summary>
    public const string Resting = "Resting";

    /// <summary>Triggers of the idle behaviours, taken while standing.</summary>
    public const string LookAround = "LookAround";

    public const string Howl = "Howl";

    public const string Eat = "Eat";

    /// <summary>Floats the controller keeps itself: each gait's own speed, and the pace that matches it.</summary>
    public static readonly string[] GaitSpeeds = ["WalkSpeed", "TrotSpeed", "RunSpeed"];

    public static readonly string[] GaitRates = ["WalkRate", "TrotRate", "RunRate"];
}
