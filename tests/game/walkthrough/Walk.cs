using Vardelin.Testing;

namespace Vardelin.Tests.Walkthrough;

/// <summary>A player's hand on the interface: press what is on screen, and try the back key.</summary>
static class Walk
{
    /// <summary>
    /// Presses the first control (or the nth, from 0) a click reaches whose "parent/name" or text is this, then
    /// lets the world run a moment; fails with what could be pressed when there is none.
    /// </summary>
    public static void Press(this TestClient player, string pathOrText, int nth = 0, double settle = 0.5)
    {
        var reachable = player.Reachable;
        var index = IndexOf(reachable, pathOrText, nth);
        Assert.True(index >= 0, $"Nothing reachable is \"{pathOrText}\". Reachable: {string.Join(", ", reachable)}");
        Assert.True(player.ClickReachable(index));
        player.World.Run(settle);
    }

    public static bool CanPress(this TestClient player, string pathOrText) =>
        IndexOf(player.Reachable, pathOrText) >= 0;

    /// <summary>Runs the world until the condition holds; a timeout says what the player saw.</summary>
    public static void WaitFor(this TestClient player, Func<bool> condition, double worldSeconds = 60)
    {
        try
        {
            player.World.RunUntil(condition, worldSeconds);
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException($"{timeout.Message} {player.Name} on {player.Screen} saw: "
                + string.Join(" / ", player.ShownTexts) + "; could press: " + string.Join(", ", player.Reachable));
        }
    }

    /// <summary>Presses until the control is there, for screens that answer the backend first.</summary>
    public static void PressWhenShown(this TestClient player, string pathOrText)
    {
        player.WaitFor(() => player.CanPress(pathOrText));
        player.Press(pathOrText);
    }

    /// <summary>
    /// Presses the back key, which never quits by itself, and checks the player is not stranded: something can still
    /// be pressed, and no text shows as a raw key.
    /// </summary>
    public static void BackLeavesAWayOn(this TestClient player)
    {
        player.Back();
        player.World.Run(0.5);
        Assert.False(player.QuitAsked, "the back key quit the game on " + player.Screen);
        Assert.True(player.Reachable.Count > 0, $"Nothing can be pressed on {player.Screen} after the back key");
        ShowsNoRawKey(player);
    }

    /// <summary>No shown text is a text key that the table did not turn into words.</summary>
    public static void ShowsNoRawKey(this TestClient player)
    {
        var raw = player.ShownTexts.Where(t => t.StartsWith("id_", StringComparison.Ordinal)
            || t.StartsWith("ID", StringComparison.Ordinal) && t.Contains('_', StringComparison.Ordinal)
            || t.Length > 1 && t[0] == '#' && char.IsLetter(t[1])).ToList();
        Assert.True(raw.Count == 0, $"Raw keys on {player.Screen}: {string.Join(", ", raw)}");
    }

    static int IndexOf(IReadOnlyList<string> reachable, string key, int nth = 0)
    {
        for (var i = 0; i < reachable.Count; i++)
        {
            var bar = reachable[i].IndexOf('|', StringComparison.Ordinal);
            if ((reachable[i].AsSpan(0, bar).SequenceEqual(key) || reachable[i].AsSpan(bar + 1).SequenceEqual(key))
                && nth-- == 0)
                return i;
        }
        return -1;
    }
}
