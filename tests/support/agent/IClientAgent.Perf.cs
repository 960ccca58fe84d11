namespace Vardelin.Testing;

// What a measured battle needs of a client: what its room link downloads, its frame on its own, and a fighter's
// next move.
public partial interface IClientAgent
{
    /// <summary>Starts counting what the room link receives.</summary>
    void CountDownload();

    /// <summary>Bytes the room link has received since <see cref="CountDownload"/>, transport headers included.</summary>
    long Downloaded();

    /// <summary>This client's frame alone, for a caller that times one client's frames.</summary>
    Action Ticker();

    /// <summary>
    /// A fighter's turn: keeps to its mob (the nearest live one once the last is down, or the one a first turn names)
    /// and presses F. Returns false while it has no unit or no mob to fight.
    /// </summary>
    bool Fight(int firstMob);

    /// <summary>Lets F go, so the next turn's press is a new one.</summary>
    void EndFight();
}
