/*
 * Checks accounts from the client's side: device logins, display names, limits on new accounts,
 * sessions, room tickets and the port look-up. Each test starts its own server through
 * BackendFixture, so names, devices and limits do not carry over between tests. Requests go
 * through Call when an answer is expected and Refusal when an error is; both block until the
 * answer comes. Time moves by backend.Time, so hours and days pass at once, and some checks look
 * past the client into the running host or its data folder.
 */
using System.Globalization;
using System.Net.Http.Json;
using Sembrix;
using Vardelin.Protocol.Backend;
using BackendDefaults = Vardelin.Server.Backend.BackendDefaults;
using RoomTickets = Vardelin.Server.Backend.RoomTickets;

namespace Vardelin.Server.Tests.Backend;

public sealed class AccountTests
{
    [Fact]
    public async Task A_device_keeps_its_account_and_a_new_one_starts_with_gems_and_a_private_chat_secret()
    {
        await using var backend = await BackendFixture.StartAsync();
        var client = backend.Client();
        // Must come before the login that creates the account: with CreateAccount false an unknown
        // device is refused, and the same request succeeds once the device is known.
        var unknown = client.Refusal<LoginResult>((ok, fail) =>
            client.LoginWithDevice(new LoginWithDeviceRequest { DeviceId = "phone", CreateAccount = false }, ok, fail));
        Assert.Equal(BackendErrorCode.AccountNotFound, unknown.Error);

        var first = client.Call<LoginResult>((ok, fail) =>
            client.LoginWithDevice(new LoginWithDeviceRequest { DeviceId = "phone", CreateAccount = true }, ok, fail));
        var again = client.Call<LoginResult>((ok, fail) =>
            client.LoginWithDevice(new LoginWithDeviceRequest { DeviceId = "phone", CreateAccount = false }, ok, fail));

        Assert.True(first.NewlyCreated);
        Assert.False(again.NewlyCreated);
        Assert.Equal(first.PlayerId, again.PlayerId);
        var inventory = client.Call<GetUserInventoryResult>(client.GetUserInventory);
        Assert.Equal(BackendDefaults.StartingGems, inventory.VirtualCurrency[BackendDefaults.Gems]);
        var data = client.Call<UserDataResult>((ok, fail) => client.GetUserData(new GetUserDataRequest(), ok, fail));
        Assert.Equal(UserDataPermission.Private, data.Data["chatSecret"].Permission);
        Assert.True(data.Data["chatSecret"].Value.Length >= 32);
    }

