/*
 * Runs the friends features of an account from both sides: requests, acceptance, refusal, removal,
 * the timed list refresh, private chat history and the rules for names. A scenario creates an
 * AccountStage, gets other players as plain clients from stage.Other, starts the game for one
 * device and then acts as either player. Backend answers arrive through callbacks, so a test
 * captures them in a local and lets stage.RunUntil run until the local is set. FriendsOf and
 * RunScript wrap that pattern for reading a list and for acting as the other player.
 */
using System.Globalization;
using Sembrix;
using Tovik.Core;
using Tovik.Vardelin;

namespace Game.Tests.Account;

[Collection(AccountCollection.Name)]
public sealed class FriendTests
{
    /// <summary>
    /// The local starts as null, not as an empty list, so an answer that holds no friends still
    /// ends the wait. An error fails the test with the backend's report.
    /// </summary>
    private static List<FriendInfo> FriendsOf(AccountStage stage, SembrixClient client)
    {
        List<FriendInfo>? friends = null;
        client.GetFriendsList(result => friends = result.Friends, error => Assert.Fail(error.GenerateErrorReport()));
        stage.RunUntil(() => friends is not null);
        return friends!;
    }

    /// <summary>
    /// Lets a client without a game of its own act on the player called name. The success callback
    /// checks result.Error as well, because a script's own error comes inside the result and not
    /// through the error callback.
    /// </summary>
    private static void RunScript(AccountStage stage, SembrixClient client, string function, string name)
    {
        var done = false;
        client.ExecuteScript(new ExecuteScriptRequest
        {
            FunctionName = function,
            FunctionParameter = new Dictionary<string, string> { ["name"] = name },
        }, result =>
        {
            Assert.Null(result.Error);
            done = true;
        }, error => Assert.Fail(error.GenerateErrorReport()));
        stage.RunUntil(() => done);
    }

    [Fact]
    public void Two_players_become_friends_and_part_again()
    {
        using var stage = new AccountStage();
        var bob = stage.Other("Bobcat");
        var account = stage.StartNamedGame("device-a", "Anteater");
        var game = PlayerNetDataService.Client;

        string? sent = null;
        account.AddFriend("Bobcat", name => sent = name, (_, message) => Assert.Fail(message));
        stage.RunUntil(() => sent is not null);
        // The raw list only becomes FriendData through SortingFriends. An outgoing request is
        // grouped under Offline with IsConfirmingRequest set, while Bob's list carries the
        // "requester" tag for the same request.
        var groups = account.SortingFriends(FriendsOf(stage, game));
        var bobcat = Assert.Single(groups[FriendsGroup.Offline]);
        Assert.Equal(("Bobcat", true, false), (bobcat.Name, bobcat.IsConfirmingRequest, bobcat.IsPendingRequest));
        Assert.Contains("requester", Assert.Single(FriendsOf(stage, bob)).Tags);
        string? refused = null;
        // This refusal has to come before AddFriend returns, since the stage does not run between
        // the call and the check.
        account.AddFriend("Bobcat", null, (_, message) => refused = message);
        Assert.NotNull(refused);

        RunScript(stage, bob, "acceptFriendRequest", "Anteater");
        groups = account.SortingFriends(FriendsOf(stage, game));
        // Sorting again must update the FriendData already handed out, not build a new one, so
        // code that holds the object sees its flags clear.
        Assert.Same(bobcat, Assert.Single(groups[FriendsGroup.Offline]));
        Assert.False(bobcat.IsConfirmingRequest || bobcat.IsPendingRequest);
        var loads = 0;
        account.CompleteLoadFriendData += (_, _) => loads++;
        bobcat.LoadFriendData();
        // One LoadFriendData call leads to two raises of the event, and Level is read only after
        // the second.
        stage.RunUntil(() => loads == 2);
        Assert.Equal("1", bobcat.Level);

        var removed = false;
        game.RemoveFriend(new RemoveFriendRequest { FriendPlayerId = bobcat.FriendSembrixId }, _ => removed = true,
            error => Assert.Fail(error.GenerateErrorReport()));
        stage.RunUntil(() => removed);
        // The removal went straight to the client, so sorting the new list is what must empty the
        // groups and make GetFriendData return null.
        groups = account.SortingFriends(FriendsOf(stage, game));
        Assert.All(groups.Values, Assert.Empty);
        Assert.Null(account.GetFriendData("Bobcat"));
        Assert.Empty(FriendsOf(stage, bob));
    }

