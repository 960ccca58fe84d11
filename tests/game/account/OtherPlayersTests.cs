/*
 * Checks how the game reads another player's stored values and how it renames its own player
 * through PlayerNetDataService. A second client prepares the backend, the game signs in with
 * stage.Start, and answers are collected in callbacks while the stage runs.
 */
using Sembrix;
using Tovik.Vardelin;

namespace Game.Tests.Account;

[Collection(AccountCollection.Name)]
public sealed class OtherPlayersTests
{
    [Fact]
    public void Another_players_key_comes_by_name_cached_first_then_fresh_and_a_missing_key_takes_the_default()
    {
        using var stage = new AccountStage();
        var bob = stage.Other("Bobcat");
        var stored = false;
        // Stored as Public because a different player reads the key below.
        bob.UpdateUserData(new UpdateUserDataRequest
        {
            Data = new() { ["Level"] = "4" },
            Permission = UserDataPermission.Public,
        }, _ => stored = true, error => Assert.Fail(error.GenerateErrorReport()));
        stage.RunUntil(() => stored);
        stage.Start("device-a");

        var answers = new List<string>();
        PlayerNetDataService.GetOtherPlayerDataByName("Bobcat", "Level", answers.Add, null);
        stage.RunUntil(() => answers.Count == 1);
        // This repeated read answers twice: from the cache before the call returns, which makes
        // the count 2 at once, and again with the fresh value, which makes it 3.
        PlayerNetDataService.GetOtherPlayerDataByName("Bobcat", "Level", answers.Add, null);
        Assert.Equal(2, answers.Count);
        stage.RunUntil(() => answers.Count == 3);
        Assert.Equal(["4", "4", "4"], answers);

        string? missing = null;
        PlayerNetDataService.GetOtherPlayerData(bob.PlayerId!, "Experience", value => missing = value, null);
        stage.RunUntil(() => missing is not null);
        Assert.Equal("", missing);
        string? level = null;
        var carol = stage.Other("Caracal");
        // Carol has stored no level, so she gets the default "1" and not the "4" cached for Bob:
        // cached values belong to one player.
        PlayerNetDataService.GetOtherPlayerData(carol.PlayerId!, "Level", value => level = value, null);
        stage.RunUntil(() => level is not null);
        Assert.Equal("1", level);
    }

    [Fact]
    public void A_rename_stores_the_name_the_backend_settles_on_and_a_taken_name_reports_its_code()
    {
        using var stage = new AccountStage { ExpectsErrors = true };
        stage.Other("Bobcat");
        stage.Start("device-a");

        string? renamed = null;
        PlayerNetDataService.UpdateDisplayName("Ocelot", name => renamed = name, null);
        stage.RunUntil(() => renamed is not null);
        // Once the callback has run, the name is in both the local data and the backend, with no
        // SaveNetData call here.
        Assert.Equal("Ocelot", PlayerNetDataService.GetNetDataString(PlayerNetData.Name));
        Assert.Equal("Ocelot", stage.StoredData("device-a")["Name"]);

        int? code = null;
        PlayerNetDataService.UpdateDisplayName("Bobcat", null, (name, error, _) => code = error);
        stage.RunUntil(() => code is not null);
        Assert.Equal(1058, code);
        // A refused rename must leave the local name as it was.
        Assert.Equal("Ocelot", PlayerNetDataService.GetNetDataString(PlayerNetData.Name));
    }
}