    [Fact]
    public async Task The_store_is_the_servers_users_alone_and_holds_no_chat_secret()
    {
        await using var backend = await BackendFixture.StartAsync();
        var ann = backend.Player("Ann");
        var secret = ann.Call<UserDataResult>((ok, fail) => ann.GetUserData(new GetUserDataRequest(), ok, fail))
            .Data["chatSecret"].Value;
        // Shows that the secret is the live one for this account, without which its absence from
        // the files below would prove nothing.
        Assert.Equal("Ann", backend.Host.Backend.ChatAccount(secret)?.DisplayName);

        var files = Directory.GetFiles(backend.Folder);
        // The server is still running, so recent writes may sit in the write-ahead log and not yet
        // in the main database file; the search has to cover both.
        Assert.Contains(files, file => file.EndsWith(".db-wal", StringComparison.Ordinal));
        foreach (var file in files)
        {
            // The comparison is exact: any right for the group or for others, or an execute bit,
            // fails it. Windows has no such modes to read.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            // The server holds these files open for writing, so the reader must share write and
            // delete access or the open can fail.
            await using var stream =
                new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // Latin-1 turns each byte into one character, so binary files read without loss and a
            // secret stored as plain text would be found.
            using var text = new StreamReader(stream, System.Text.Encoding.Latin1);
            Assert.DoesNotContain(secret, await text.ReadToEndAsync(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task A_name_is_unique_whatever_its_case_and_travels_with_the_Name_key()
    {
        await using var backend = await BackendFixture.StartAsync();
        var ann = backend.Player("Player_a1B2c3D");
        var bob = backend.Player();

        var taken = bob.Refusal<DisplayNameResult>((ok, fail) =>
            bob.UpdateDisplayName(new UpdateDisplayNameRequest { DisplayName = "player_A1b2C3d" }, ok, fail));
        Assert.Equal(BackendErrorCode.NameNotAvailable, taken.Error);
        // Two letters, a space, 26 characters and an empty name are refused as invalid, not as
        // taken; the three letters of "Ann" pass in other tests, so three is the least length.
        foreach (var invalid in new[] { "ab", "has space", new string('x', 26), "" })
        {
            var refused = bob.Refusal<DisplayNameResult>((ok, fail) =>
                bob.UpdateDisplayName(new UpdateDisplayNameRequest { DisplayName = invalid }, ok, fail));
            Assert.Equal(BackendErrorCode.InvalidDisplayName, refused.Error);
        }

        // A client's own write of "Name" cannot part it from the account's name.
        ann.Call<EmptyResult>((ok, fail) => ann.UpdateUserData(new UpdateUserDataRequest
        {
            Data = new() { ["Name"] = "Impostor" },
            Permission = UserDataPermission.Public,
        }, ok, fail));
        // Asked by another player and in a third spelling, after the write above, so an "Impostor"
        // that had got through would show in the answers.
        var found = bob.Call<AccountInfoResult>((ok, fail) =>
            bob.GetAccountInfo(new GetAccountInfoRequest { TitleDisplayName = "PLAYER_A1B2C3D" }, ok, fail));
        var seen = bob.Call<UserDataResult>((ok, fail) =>
            bob.GetUserData(new GetUserDataRequest { PlayerId = found.PlayerId, Keys = ["Name"] }, ok, fail));
        // Both answers give the name as Ann typed it, not as it was looked up.
        Assert.Equal("Player_a1B2c3D", found.DisplayName);
        Assert.Equal("Player_a1B2c3D", seen.Data["Name"].Value);
        Assert.Equal(ann.PlayerId, found.PlayerId);
    }

    [Theory]
    [InlineData("P\u0131xie_42")] // a dotless i
    [InlineData("Pixie_4\u0662")] // an Arabic-Indic two
    [InlineData("\u0420ixie_42")] // a Cyrillic P
    [InlineData("\uFF30\uFF29\uFF38\uFF29\uFF25_42")] // full-width letters
    [InlineData("PIXIE_42")]
    public async Task A_name_that_looks_like_a_taken_one_is_taken(string lookAlike)
    {
        await using var backend = await BackendFixture.StartAsync();
        var ann = backend.Player("Pixie_42");
        var bob = backend.Player();

        var taken = bob.Refusal<DisplayNameResult>((ok, fail) =>
            bob.UpdateDisplayName(new UpdateDisplayNameRequest { DisplayName = lookAlike }, ok, fail));
        // The look-up has to fold names by the same rule as the uniqueness check: each spelling
        // that is refused as taken must also lead to the account that holds it.
        var found = bob.Call<AccountInfoResult>((ok, fail) =>
            bob.GetAccountInfo(new GetAccountInfoRequest { TitleDisplayName = lookAlike }, ok, fail));

        Assert.Equal(BackendErrorCode.NameNotAvailable, taken.Error);
        Assert.Equal(ann.PlayerId, found.PlayerId);
    }

    [Fact]
    public async Task One_address_makes_only_so_many_accounts_an_hour_and_old_ones_still_log_in()
    {
        // All clients here connect over loopback and so count as one address.
        await using var backend = await BackendFixture.StartAsync(
            configure: options => options.NewAccountsPerAddressPerHour = 3);
        var client = backend.Client();
        // CreateAccount stays true even for a device that is already known; such a login finds the
        // old account and uses up none of the limit.
        LoginWithDeviceRequest Device(string id) => new() { DeviceId = id, CreateAccount = true };
        for (var i = 0; i < 3; i++)
        {
            var device = Device(string.Create(CultureInfo.InvariantCulture, $"phone {i}"));
            client.Call<LoginResult>((ok, fail) => client.LoginWithDevice(device, ok, fail));
        }

        var refused = client.Refusal<LoginResult>((ok, fail) => client.LoginWithDevice(Device("phone 3"), ok, fail));
        using var http = new HttpClient { BaseAddress = backend.Host.BackendAddress };
        // A sign-up by name draws on the same limit as device logins, so with three accounts made
        // it gets status 429 too.
        using var social = await http.PostAsJsonAsync("social/signin", new { name = "Newcomer", password = "pw" });
        var known = client.Call<LoginResult>((ok, fail) => client.LoginWithDevice(Device("phone 0"), ok, fail));

        Assert.Equal(BackendErrorCode.TooManyRequests, refused.Error);
        Assert.Equal(System.Net.HttpStatusCode.TooManyRequests, social.StatusCode);
        Assert.False(known.NewlyCreated);
        // At three an hour a place comes free every 20 minutes, so one more account fits without
        // waiting out the full hour.
        backend.Time.Advance(TimeSpan.FromMinutes(20));
        Assert.True(client.Call<LoginResult>((ok, fail) => client.LoginWithDevice(Device("phone 3"), ok, fail))
            .NewlyCreated);
    }

    [Fact]
    public async Task A_session_ends_after_a_day_and_a_room_ticket_works_once_and_briefly()
    {
        await using var backend = await BackendFixture.StartAsync();
        var nameless = backend.Player();
        // A room ticket stands for a display name, as the redeemed user below shows, so an account
        // without one gets none.
        Assert.Equal(BackendErrorCode.NotAllowed, nameless.Refusal<RoomTicketResult>(nameless.GetRoomTicket).Error);

        var ann = backend.Player("Ann");
        var ticket = ann.Call<RoomTicketResult>(ann.GetRoomTicket);
        Assert.True(backend.Host.Tickets.TryRedeem(ticket.Ticket, out var user, out var secret));
        Assert.Equal("Ann", user);
        // The session's secret reaches the room service only through the ticket, never over the room link.
        Assert.Equal(ticket.Secret, secret);
        Assert.NotEqual(ticket.Ticket, secret);
        // The first redemption used the ticket up; the clock has not moved, so age plays no part.
        Assert.False(backend.Host.Tickets.TryRedeem(ticket.Ticket, out _, out _));

        var late = ann.Call<RoomTicketResult>(ann.GetRoomTicket);
        // Asking again voids the ticket before it, which is why the late one fails although no
        // time has passed.
        var replaced = ann.Call<RoomTicketResult>(ann.GetRoomTicket);
        Assert.False(backend.Host.Tickets.TryRedeem(late.Ticket, out _, out _));
        // Moves exactly one lifetime, so the ticket must already be dead at the boundary and not
        // just after it.
        backend.Time.Advance(RoomTickets.Lifetime);
        Assert.False(backend.Host.Tickets.TryRedeem(replaced.Ticket, out _, out _));

        // Ann's login is now 24 hours and one ticket lifetime old, and the session has ended
        // although she used it in between.
        backend.Time.Advance(TimeSpan.FromHours(24));
        var expired = ann.Refusal<GetUserInventoryResult>(ann.GetUserInventory);
        Assert.Equal(BackendErrorCode.NotAuthenticated, expired.Error);
    }

    [Fact]
    public async Task The_port_look_up_needs_no_login()
    {
        await using var backend = await BackendFixture.StartAsync();
        var client = backend.Client();
        var ports = client.Call<PortsResult>(client.GetPorts);
        Assert.Equal("127.0.0.1", ports.Host);
        // The room port must be a real one; the chat port need only agree with the host's.
        Assert.NotEqual(0, ports.RoomPort);
        Assert.Equal(backend.Host.RoomPort, ports.RoomPort);
        Assert.Equal(backend.Host.ChatPort, ports.ChatPort);
    }
}
