/*
 * Drives the friend scripts through signed-in clients and reads each outcome from the players' own
 * friends lists. Run sends a script by name with the friend's display name, Tags reads how that
 * friend is marked in the caller's list, and Count gives the length of that list. The steps inside
 * a test build on each other: a request must exist before it can be accepted, and the final counts
 * depend on the scripts run before them.
 */
using System.Text.Json;
using Sembrix;

namespace Vardelin.Server.Tests.Backend;

public sealed class FriendTests
{
    /// <summary>
    /// A script's refusal comes back in the result's Error, so a caller that drops the result will
    /// not notice one.
    /// </summary>
    private static ExecuteScriptResult Run(SembrixClient client, string script, string friend) =>
        client.Call<ExecuteScriptResult>((ok, fail) => client.ExecuteScript(new ExecuteScriptRequest
        {
            FunctionName = script,
            FunctionParameter = new { name = friend },
            RecordEvent = true,
        }, ok, fail));

    /// <summary>
    /// Single throws when the friend is missing or listed twice, so an empty string means a listed
    /// friend without tags, not an absent one.
    /// </summary>
    private static string Tags(SembrixClient client, string friend) => string.Join(",",
        client.Call<GetFriendsListResult>(client.GetFriendsList).Friends
            .Single(record => record.TitleDisplayName == friend).Tags);

    private static int Count(SembrixClient client) =>
        client.Call<GetFriendsListResult>(client.GetFriendsList).Friends.Count;

    [Fact]
    public async Task A_request_waits_on_both_sides_until_accepted_and_declining_ends_even_a_friendship()
    {
        await using var backend = await BackendFixture.StartAsync();
        var ann = backend.Player("Ann");
        var bob = backend.Player("Bob");

        var sent = Run(ann, "friendRequest", "Bob");
        Assert.Null(sent.Error);
        Assert.Equal("requestee", Tags(ann, "Bob"));
        Assert.Equal("requester", Tags(bob, "Ann"));
        Assert.Equal("Friend request sent", sent.FunctionResult!.Value.GetProperty("message").GetString());

        // Ann sent the request, so she cannot accept it herself; Bob's acceptance then clears the
        // tag on both sides.
        Assert.NotNull(Run(ann, "acceptFriendRequest", "Bob").Error);
        Assert.Null(Run(bob, "acceptFriendRequest", "Ann").Error);
        Assert.Equal("", Tags(ann, "Bob"));
        Assert.Equal("", Tags(bob, "Ann"));

        Assert.Null(Run(bob, "declineFriendRequest", "Ann").Error);
        Assert.Equal(0, Count(ann));
        Assert.Equal(0, Count(bob));
    }

    [Fact]
    public async Task Asking_back_accepts_and_refusals_come_as_script_errors()
    {
        await using var backend = await BackendFixture.StartAsync();
        var ann = backend.Player("Ann");
        var bob = backend.Player("Bob");
        Run(ann, "friendRequest", "Bob");
        Assert.Null(Run(bob, "friendRequest", "Ann").Error);
        Assert.Equal("", Tags(ann, "Bob"));

        var refusals = new[]
        {
            Run(ann, "friendRequest", "Bob"),
            Run(ann, "friendRequest", "Ann"),
            Run(ann, "friendRequest", "Nobody"),
            Run(ann, "launchMissiles", "Bob"),
        };
        Assert.All(refusals, refusal =>
        {
            Assert.NotNull(refusal.Error);
            Assert.NotEmpty(refusal.Error.Error);
            Assert.NotEmpty(refusal.Error.Message);
        });
        // The parameter is a JSON array, which has no name property, and the script answers
        // InvalidArguments in its result.
        var noName = ann.Call<ExecuteScriptResult>((ok, fail) => ann.ExecuteScript(
            new ExecuteScriptRequest { FunctionName = "friendRequest", FunctionParameter = JsonDocument.Parse("[1]") },
            ok, fail));
        Assert.Equal("InvalidArguments", noName.Error?.Error);
        // Bob is still the one friend, so the refused scripts neither added an entry nor removed
        // his.
        Assert.Equal(1, Count(ann));
    }
}
