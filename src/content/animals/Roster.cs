namespace Vardelin.Content.Animals;

/// <summary>Every animal there is: "Default", the characters, the mobs and the bosses.</summary>
public static class Roster
{
    public static readonly Species[] All = [Characters.Default, .. Characters.All, .. Mobs.All, .. Bosses.All];
}
