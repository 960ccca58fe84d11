namespace Vardelin.Content.Animals;

/// <summary>The names of an animal controller's states, which are also its clips' names.</summary>
public static class AnimalStates
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Trot = "Trot";
    public const string Run = "Run";
    public const string Jump = "Jump";
    public const string Fall = "Fall";
    public const string Land = "Land";
    public const string Hit = "Hit";
    public const string Death = "Death";
    public const string Revive = "Revive";
    public const string Rest = "Rest";
    public const string LookAround = "LookAround";
    public const string Howl = "Howl";
    public const string Eat = "Eat";

    /// <summary>Attacks by index: 0 the bite, 1 the swipe, 2 the pounce; together, a character's combo.</summary>
    public static readonly string[] Attacks = ["Attack0", "Attack1", "Attack2"];

    /// <summary>Abilities by index: 0 rears up and slams down, 1 crouches and roars.</summary>
    public static readonly string[] Abilities = ["Ability0", "Ability1"];

    public static readonly string[] Gaits = [Walk, Trot, Run];
}
