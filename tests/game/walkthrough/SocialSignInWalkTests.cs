using Vardelin.Testing;

namespace Vardelin.Tests.Walkthrough;

/// <summary>Signing in with the friends network through its own dialog, by clicks and keys.</summary>
public sealed class SocialSignInWalkTests
{
    [Fact]
    public void The_network_dialog_gives_up_on_the_back_key_and_signs_in_with_a_name_and_password()
    {
        using var world = TestWorld.Start();
        var ann = world.StartGame("ann");
        ann.PressWhenShown("Play");
        ann.PressWhenShown("With your friends network");
        ann.WaitFor(() => ann.CanPress("Cancel"));
        ann.ShowsNoRawKey();

        // The back key gives up, as Cancel does; the start screen reports the sign-in failed and offers Play again.
        if (ann.Typing)
            ann.Back();
        ann.BackLeavesAWayOn();
        ann.WaitFor(() => !ann.CanPress("Cancel") && !ann.Busy);
        ann.PressWhenShown("OK");
        ann.PressWhenShown("Play");
        ann.PressWhenShown("With your friends network");

        ann.WaitFor(() => ann.CanPress("Panel/Name"));
        ann.Press("Panel/Name", settle: 0.1);
        ann.Type("annfox");
        ann.Press("Panel/Password", settle: 0.1);
        ann.Type("secret words");
        Assert.DoesNotContain(ann.ShownTexts, t => t.Contains("secret", StringComparison.Ordinal));
        Assert.Contains(new string('\u2022', 12), ann.ShownTexts);
        ann.Press("Sign in");
        ann.WaitFor(() => ann.Screen == "MainMenu" && ann.CanPress("Friends") && !ann.Busy);
        ann.ShowsNoRawKey();
    }
}
