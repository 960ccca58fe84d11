namespace Vardelin.Testing.Stress;

/// <summary>One player of a crowd: its client, the relay its room traffic crosses, and what it is up to.</summary>
public sealed class CrowdMember(TestClient client, IRelay link, RandomPlayer player)
{
    // The buttons that lead from a first start, or back from the menu, into the meadow, most specific first.
    static readonly string[] WayIn = ["Play as guest", "Play as a guest", "OK", "Meadow", "Play"];

    bool _escapeHeld;

    public TestClient Client => client;

    public IRelay Link => link;

    public RandomPlayer Player => player;

    /// <summary>The player means to be in the battle; false while it has left for the menu.</summary>
    public bool WantsBattle { get; set; } = true;

    public bool IsCut { get; set; }

    /// <summary>World time at which the current absence or cut ends.</summary>
    public double Until { get; set; }

    /// <summary>World time of this member's next turn.</summary>
    public double NextTurn { get; set; }

    public bool IsMaster() => !client.HasQuit && client.IsMaster;

    /// <summary>In the battle with a unit of its own.</summary>
    public bool InBattle => client.State == "BattleArenaGameState" && client.HasLocalUnit;

    /// <summary>One turn: plays when in the battle and meant to be, leaves when not, and makes its way back in.</summary>
    public void Turn(bool play)
    {
        if (_escapeHeld)
        {
            client.ReleaseKey("Escape");
            _escapeHeld = false;
        }
        if (InBattle)
        {
            if (WantsBattle && play)
            {
                if (client.IsShown("Stay"))
                    client.Click("Stay");
                player.Play();
            }
            else if (!WantsBattle)
                Leave();
            return;
        }
        if (!WantsBattle || client.Busy)
            return;
        if (client.State is "" or "MainMenuGameState" or "ConnectGameState")
            foreach (var button in WayIn)
                if (client.IsShown(button))
                {
                    client.Click(button);
                    return;
                }
    }

    void Leave()
    {
        player.Stop();
        if (client.IsShown("Leave"))
        {
            client.Click("Leave");
            return;
        }
        client.HoldKey("Escape");
        _escapeHeld = true;
    }
}
