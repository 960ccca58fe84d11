using System.Globalization;

namespace Vardelin.Testing;

/// <summary>
/// A seeded player who, from a first start, clicks whatever a click can reach and presses keys at random
/// through every menu, for a bounded number of steps. Battles are left alone: the arena cards are never pressed.
/// A run fails, naming its seed, when a client logs an error or when nothing can be pressed for a while.
/// </summary>
public static class MenuClicker
{
    /// <summary>
    /// World seconds with nothing to press before a run counts as stuck: longer than the game waits for a
    /// connection, whose loading popup offers nothing to press meanwhile.
    /// </summary>
    public const double StuckSeconds = 60;

    static readonly string[] Keys = ["Tab", "M", "Enter", "Space", "F", "Alpha1"];
    static readonly string[] Words = ["Ann", "Bob42", "a b", "Ёж", "<b>x</b>", "", "1234567890123456789"];

    /// <summary>Plays one run; returns the steps taken, each as the control or key pressed.</summary>
    /// <exception cref="MenuClickerException">The run logged an error or got stuck.</exception>
    public static IReadOnlyList<string> Run(int seed, int steps)
    {
        var random = new Random(seed);
        var trail = new List<string>();
        try
        {
            using (var world = TestWorld.Start(options => options.StartingGems = 1000, seed))
            {
                var player = world.StartGame("clicker");
                AwaitWayOn(player);
                for (var step = 0; step < steps && !player.QuitAsked; step++)
                {
                    trail.Add(Act(player, random));
                    world.Run(0.1 + random.NextDouble() * 0.5);
                    AwaitWayOn(player);
                    if (world.UnexpectedErrors() is { Count: > 0 } errors)
                        throw new ClientErrorsException(errors, seed);
                }
            }
        }
        catch (Exception fault) when (fault is not MenuClickerException)
        {
            throw new MenuClickerException(seed, trail, fault);
        }
        return trail;
    }

    static string Act(TestClient player, Random random)
    {
        if (player.HasLocalUnit)
        {
            // Something led into a battle after all: leave it as a player does.
            player.Back();
            player.World.Run(0.5);
            return player.CanClickText("Leave") ? Click(player, player.Reachable.ToList().FindIndex(
                r => r.EndsWith("|Leave", StringComparison.Ordinal))) : "back (battle)";
        }
        var roll = random.NextDouble();
        if (roll < 0.12 && !player.BackAsksToQuit)
        {
            player.Back();
            return "back";
        }
        if (roll < 0.22 && player.Typing)
        {
            var word = Words[random.Next(Words.Length)];
            player.Type(word);
            return "type \"" + word + "\"";
        }
        if (roll < 0.27)
        {
            var key = Keys[random.Next(Keys.Length)];
            player.Tap(key);
            return "key " + key;
        }
        var allowed = Allowed(player);
        return allowed.Count == 0 ? "wait" : Click(player, allowed[random.Next(allowed.Count)]);
    }

    static string Click(TestClient player, int index)
    {
        var what = index >= 0 && index < player.Reachable.Count ? player.Reachable[index] : "?";
        player.ClickReachable(index);
        return "click " + what;
    }

    /// <summary>The places of the reachable controls that do not start a battle.</summary>
    static List<int> Allowed(TestClient player)
    {
        var reachable = player.Reachable;
        var mapChoice = player.Screen == "SelectMapScreen";
        var allowed = new List<int>();
        for (var i = 0; i < reachable.Count; i++)
        {
            // On the map choice only the unlabelled buttons (back, the modes' explanation) and the header's stay:
            // every labelled one there starts a battle, in whichever language.
            if (mapChoice && !reachable[i].EndsWith('|') && !IsHeader(reachable[i]))
                continue;
            allowed.Add(i);
        }
        return allowed;
    }

    static bool IsHeader(string control) =>
        control.StartsWith("Nickname/", StringComparison.Ordinal) || control.StartsWith("Points/", StringComparison.Ordinal)
        || control.StartsWith("Gems/", StringComparison.Ordinal);

    static bool CanClickText(this TestClient player, string text) =>
        player.Reachable.Any(r => r.EndsWith("|" + text, StringComparison.Ordinal));

    /// <summary>Runs until something can be pressed, while the client waits on nothing; else it is stuck.</summary>
    static void AwaitWayOn(TestClient player)
    {
        var world = player.World;
        var since = world.Clock.Now;
        while (player.Reachable.Count == 0 && !player.QuitAsked)
        {
            if (world.Clock.Now - since > StuckSeconds)
                throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                    $"Nothing to press on {player.Screen} for {StuckSeconds} s; shown: ")
                    + string.Join(" / ", player.ShownTexts));
            world.Run(0.25);
        }
    }
}

/// <summary>A random run through the menus failed; its seed replays it.</summary>
public sealed class MenuClickerException(int seed, IReadOnlyList<string> trail, Exception fault)
    : Exception(string.Create(CultureInfo.InvariantCulture, $"Menu clicker seed {seed} failed after {trail.Count} steps: "
        + $"{fault.Message}\nLast steps: {string.Join(" ; ", trail.TakeLast(12))}"), fault)
{
    public int Seed { get; } = seed;
}
