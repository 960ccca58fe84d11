namespace Vardelin.Testing;

// Every unit of the battle as this client sees it, for comparing clients with each other.
public partial interface IClientAgent
{
    /// <summary>
    /// One line per live unit, mobs and players, ascending by view id: "id dead current max" and then the effects
    /// it carries as "prefab:uniqueId", sorted.
    /// </summary>
    string[] Units();
}
