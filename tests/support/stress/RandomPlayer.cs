namespace Vardelin.Testing.Stress;

/// <summary>
/// Seeded random input for one client in a battle, as a restless player gives it: walking on the movement keys,
/// biting, the abilities from the HUD keys, the respawn button, and now and then a jump into a fight with a mob.
/// Every key it presses it lets go again, on its next turn or when told to stop.
/// </summary>
public sealed class RandomPlayer(TestClient client, int seed)
{
    static readonly string[] Moves = ["W", "A", "S", "D"];
    static readonly string[] Taps = ["F", "F", "F", "Alpha1", "Alpha2", "Alpha3"];

    readonly Random _random = new(seed);
    readonly HashSet<string> _held = [];
    readonly List<string> _tapped = [];

    public TestClient Client => client;

    /// <summary>One turn of play: lets go of last turn's taps, then maybe changes direction, bites or casts.</summary>
    public void Play()
    {
        ReleaseTaps();
        var roll = _random.NextDouble();
        if (roll < 0.25)
            Walk();
        else if (roll < 0.7)
            Press(Taps[_random.Next(Taps.Length)]);
        else if (roll < 0.85)
            Engage();
        else if (roll < 0.87 && client.IsShown("RespawnButton"))
            client.Click("RespawnButton");
    }

    /// <summary>Lets go of every key, so a quiet world has no player still running or biting.</summary>
    public void Stop()
    {
        ReleaseTaps();
        foreach (var key in _held)
            client.ReleaseKey(key);
        _held.Clear();
    }

    void Walk()
    {
        foreach (var key in _held)
            client.ReleaseKey(key);
        _held.Clear();
        // Standing still is a move too; otherwise one key, or two at a slant.
        var keys = _random.Next(4);
        for (var i = 0; i < keys && i < 2; i++)
        {
            var key = Moves[_random.Next(Moves.Length)];
            if (_held.Add(key))
                client.HoldKey(key);
        }
    }

    void Press(string key)
    {
        client.HoldKey(key);
        _tapped.Add(key);
    }

    // Walking by keys alone would seldom meet a mob on a large meadow; a player heads for the fight.
    void Engage()
    {
        var mobs = client.MobIds;
        if (mobs.Count > 0)
            client.PlaceBeside(mobs[_random.Next(mobs.Count)], 1.5f);
    }

    void ReleaseTaps()
    {
        foreach (var key in _tapped)
            if (!_held.Contains(key))
                client.ReleaseKey(key);
        _tapped.Clear();
    }
}
