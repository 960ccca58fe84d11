namespace Vardelin.Content.Animals;

/// <summary>The clip events an animal raises, for the game to hook sounds and damage to.</summary>
public static class AnimalEvents
{
    /// <summary>A foot touches down; the int is the <see cref="Leg"/>.</summary>
    public const string Footstep = "Footstep";

    /// <summary>The moment an attack lands: deal the damage now. The int is the attack's index.</summary>
    public const string Hit = "Hit";

    public const string Takeoff = "Takeoff";

    public const string Land = "Land";

    /// <summary>The body has come to rest on the ground after death.</summary>
    public const string Fallen = "Fallen";

    /// <summary>An ability's warning begins; the int is the ability's index.</summary>
    public const string Telegraph = "Telegraph";

    /// <summary>An ability takes effect; the int is the ability's index.</summary>
    public const string Cast = "Cast";

    public const string Howl = "Howl";

    public const string Eat = "Eat";
}