    [Fact]
    public void A_declined_request_leaves_both_lists()
    {
        using var stage = new AccountStage();
        var carol = stage.Other("Caracal");
        var account = stage.StartNamedGame("device-a", "Anteater");
        RunScript(stage, carol, "friendRequest", "Anteater");

        // Here the other player asked, so the entry falls under Pending, the reverse of an
        // outgoing request, which is grouped under Offline.
        var groups = account.SortingFriends(FriendsOf(stage, PlayerNetDataService.Client));
        Assert.Equal("Caracal", Assert.Single(groups[FriendsGroup.Pending]).Name);
        var declined = false;
        account.DeclineFriendRequest("Caracal", () => declined = true, () => Assert.Fail("refused"));
        stage.RunUntil(() => declined);

        Assert.Empty(FriendsOf(stage, PlayerNetDataService.Client));
        Assert.Empty(FriendsOf(stage, carol));
    }

    [Fact]
    public void Online_the_list_refreshes_by_itself_and_a_friend_keeps_the_last_ten_private_lines()
    {
        using var stage = new AccountStage();
        var bob = stage.Other("Bobcat");
        var account = stage.StartNamedGame("device-a", "Anteater");
        RunScript(stage, bob, "friendRequest", "Anteater");
        var accepted = false;
        account.AcceptFriendRequest("Bobcat", () => accepted = true, () => Assert.Fail("refused"));
        stage.RunUntil(() => accepted);
        var lists = new List<Dictionary<FriendsGroup, List<FriendData>>>();
        account.CompleteLoadFriends += (_, change) => lists.Add(change.NewValue!);

        // Before GoOnline a request for the list must not raise CompleteLoadFriends, however long
        // the stage runs here.
        account.GetSortingFriends();
        stage.RunFor(300);
        Assert.Empty(lists);
        stage.GoOnline("Anteater");
        // Starting twice must not double the refresh. A surplus list would be counted by the last
        // Assert.Single on lists.
        account.StartFriendsUpdate();
        account.StartFriendsUpdate();
        stage.Advance(Tovik.Core.Account.TimeUpdateInSeconds + 0.5);
        stage.RunUntil(() => lists.Count == 1);
        Assert.Equal("Bobcat", Assert.Single(lists[0][FriendsGroup.Offline]).Name);
        account.StopFriendsUpdate();
        // Another full interval passes after the stop, so a timer still running would add a second
        // list.
        stage.Advance(Tovik.Core.Account.TimeUpdateInSeconds + 0.5);
        stage.RunFor(300);
        Assert.Single(lists);

        var chat = GlobalEventManager.Get.GetEvent<ChatPrivateMessageEvent>();
        for (var i = 0; i < 11; i++)
            chat.Publish(new Vorn.Pair<string, string>("Bobcat", "line " + i.ToString(CultureInfo.InvariantCulture)));
        // A sender who is no friend must get no entry in MessageQueue, which the Assert.Single
        // below relies on.
        chat.Publish(new Vorn.Pair<string, string>("Stranger", "hello"));
        var history = Assert.Single(account.MessageQueue).Value;
        Assert.Equal(Enumerable.Range(1, 10).Select(i => "line " + i.ToString(CultureInfo.InvariantCulture)), history.Select(line => line.Text));
    }

    /// <summary>
    /// Pairs around each limit: two characters fail and three pass, fifteen pass and sixteen fail.
    /// Cyrillic letters count as letters, while a space or an underscore is refused.
    /// </summary>
    [Theory]
    [InlineData("ab", false)]
    [InlineData("abc", true)]
    [InlineData("Лиса2", true)]
    [InlineData("abcdefghijklmno", true)]
    [InlineData("abcdefghijklmnop", false)]
    [InlineData("two words", false)]
    [InlineData("snake_case", false)]
    [InlineData("", false)]
    public void Player_names_are_three_to_fifteen_letters_or_digits(string name, bool valid) =>
        Assert.Equal(valid, Tovik.Core.Account.ValidatePlayerName(name));

    [Fact]
    public void A_rename_to_the_same_name_calls_nothing_and_an_invalid_one_reports_its_code()
    {
        using var stage = new AccountStage();
        var account = stage.StartGame("device-a");
        account.PlayerInfo.Name = "Anteater";
        // The same name must run neither callback, so both of them fail the test.
        account.UpdatePlayerName("Anteater", _ => Assert.Fail("renamed"), (_, _, _) => Assert.Fail("refused"));
        int? code = null;
        // "x y" is three characters long, so its length is acceptable and the space alone makes it
        // invalid. The code arrives before the call returns.
        account.UpdatePlayerName("x y", _ => Assert.Fail("renamed"), (_, error, _) => code = error);
        Assert.Equal(1222, code);
    }
}
