using Vardelin.Testing;
using Vardelin.Tests.Scenarios;

namespace Vardelin.Tests.Walkthrough;

/// <summary>What a player chose in the menu is what the next start of the game on the same profile shows.</summary>
public sealed class RestartWalkTests
{
    static readonly string[] Animals = ["Fox", "Wolf", "Lynx", "Bear", "Stag", "Lion"];

    [Fact]
    public void The_animal_chosen_before_quitting_is_the_one_after_a_restart()
    {
        using var world = TestWorld.Start();
        var ann = world.StartGame("ann");
        Battle.SignInAsGuest(world, ann);
        Assert.Equal(5, ann.RaiseLevel(5));
        // The menu opens on the animal tab.
        Assert.Equal("Fox", ShownAnimal(ann));
        // The carousel's second arrow steps on to the wolf, which level 5 opens.
        ann.WaitFor(() => ann.CanPress("Stage/ButtonBase"));
        ann.Press("Stage/ButtonBase", nth: 1);
        Assert.Equal("Wolf", ShownAnimal(ann));
        ann.Quit();

        // The same profile, so the same device and the same guest account, which Play signs in to at once.
        var again = world.StartGame("ann");
        again.PressWhenShown("Play");
        world.RunUntil(() => again.IsShown("Friends") && !again.Busy);
        Assert.Equal("Wolf", ShownAnimal(again));
    }

    static string ShownAnimal(TestClient player) => player.ShownTexts.First(text => Animals.Contains(text));
}
