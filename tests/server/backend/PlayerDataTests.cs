/*
 * Checks the rules for a player's stored data: who may read a key, which key its owner cannot set
 * or remove, and how writes and removals in one update are applied. The tests write with
 * UpdateUserData and read back with GetUserData, as the owner or as another player. Updates add to
 * what is stored already, so the asserts at the end depend on the whole run of calls before them.
 */
using System.Globalization;
using Sembrix;
using Vardelin.Protocol.Backend;

namespace Vardelin.Server.Tests.Backend;

public sealed class PlayerDataTests
{
    [Fact]
    public async Task Others_see_public_keys_only_and_nobody_can_change_the_chat_secret()
    {
        await using var backend = await BackendFixture.StartAsync();
        var ann = backend.Player("Ann");
        var bob = backend.Player("Bob");
        ann.Call<EmptyResult>((ok, fail) => ann.UpdateUserData(new UpdateUserDataRequest
        {
            Data = new() { ["Level"] = "7" },
            Permission = UserDataPermission.Public,
        }, ok, fail));
        // No permission is given here, and Bob's view below shows that such keys stay private. The
        // attempt on chatSecret does not keep Diary, sent in the same update, from being stored.
        ann.Call<EmptyResult>((ok, fail) => ann.UpdateUserData(new UpdateUserDataRequest
        {
            Data = new() { ["Diary"] = "secret", ["chatSecret"] = "chosen" },
        }, ok, fail));
        ann.Call<EmptyResult>((ok, fail) => ann.UpdateUserData(new UpdateUserDataRequest
        {
            KeysToRemove = ["chatSecret"],
        }, ok, fail));

        var seen = bob.Call<UserDataResult>((ok, fail) =>
            bob.GetUserData(new GetUserDataRequest { PlayerId = ann.PlayerId }, ok, fail));
        // Name is present though this test never wrote it. The keys are sorted because the order
        // of a dictionary is not promised.
        Assert.Equal(["Level", "Name"], seen.Data.Keys.Order());
        Assert.Equal("7", seen.Data["Level"].Value);

        var own = ann.Call<UserDataResult>((ok, fail) => ann.GetUserData(new GetUserDataRequest(), ok, fail));
        Assert.Equal("secret", own.Data["Diary"].Value);
        Assert.NotEqual("chosen", own.Data["chatSecret"].Value);
        // The secret Ann reads still leads to her account, so neither the write nor the removal
        // took hold.
        Assert.Equal("Ann", backend.Host.Backend.ChatAccount(own.Data["chatSecret"].Value)?.DisplayName);
        Assert.Null(backend.Host.Backend.ChatAccount("chosen"));
    }

    [Fact]
    public async Task Writes_and_removals_land_together_and_title_data_holds_the_defaults()
    {
        await using var backend = await BackendFixture.StartAsync();
        var ann = backend.Player();
        ann.Call<EmptyResult>((ok, fail) => ann.UpdateUserData(new UpdateUserDataRequest
        {
            Data = new() { ["Points"] = "5", ["Ability0"] = "Bite" },
        }, ok, fail));
        ann.Call<EmptyResult>((ok, fail) => ann.UpdateUserData(new UpdateUserDataRequest
        {
            Data = new() { ["Points"] = "9" },
            KeysToRemove = ["Ability0"],
        }, ok, fail));
        // An update with 33 keys is over what one call may carry and is refused with
        // InvalidParams.
        var tooMany = ann.Refusal<EmptyResult>((ok, fail) => ann.UpdateUserData(new UpdateUserDataRequest
        {
            Data = Enumerable.Range(0, 33).ToDictionary(i => string.Create(CultureInfo.InvariantCulture,
                $"k{i}"), i => "v"),
        }, ok, fail));

        var own = ann.Call<UserDataResult>((ok, fail) =>
            ann.GetUserData(new GetUserDataRequest { Keys = ["Points", "Ability0"] }, ok, fail));
        // Both keys were asked for and one came back: a removed key is left out of the answer, not
        // returned empty.
        Assert.Equal("9", Assert.Single(own.Data).Value.Value);
        Assert.Equal(BackendErrorCode.InvalidParams, tooMany.Error);
        var titles = ann.Call<TitleDataResult>((ok, fail) => ann.GetTitleData(new GetTitleDataRequest(), ok, fail));
        Assert.Equal("1", titles.Data["PlayerDefaultLevel"]);
        Assert.Matches(@"^\d+\.\d+\.\d+$", titles.Data["MinVersionNumber"]);
    }
}
